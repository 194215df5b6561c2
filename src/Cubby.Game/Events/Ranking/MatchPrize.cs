namespace Cubby.Events;

/// <summary>The prize lists of the matches, and the command that claims one.</summary>
static class MatchPrize
{
    /// <summary>The medal match calls a duration "time", the others "seconds".</summary>
    public static List<PropInfo> Read(Json? prizeList) =>
        prizeList
            .GetList()
            .ConvertAll(prize =>
                PropHelper.CreatePropInfo(
                    prize.GetInt("id"),
                    prize.GetInt("num"),
                    default,
                    (prize["time"] ?? prize["seconds"]).GetInt(),
                    prize.GetInt("imgId")
                )
            );

    /// <summary>Asks for a match's prize. The answer, null for a refusal, comes even if the window that asked has gone.</summary>
    public static void Claim(string type, string sn, Action<Json?> answered) =>
        NetworkManager.Instance.Request(
            "match_receive_prize",
            new() { ["type"] = type, ["sn"] = sn },
            reply => answered(reply.GetInt("code") == 0 && reply.GetString("type") == type ? reply : null)
        );
}

using static Cubby.Frame.VkConst;

namespace Cubby.Events;

/// <summary>The prize lists of the matches, and the command that claims one.</summary>
static class MatchPrize
{
    /// <summary>The medal match calls a duration "time", the others "seconds".</summary>
    public static List<PropInfo> Read(Json? prizeList) =>
        prizeList
            .GetList()
            .ConvertAll(prize =>
                PropHelper.ReadPrize(prize, "num", default, (prize["time"] ?? prize["seconds"]).GetInt())
            );

    /// <summary>Where the prizes of each match come from, for the records and the economy's log.</summary>
    static readonly Dictionary<string, (PROP_FROM From, string Economy)> Sources = new()
    {
        [ActivityKey.leagueMatch] = (PROP_FROM.PERSONAL_MATCH, "league_competition"),
        [ActivityKey.masterMatch] = (PROP_FROM.MASTER_MATCH, "master_competition"),
        [ActivityKey.teamMatch] = (PROP_FROM.TEAM_MATCH, "team_competition"),
    };

    /// <summary>
    /// Asks for a match's prize. The answer, null for a refusal, comes even if the window that asked has gone, and
    /// after the next login if the link is lost before it.
    /// </summary>
    public static void Claim(string type, string sn, Action<Json?> answered) =>
        PrizeClaims.Instance.Claim(PrizeClaims.MatchPrize, new() { ["type"] = type, ["sn"] = sn }, answered);

    /// <summary>Grants a prize whose answer came when no window was waiting for it.</summary>
    public static void GrantLate(Json reply)
    {
        var (from, economy) = Sources.GetValueOrDefault(reply.GetString("type"), (PROP_FROM.NULL, "match"));
        foreach (var prize in Read(reply["prize_list"]))
        {
            PropHelper.ChangePropCount(prize.PropId, prize.Count, from, prize.Seconds, prize.ImgId);
            PropHelper.LogReward(prize, economy);
        }
        ActivityInfoModel.Instance.ReqNewEvent();
    }
}

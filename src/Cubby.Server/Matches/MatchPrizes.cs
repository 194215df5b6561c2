namespace Cubby.Server;

/// <summary>A match whose prize is taken with "match_receive_prize".</summary>
interface IPrizeMatch : IService
{
    string Type { get; }

    /// <summary>Notes the claim of the run that the request names, and gives its prize list.</summary>
    JsonArray Claim(Call call);
}

/// <summary>Hands a claim to the match that it is for.</summary>
sealed class MatchPrizes(IEnumerable<IPrizeMatch> matches) : IService
{
    [Command("match_receive_prize")]
    JsonObject Receive(Call call)
    {
        var type = call.Args.Text("type");
        var match = matches.FirstOrDefault(each => each.Type == type) ?? throw Args.Wrong("type");
        return new() { ["type"] = type, ["prize_list"] = match.Claim(call) };
    }
}

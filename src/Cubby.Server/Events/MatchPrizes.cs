namespace Cubby.Server;

/// <summary>A match whose prizes are claimed with "match_receive_prize".</summary>
interface IPrizeMatch : IService
{
    string Type { get; }

    /// <summary>Takes the caller's prizes of the run that the request names, or refuses it.</summary>
    JsonArray Claim(Call call);
}

/// <summary>The one command by which the prizes of every kind of match are claimed.</summary>
sealed class MatchPrizes(IEnumerable<IPrizeMatch> matches) : IService
{
    [Command("match_receive_prize")]
    JsonObject Receive(Call call)
    {
        var type = call.Args.Text("type");
        var match = matches.FirstOrDefault(each => each.Type == type) ?? throw Args.Wrong("type");
        return new()
        {
            ["type"] = type,
            ["sn"] = call.Args.Text("sn"),
            ["prize_list"] = match.Claim(call),
        };
    }
}

/*
 * Checks which server copies RecordSync accepts in place of the device's record. Reply starts from
 * a sound copy at level 41 and lays the case's members over it, so a refusal can come only from
 * those members. The device holds level 40 and 300 coins, which puts the copy ahead and lets the
 * level tell whether it was taken. Commands are gathered in sent, where a refused copy shows up as
 * a second question.
 */
namespace Cubby.Game.Tests;

/// <summary>The server's copy of the record replaces the device's only when all of it is sound.</summary>
public sealed class ServerCopyTests : IDisposable
{
    const int Me = 7;
    /// <summary>
    /// In milliseconds since 1970, and kept as text because it is spliced into the JSON of the
    /// cases.
    /// </summary>
    const string Year2100 = "4102444800000";

    readonly TestGame game = TestGame.Blank().LoadModels();
    readonly List<string> sent = [];
    readonly RecordSync sync;

    public ServerCopyTests()
    {
        (User.UserId, User.CurrentLevel) = (Me, 40);
        // Item "1" is the coin count that User.Coins returns.
        User.Items["1"] = 300;
        sync = new(User, (key, _) => sent.Add(key), () => true);
        GameRunningData.Instance.IsWaittingSDK = true;
    }

    static UserInfoModel User => UserInfoModel.Instance;

    public void Dispose() => game.Dispose();

    // Each is laid over a sound copy of level 41, which would be taken.
    public static TheoryData<string, string> Refused =>
        new()
        {
            { "coins below zero", """{"items": {"1": -5}}""" },
            { "lives below zero", """{"heart": -5}""" },
            { "coins past an int", """{"items": {"1": 2147483648}}""" },
            { "coins of no number", """{"items": {"1": "abc"}}""" },
            { "a prop count with a fraction", """{"items": {"3": 2.5}}""" },
            { "props as text", """{"items": "1:300"}""" },
            { "props as a list", """{"items": [300, 5]}""" },
            { "props as null", """{"items": null}""" },
            { "lives regenerating from 2100", $$"""{"heart": 0, "lastRecoveryTime": {{Year2100}}}""" },
            { "unlimited lives until 2100", $$"""{"infiniteStrengthEndTime": {{Year2100}}}""" },
            { "unlimited lives until 1e300", """{"infiniteStrengthEndTime": 1e300}""" },
            { "unlimited lives as no time", """{"infiniteStrengthEndTime": "soon"}""" },
            { "a level past the last", """{"currentLevel": 99999999}""" },
            { "a level below the first", """{"currentLevel": 0}""" },
            { "diamonds below zero", """{"house_game_data": {"diamondCount": -1}}""" },
            { "the home as text", """{"house_game_data": "rooms"}""" },
            { "a free item until 2100", """{"freeItem": {"10": {"4102444800000": 1}}}""" },
            { "the lives inbox as an object", """{"lives_list": {}}""" },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_copy_with_one_fault_is_refused_whole_and_asked_for_again(string fault, string members)
    {
        // Logging in asks for the copy, which makes the first of the two commands expected below.
        sync.OnLogin(Login);
        sync.OnSyncServerData(Reply(members));

        // None of the copy may get through: lives stay at 10 instead of the copy's 5, even when
        // the fault is in another member.
        Assert.Equal((40, 300, 10), (User.CurrentLevel, User.Coins, User.Lives));
        Assert.Contains(
            game.LogLines,
            line => line.Contains("copy of the record is refused", StringComparison.Ordinal)
        );
        // A refused copy counts as a failed comparison, so this push asks again and does not send
        // the device's record over the server's.
        sync.Push();
        Assert.True(sent is ["profile_get_game_info", "profile_get_game_info"], fault);
    }

    /// <summary>
    /// These rows lie on the accepted side of the limits: 2147483647 coins pass where one more is
    /// refused, 0 lives or coins pass where a negative count is refused, and a number written as
    /// text, "25", is read as 25.
    /// </summary>
    [Theory]
    [InlineData("{}", 41, 300)]
    [InlineData("""{"items": {"1": 2147483647}, "heart": 0}""", 41, int.MaxValue)]
    [InlineData("""{"items": {"1": "25"}, "infiniteStrengthEndTime": 0}""", 41, 25)]
    [InlineData("""{"currentLevel": 1201, "items": {"1": 0}}""", 1201, 0)]
    public void A_sound_copy_further_ahead_is_taken(string members, int level, int coins)
    {
        sync.OnLogin(Login);
        sync.OnSyncServerData(Reply(members));
        Assert.Equal((level, coins), (User.CurrentLevel, User.Coins));
    }

    /// <summary>
    /// Uses the device's own user id, so the copy has to win by its higher level and is not taken
    /// merely for belonging to another user.
    /// </summary>
    static Json Login => new() { ["user_info"] = new Json { ["user_id"] = Me } };

    static Json Reply(string members)
    {
        var copy = Json.Parse(
            """{"currentLevel": 41, "heart": 5, "items": {"1": 300}, "lastRecoveryTime": 0, "infiniteStrengthEndTime": 0}"""
        );
        var faults = Json.Parse(members);
        // A member replaces the whole top-level value and is not merged into it: a case that gives
        // only item "3" leaves the copy without a coin entry.
        foreach (var key in faults.Keys)
            copy[key] = faults[key];
        return new() { ["code"] = 0, ["info"] = copy };
    }
}

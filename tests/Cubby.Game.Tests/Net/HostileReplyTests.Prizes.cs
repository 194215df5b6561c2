namespace Cubby.Game.Tests;

// The windows that claim prizes listen for their answers only while they are open: each is reached with the server's
// own replies, and then claims with every reply rewritten.
public sealed partial class HostileReplyTests
{
    static readonly TestOptions Online = new() { Online = true };

    // The forms in which an answer could pay what it should not.
    static readonly string[] PrizeForms =
    [
        "every member a text",
        "every member null",
        "every member a list of prizes of negative counts",
        "every member a list of prizes of huge counts",
        "every member a list of prizes of unlimited lives for ever",
        "every member a record of counts past an int",
    ];

    static readonly Dictionary<
        string,
        (Func<TestGame> Reach, Func<TestGame, bool> IsOpen, Action<TestGame> Claim, string Answer)
    > PrizeWindows = new()
    {
        ["the daily reward"] = (
            () => ComeBack(TestGame.InLobby(level: 27, coins: 0, options: Online), days: 1),
            game => game.IsOpen<HallNewDailyRewardWindow>(),
            game => game.Tap("claim").Wait(5),
            PrizeClaims.OpenReport
        ),
        ["a returning player's gift"] = (
            () => ComeBack(TestGame.InLobby(level: 8, coins: 0, options: Online), days: 8),
            game => game.IsOpen<HallRewardWindow>(),
            game => game.Tap("claim").Wait(5),
            "profile_fetch_gift_success"
        ),
        ["the team chest"] = (
            () =>
                TestGame
                    .WithEvents(level: 40, daysLater: 1)
                    .JoinComputerTeam()
                    .PassWindows()
                    .BringStars(VkConst.ActivityKey.teamChest, 200)
                    .Tap("team_chest")
                    .Wait(1),
            game => game.CanTap("ClaimBtn"),
            OpenTheChest,
            PrizeClaims.TeamChest
        ),
    };

    public static TheoryData<string, string> PrizeRows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var window in PrizeWindows.Keys)
        foreach (var form in PrizeForms)
            rows.Add(window, form);
        return rows;
    }

    [Theory]
    [MemberData(nameof(PrizeRows))]
    public void A_prize_window_whose_answer_is_rewritten_to_a_bad_form_pays_nothing_out_of_bounds(
        string window,
        string form
    )
    {
        var (reach, isOpen, claim, answer) = PrizeWindows[window];
        using var game = reach();
        Assert.True(isOpen(game));
        if (NameProducts.Any(form.Contains))
            game.ExpectError("unknown product");

        RewriteEveryReply(form);
        claim(game);
        game.RunUntilIdle();

        Assert.Contains(answer, Rewritten);
        AssertSavedRecordInBounds(game);
    }

    static TestGame ComeBack(TestGame game, double days)
    {
        game.Restart(after: TimeSpan.FromDays(days)).WaitForLobby();
        // The list may come after the queue's step, and is then shown on the next visit.
        return game.IsOpen<HallRewardWindow>() || game.IsOpen<HallNewDailyRewardWindow>()
            ? game
            : game.Restart(after: TimeSpan.Zero).WaitForLobby();
    }

    // The chest that the answer opens is opened and its cards taken, whatever they hold.
    static void OpenTheChest(TestGame game)
    {
        game.Tap("ClaimBtn").Wait(3);
        if (!game.IsOpen<OpenChestWindow>())
            return;
        game.RunUntil(() => game.CanTap("claimCommonBtn"), limitSeconds: 10).Tap("claimCommonBtn").Wait(3);
    }
}

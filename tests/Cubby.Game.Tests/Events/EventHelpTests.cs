namespace Cubby.Game.Tests;

public class EventHelpTests
{
    // A Saturday in the month's second week, when a hunt is on too.
    const int AllRunning = 12;

    static readonly Dictionary<string, Action<TestGame>> Openers = new()
    {
        ["hunt"] = game => game.Open<HallTreasureHuntWindow>(),
        ["month"] = game => game.Open<MonthActivityWindow>(),
        ["challenge"] = game => game.Open<HallDailyCollectWindow>(),
        ["crown"] = game => game.Open<HallCrownActivityWindow>(),
        ["star chest"] = game => game.Open<HallStarChestWindow>(),
        ["level chest"] = game => game.Open<HallMilestoneChestWindow>(),
        ["piggy bank"] = game => game.Open<HallPiggyBankWindow>(),
    };

    public static TheoryData<string> Events => [.. Openers.Keys];

    // A help is smaller than the window that it explains and lies over it, whose ribbon shows above its own: the same
    // words twice, one over the other, read as a fault.
    [Theory]
    [MemberData(nameof(Events))]
    public void An_events_help_does_not_repeat_the_title_of_the_window_under_it(string name)
    {
        using var game = TestGame.WithEvents(level: 64, AllRunning);
        game.PassWindows().PutOffInvitation();
        Openers[name](game);
        var under = Titles(game.Wait(1));
        game.Tap("help").Wait(1);
        var titles = Titles(game);
        Assert.Equal(under.Count + 1, titles.Count);
        Assert.Equal(titles.Count, titles.Distinct().Count());
    }

    static List<string> Titles(TestGame game) =>
        [
            .. game.NodesNamed("ribbon")
                .Select(ribbon => string.Concat(ribbon.GetAllInChildren<Label>().Select(label => label.Text))),
        ];
}

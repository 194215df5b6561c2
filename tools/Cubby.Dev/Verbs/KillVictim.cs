namespace Cubby.Dev;

/// <summary>
/// The game that <see cref="KillVerb"/> kills, in a process of its own. It plays on until it is killed, and tells the
/// killer on its standard output what it started from and what it has saved.
/// </summary>
static class KillVictim
{
    const int MostLevels = 1200;

    // What someone who wants to get on would press, by preference. Nothing that could change the account is pressed.
    static readonly string[] WaysOn =
    [
        "next",
        "home_accept",
        "claim",
        "ClaimBtn",
        "btnDrawReward",
        "claimCommonBtn",
        "claimWordBtn",
        "continue",
        "retry",
        "play",
        "play_level",
        "close",
        "closeBtn",
        "skip",
    ];

    public static void Play(string folder, long seed, bool online, DateTimeOffset at)
    {
        var options = new TestOptions
        {
            DataFolder = folder,
            Seed = seed,
            Online = online,
            StartTime = at,
            ServerSettings = server => server with { FlushesToDisk = true },
        };
        using var game = TestGame.Start(options).PassStartUp();
        Tell("started", game, KillProgress.Of(UserInfoModel.Instance.Data.ToJson()));
        if (!GameHouseModel.Instance.IsFinishHouseGuide)
            TryPassHomeGuide(game);
        for (var turn = 0; UserInfoModel.Instance.CurrentLevel < MostLevels; turn++)
        {
            Act(game, turn);
            // What a flush has written stays written, whenever the process ends after it.
            Prefs.Flush();
            Tell("saved", game, StoredProgress());
        }
    }

    static void TryPassHomeGuide(TestGame game)
    {
        try
        {
            game.PassHomeGuide();
        }
        catch (TimeoutException)
        {
            // A kill in the middle of the guide leaves it at a step of its own; the taps below take it on.
        }
    }

    static void Act(TestGame game, int turn)
    {
        var controls = game.Wait(0.5).Controls().ToList();
        if (IsOnBoard)
            new LevelBot(game).PlayOn(seed: turn);
        else if (game.CanTap("Body"))
            game.Drag(
                game.NodesNamed("Body").First().ScreenPosition,
                game.NodesNamed("drop_place").First().ScreenPosition
            );
        else if (game.CanTap("style_1"))
            game.Tap("style_1").Tap("_afrrimTrans");
        // Now and then it tries to furnish; a purchase that it can't afford is refused, and it plays on.
        else if (turn % 4 == 0 && controls.Find(control => control.Name.StartsWith("build_")) is { } marker)
            game.Tap(marker);
        else if (WaysOn.FirstOrDefault(game.CanTap) is { } way)
            game.Tap(way);
        else if (controls is [var only])
            game.Tap(only);
    }

    static bool IsOnBoard =>
        GameFacade.InstanceScene is { HasBegun: true, IsFinish: false }
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    static KillProgress? StoredProgress() =>
        KillProgress
            .InStore()
            .Aggregate(
                (KillProgress?)null,
                (best, record) => record is { } known ? KillProgress.Max(best ?? known, known) : best
            );

    static void Tell(string what, TestGame game, KillProgress? progress)
    {
        if (progress is not { } known)
            throw new InvalidOperationException($"The game's record is not whole when {what}.");
        Console.WriteLine($"{what} {known.Level} {known.Furnished} {game.Time.GetUtcNow().UtcTicks}");
    }
}

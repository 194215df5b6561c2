using Cubby.Device;

namespace Cubby.Headless;

/// <summary>
/// Plays the whole game at random, with back keys, restarts, clock jumps and link drops. It fails on a logged error, a
/// negative balance, a count changed by an amount that the content does not explain, a board that stays held, a screen
/// with no way on, or a window over the whole screen with no way out.
/// </summary>
sealed class Monkey(TestGame game, long seed)
{
    const double Patience = 40;
    const int RememberedActions = 25;

    readonly Rng rng = new(seed);
    readonly Queue<string> recent = new();
    bool isServerDown;
    Ledger ledger = new();

    // The window over the whole screen that has shown no control since it came up, and the frames since.
    BaseWindow? closedIn;
    int closedInFrames;

    // The time that the game lay minimised, which the minutes of play leave out.
    TimeSpan away;

    /// <summary>What it did last, oldest first.</summary>
    public string LastActions => string.Join(", ", recent);

    bool IsOnBoard =>
        GameFacade.InstanceScene is { IsFinish: false }
        && !GameLoadingScene.IsUp
        && game.Stage.Root.GetInChildren<DeviceAlert>() is null
        && !ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    // The bot plays only from where a player would begin a move: no window, no booster picked, moves left.
    bool IsPlainBoard =>
        IsOnBoard
        && !ViewFactory.Instance.OpenWindows.Any()
        && !game.Shows("prop/bg")
        && game.Scene.MoveCount > 0
        && game.IsBoardAtRest();

    public void Play(double minutes)
    {
        var start = game.Time.GetTimestamp();
        while ((game.Time.GetElapsedTime(start) - away).TotalMinutes < minutes)
        {
            Act();
            var frames = rng.Range(2, 50);
            game.Step(frames);
            if (game.Stage.IsQuitRequested)
                Restart(killed: false);
            CheckBalances();
            CheckCounts();
            CheckWayOut(frames);
        }
    }

    void CheckCounts()
    {
        if (ledger.Unexplained() is [_, ..] changes)
            throw new InvalidOperationException(
                $"A count changed by an amount that no reward or price explains: {string.Join("; ", changes)}."
            );
    }

    void CheckWayOut(int frames)
    {
        if (BaseWindow.TopWindow is not { IsShow: true } top || !CoversScreen(top) || HasControl(top))
        {
            closedIn = null;
            return;
        }
        if (top != closedIn)
            (closedIn, closedInFrames) = (top, 0);
        else if ((closedInFrames += frames) > Patience * Clock.FramesPerSecond)
            throw new InvalidOperationException($"{top.Node.Name} takes the whole screen and has no way out.");
    }

    static bool CoversScreen(BaseWindow window) =>
        window
            .Node.SelfAndDescendants()
            .Any(node => node is { Name: "touchMask", IsActive: true } && node.Width >= Screen.Width);

    bool HasControl(BaseWindow window) => game.Controls().Any(control => IsWithin(control, window.Node));

    static bool IsWithin(Node? node, Node ancestor)
    {
        for (; node is not null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    static void CheckBalances()
    {
        var (player, home) = (UserInfoModel.Instance, GameHouseModel.Instance);
        if (
            player
                .Items.Items.Select(count => count.GetInt())
                .Concat([player.Lives, home.DiamondCount, home.SideCoin])
                .Min() < 0
        )
            throw new InvalidOperationException(
                $"A balance is negative: {player.Items}, {player.Lives} lives, {home.DiamondCount} diamonds."
            );
    }

    void Act()
    {
        switch (rng.Range(0, 1000))
        {
            case < 3:
                Restart(killed: rng.Chance(0.5f));
                break;
            case < 7:
                var hours = rng.Range(-3, 40);
                if (hours < 0)
                    ledger.SetBack(TimeSpan.FromHours(-hours));
                Note($"clock {hours:+0;-0}").MoveClock(TimeSpan.FromHours(hours));
                break;
            case < 10 when game.Options.Online:
                _ = (isServerDown = !isServerDown) ? Note("link down").StopServer() : Note("link up").StartServer();
                break;
            case < 13:
                var span = TimeSpan.FromMinutes(rng.Range(1, 90));
                away += span;
                Note("minimise").Minimise(span);
                break;
            case < 35:
                Note("back").Back();
                break;
            case < 60:
                Note("drag").Drag(AnyPoint(), AnyPoint());
                break;
            case < 110 when IsPlainBoard:
                // Left to its taps it would hardly ever finish a level, and so never see what comes after.
                Note("bot");
                new LevelBot(game).PlayOn(rng.Range(0, int.MaxValue));
                break;
            case < 960 when IsOnBoard:
                TapBoard();
                break;
            case < 200:
                Note("tap anywhere").Tap(AnyPoint());
                break;
            default:
                TapControl();
                break;
        }
    }

    // Now and then it waits for the board, which must come to rest.
    void TapBoard()
    {
        Note("cell").TapCell(rng.Range(0, LevelManager.GridWidth), rng.Range(0, LevelManager.GridHeight));
        if (rng.Chance(0.1f) && !game.TryRunUntil(() => !IsOnBoard || game.IsBoardAtRest(), Patience))
            throw new InvalidOperationException($"The board stays held: {game.BoardText()}");
    }

    void TapControl()
    {
        if (game.CanTap("Body"))
        {
            Note("furnish")
                .Drag(
                    game.NodesNamed("Body").First().ScreenPosition,
                    game.NodesNamed("drop_place").First().ScreenPosition
                );
            return;
        }
        if (game.Stage.Input.Focus is not null)
            Note("type").Type(rng.Pick(["Cubby", "こんにちは", "<b>x", "42", " "]));

        var controls = WaitForControls();
        // Left to chance it would hardly ever get round to a level.
        var way = controls.Find(control => control.Name is "play_level" or "play" or "continue" && rng.Chance(0.35f));
        if (controls.Count > 0 && (way ?? rng.Pick(controls)) is var chosen)
            Note(chosen.Name).Tap(chosen);
    }

    List<Node> WaitForControls()
    {
        for (var waited = 0.0; waited < Patience; waited += 0.5)
        {
            if (
                game.Controls().ToList() is var controls
                    && (controls.Count > 0 || GameFacade.InstanceScene is not null && IsOnBoard)
                || game.CanTap("Body")
            )
                return controls;
            // A tutorial's only way on may be a cell.
            if (
                GameFacade.InstanceScene is { IsFinish: false }
                && game.Stage.Root.GetInChildren<IBackKeyScene>() is { IsGuiding: true }
            )
            {
                game.TapCell(rng.Range(0, LevelManager.GridWidth), rng.Range(0, LevelManager.GridHeight));
                return [];
            }
            game.Wait(0.5);
        }
        throw new InvalidOperationException(
            $"There is no way on. Open: {string.Join(", ", ViewFactory.Instance.OpenWindows.Select(window => window.Node.Name))}"
        );
    }

    // What a killed game had not saved is gone, as it should be.
    void Restart(bool killed)
    {
        Note(killed ? "kill" : "restart").Restart(killed).PassStartUp();
        ledger.Retake();
    }

    Vector2 AnyPoint() => Screen.Size * new Vector2(rng.Value, rng.Value);

    TestGame Note(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > RememberedActions)
            recent.Dequeue();
        return game;
    }
}

namespace Cubby.Headless;

// Playing a level in its real scene.
sealed partial class TestGame
{
    /// <summary>Late enough for all three boosters to be made.</summary>
    public const int SourceLevel = 5;

    public GameLevelScene Scene =>
        GameFacade.InstanceScene ?? throw new InvalidOperationException("No level is running.");

    /// <summary>A game in one of its own levels, whose start banner has gone.</summary>
    public static TestGame InLevel(int number, TestOptions? options = null) =>
        WithModels(options).EnterLevel(number).PassBanner();

    /// <summary>The same for a level's source without its heading; "; " may stand for a line break.</summary>
    public static TestGame InLevel(string source, int number = SourceLevel, TestOptions? options = null) =>
        WithModels(options).EnterLevel(source, number).PassBanner();

    /// <summary>A new player's game that skips the login and the lobby: set its models up, then <see cref="EnterLevel(int, int[])"/>.</summary>
    public static TestGame WithModels(TestOptions? options = null)
    {
        var game = Blank(options).LoadModels();
        _ = InputManager.Instance;
        return game;
    }

    public TestGame EnterLevel(string source, int number = SourceLevel, params int[] boosters) =>
        InstallLevel(number, source.Replace("; ", "\n")).EnterLevel(number, boosters);

    /// <summary>Makes a level the player's and loads it, for no life, with some chosen boosters. Its banner is yet to come.</summary>
    public TestGame EnterLevel(int number, params int[] boosters)
    {
        UserInfoModel.Instance.CurrentLevel = number;
        ResourceManager.LoadLevel(haveTo: true);
        var last = GameFacade.InstanceScene;
        GameLoadingScene.Instance.Show(
            GameLoadingScene.Instance.GoToGame,
            new(IsEnterGame: true) { ListSelectBooster = [.. boosters] }
        );
        return RunUntil(() => GameFacade.InstanceScene is { } scene && scene != last);
    }

    public TestGame PassBanner() => RunUntil(() => Scene.HasBegun).Step();

    /// <summary>Taps a cell through the real hit test. Row 0 is at the bottom.</summary>
    public TestGame TapCell(int column, int row) => Tap(PointOf(column, row));

    public static Vector2 PointOf(int column, int row) =>
        (LevelManager.GetSlot(column, row) ?? throw new ArgumentException($"There is no cell {column},{row}."))
            .Node
            .ScreenPosition;

    /// <summary>Sends pieces to the mascot's meter, as a move in a level with the skill would.</summary>
    public TestGame FeedMascot(int pieces)
    {
        for (var piece = 0; piece < pieces; piece++)
        {
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_START);
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_HIT_GOAL);
        }
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_FALL_FINISH);
        return Step();
    }

    /// <summary>Runs until nothing falls, flies or holds the board, and the player may move or has no moves to make.</summary>
    public TestGame Settle(double limitSeconds = 60) =>
        Step().RunUntil(IsBoardAtRest, limitSeconds, "the board to settle").Step();

    /// <summary>The board from the top row down, with "/" between rows: as <see cref="TestBoard.Rows"/>, and "H V * @" for boosters.</summary>
    public string BoardText() =>
        TestBoard.MapCells(slot => slot.IsNormalItem ? BoosterSymbol(slot) : TestBoard.SymbolOf(slot));

    static char BoosterSymbol(Slot slot) =>
        slot.Shape switch
        {
            Rocket rocket => rocket.Direction == RocketDirection.Horizontal ? 'H' : 'V',
            Disco => '@',
            _ => '*',
        };

    public bool IsBoardAtRest()
    {
        if (Scene.IsFinish)
            return true;
        var isMoving =
            FallManager.IsBusy()
            || FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count > 0
            || LevelManager.IsUsingItem();
        var isHeld = Scene.SwallowTouch.ActiveSelf && !Scene.IsGuiding;
        return !isMoving && !isHeld && !Scene.Verdict.CheckHasFlyObject();
    }
}

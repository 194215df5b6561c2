namespace Cubby.Headless;

/// <summary>How one of the bot's games ended.</summary>
/// <param name="Score">Without the end bonus.</param>
sealed record BotGame(bool IsWon, int Moves, int Score);

/// <summary>Plays levels in their real scene by taps, with no help but their tutorials'. A stuck board is an error.</summary>
/// <param name="speed">The time scale. Above 1, things that are due within one frame may happen in another order.</param>
sealed class LevelBot(TestGame game, float speed = 1)
{
    const double PatienceSeconds = 40;

    // A hint that is fading in swallows the taps of a second or two.
    const int MostVainTaps = 100;

    const string FireworksBar = "fireGraph";

    // A hint takes no tap until it has been up this long, which a player spends reading it.
    const double HintReadingSeconds = 1.1;

    TipGuideWindow? readHint;

    GameLevelScene Scene => game.Scene;
    bool IsOver => Scene.IsFinish || Scene.Goals.CheckSuccess() || Scene.MoveCount == 0;

    bool IsAtRest =>
        TestBoard.IsBoardStill && (Scene.IsGuiding || (!Scene.SwallowTouch.ActiveSelf && Scene.Refresh.EnableForGroup));

    /// <summary>Plays the level of a number, which is a side level while the game is in one.</summary>
    public BotGame Play(int level, long seed)
    {
        // The last game must not go on to its windows behind the loading screen.
        ViewFactory.Instance.RunToEmptyScene();
        game.Step();
        Clock.TimeScale = Clock.MaxTimeScale;
        Rng.Game.Seed(seed);
        game.EnterLevel(level).PassBanner().RunUntil(() => !GameLoadingScene.IsUp);
        Clock.TimeScale = speed;
        return PlayOn(seed);
    }

    /// <summary>Plays the level that is up, until it is won or out of moves.</summary>
    public BotGame PlayOn(long seed)
    {
        var player = new GoalSeeker(seed);
        var vainTaps = 0;
        for (Await(() => IsAtRest); !IsOver; Await(() => IsAtRest || IsOver))
        {
            var moves = Scene.MoveCount;
            Act(player);
            vainTaps = Scene.MoveCount == moves ? vainTaps + 1 : 0;
            if (vainTaps > MostVainTaps)
                throw Stuck("no move can be made");
        }

        var used = Scene.AllMove - Scene.MoveCount;
        Await(() => Scene.IsFinish);
        return new(Scene.Goals.CheckSuccess(), used, (int)Scene.CurrentScore);
    }

    void Act(GoalSeeker player)
    {
        if (Scene.IsGuiding && Scene.Guidewindow.NowConfig is { } step)
            Obey(step);
        else if (
            ViewFactory.Instance.OpenWindows.OfType<TipGuideWindow>().FirstOrDefault() is { } hint
            && hint != readHint
        )
        {
            game.Wait(HintReadingSeconds / speed);
            readHint = hint;
        }
        else if (Scene.IsInPropMode)
            UseArmedProp();
        else if (player.Choose(Scene) is { } slot)
            game.TapCell(slot.X, slot.Y);
        else if (
            !LevelManager.HasMoveLeft() && Scene.BottomView.Buttons.FirstOrDefault(prop => prop.CanClear) is { } prop
        )
            Open(prop);
        else
            game.Wait(1 / speed);
    }

    // A board with nothing to tap waits for a prop, which is spent on the first cell that it can act on.
    void Open(PropButton prop)
    {
        game.Tap(prop.Node);
        UseArmedProp();
    }

    // A prop that is up, whoever raised it, acts at the first cell where it can.
    void UseArmedProp()
    {
        foreach (var slot in LevelManager.Slots.ToArray())
        {
            if (!Scene.IsInPropMode)
                return;
            game.TapCell(slot.X, slot.Y);
        }
    }

    // Any tap ends a step that is not forced.
    void Obey(NewHandGuideConfig step)
    {
        if (step is { IsForced: true, PropButton: LevelProp.FireworksIndex })
            game.Tap(FireworksBar);
        else if (step is { IsForced: true, PropButton: { } prop })
            game.Tap(LevelProp.All[prop].Name);
        else
            game.Tap(
                LevelManager.Slots.First(slot => !step.IsForced || slot.Index == step.HandSlotPos).Node.ScreenPosition
            );
    }

    // It must hold in two frames running, since one hold may be let go a frame before the next is taken.
    void Await(Func<bool> condition)
    {
        var frames = 0;
        if (!game.TryRunUntil(() => (frames = condition() ? frames + 1 : 0) > 1, PatienceSeconds / speed))
            throw Stuck("the board does not come to rest");
    }

    InvalidOperationException Stuck(string why) =>
        new(
            $"{why}, with {Scene.MoveCount} moves left on {game.BoardText()}. Controls: {string.Join(", ", game.Controls().Select(control => control.Name))}"
        );
}

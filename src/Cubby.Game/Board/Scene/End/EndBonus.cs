namespace Cubby.Boards;

/// <summary>The celebration of a win: each move left becomes a bomb, and then every booster fires. A tap may skip it.</summary>
sealed partial class EndBonus(GameLevelScene scene)
{
    const int MoveScore = 2000;
    const float StartDelay = 0.5f;
    const float TipDelay = 0.8f;
    const float ConversionInterval = 0.2f;
    const float ShrinkSeconds = 0.1f;
    const float GrowSeconds = 0.25f;
    const float GrowOvershoot = 3;
    const float Seed = 0.2f;
    const float UnconvertedPayDelay = 1;
    const int FirstSkippableLevel = 3;
    const int LastSkippableLevel = 49;

    readonly List<Timer> timers = [];

    // Moves that are not bombs yet, and conversions that are scheduled but not complete.
    int finalMove;
    int conversionsLeft;
    bool isStopped;

    /// <summary>The moves that were left at the win. It is set when the bonus ends.</summary>
    public int LastStepCount { get; private set; }

    TapToSkipTip Tip => scene.BottomView.Tip;

    public void Start()
    {
        finalMove = scene.MoveCount;
        Log.Info($"The end bonus begins with {finalMove} moves left.");
        scene.After(StartDelay, Begin);
    }

    /// <summary>Stops the bonus, and goes on to the windows of a win.</summary>
    public void End()
    {
        StopEndingAni();
        scene.Finish.CheckShowFinishPop();
    }

    static void AddScore(int points) => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ADD_SCORE, points);

    static void Grow(Shape bomb)
    {
        (bomb as ComboItem)?.EndAni();
        bomb.IsMix = true;
        bomb.SetAllChildLayer(Layers.Hinder);
        bomb.Node.Scaled(Seed)
            .ScaleTo(1, GrowSeconds)
            .SetEase(Ease.OutBack, GrowOvershoot)
            .OnKill(() => bomb.SetAllChildLayer(null));
    }

    void Begin()
    {
        if (GameSetting.IsEffect)
            GameSetting.FadeOutClip();
        scene.After(TipDelay, ShowTapToSkip);
        AwareStep(scene.MoveCount);
        scene.Level.SetCurrentMoves(0);
    }

    void AwareStep(int moves)
    {
        LevelManager.ClearGroup();
        removedShapes = [];
        while (conversionsLeft < moves && LevelManager.GetRandomNormalCubeInMap() is { } slot)
        {
            var movesAfter = moves - conversionsLeft - 1;
            Schedule(conversionsLeft++ * ConversionInterval, () => Convert(slot, movesAfter));
        }

        var withoutCube = moves - conversionsLeft;
        if (withoutCube > 0)
            Schedule(
                conversionsLeft * ConversionInterval + UnconvertedPayDelay,
                () => AddScore(MoveScore * withoutCube)
            );
        if (conversionsLeft == 0)
            UseAllItems(removedShapes);
    }

    void Convert(Slot slot, int movesAfter)
    {
        AddScore(MoveScore);
        GameSetting.PlayEffect("remaining_throw");
        scene.Moves.ShowMoves(movesAfter);
        slot.Shape?.Node.ScaleTo(Seed, ShrinkSeconds);
        scene.After(ShrinkSeconds, () => PlaceBomb(slot));
    }

    void PlaceBomb(Slot slot)
    {
        if (!slot.IsEmpty && slot.ReplaceShape(BoosterDrop.InPlayersSet(Const.ITEM_BOMB)) is { } bomb)
        {
            finalMove--;
            Grow(bomb);
            AddRemoveShape(bomb);
            if (!LevelManager.IsFinish)
                GameSetting.PlayEffect("remaining_place");
            ResourceManager.CreateEffect("effect_hj_cs_R_c_xg", life: 1)?.At(slot.WorldPosition).OnLayer(Layers.Lifted);
        }
        if (--conversionsLeft == 0 && removedShapes is not null)
            UseAllItems(InReadingOrder(removedShapes));
    }

    void ShowTapToSkip()
    {
        scene.SetSwallow(true);
        scene.IsWin = true;
        scene.Report.Difficulty(isWin: true);
        var isOffered = scene.Level.GetLevelIndex() is >= FirstSkippableLevel and <= LastSkippableLevel;
        if (isOffered && !isStopped && !MonthActivityHelper.IsInSideLevel)
            Tip.Show(OnClickSwallowTouchBtn);
    }

    void OnClickSwallowTouchBtn()
    {
        if (UserInfoModel.Instance.CurrentLevel < FirstSkippableLevel)
            return;
        Tip.Node.SetActive(false);
        StopEndingAni();
        CalScoreWhenForceEndAni();
        scene.GameFinish();
        scene.Finish.CheckShowFinishPop();
    }

    void StopEndingAni()
    {
        if (!isStopped)
            LastStepCount = scene.MoveCount;
        isStopped = true;
        scene.Moves.Forfeit();
        timers.ForEach(Timer.Cancel);
        timers.Clear();
        foreach (var slot in LevelManager.Slots)
            slot.SetUpdateState(false);
        Tip.FadeOut(seconds: 0.5f, delay: TipDelay);
    }

    void Schedule(float seconds, Action action) => timers.Add(scene.After(seconds, action));
}

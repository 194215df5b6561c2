using System.Globalization;

namespace Cubby.Boards;

/// <summary>Follows how well an attempt is going, move by move, and tells the business log.</summary>
sealed class LevelReport(GameLevelScene scene)
{
    const int BoosterRulesEvent = 204682047;
    const int BoosterTapsInCombo = 2;

    static readonly int[] Props =
    [
        VkConst.PROP_ID.HAMMER,
        VkConst.PROP_ID.GLOVE,
        VkConst.PROP_ID.ANVIL,
        VkConst.PROP_ID.SHUFFLE,
    ];

    string crownLevel = "";
    int useBoosterCount;

    public string LvName => scene.Level.Name;
    public string LvVersion => scene.Level.Version;

    /// <summary>"success" on the first try of a level, and "fail" after that.</summary>
    public string IsFirstTry { get; private set; } = "";

    public int UseMoveCount { get; private set; }

    /// <summary>What was left of the goals at the last move, as a score.</summary>
    public int LevelScore { get; private set; }

    /// <summary>By how much the move before the last lowered that score.</summary>
    public int OffsetLevelScore { get; private set; }

    /// <summary>Moves that brought no goal nearer.</summary>
    public int NoMeanStep { get; private set; }

    /// <summary>Moves that made a booster and brought no goal nearer.</summary>
    public int StepLeft2 { get; private set; }

    /// <summary>Runs of booster taps.</summary>
    public int StepLeft3 { get; private set; }

    public int CurrentBoosterCount { get; private set; }
    public int OffsetBoosterCount { get; private set; }

    /// <summary>The whole seconds of unlimited lives that are left.</summary>
    public static double InfiniteLivesSeconds =>
        Math.Max(
            0,
            Math.Round(
                (Record.GetInt64("server", "infiniteStrengthEndTime") - Clock.Now.ToUnixTimeMilliseconds()) / 1000.0
            )
        );

    public string BoardScore => scene.Goals.GetLevelScore().ToString(CultureInfo.InvariantCulture);

    static UserInfoModel Record => UserInfoModel.Instance;
    Dictionary<int, int> GoalsLeft => scene.Goals.GetRemainGoal();
    int Score => (int)scene.CurrentScore;
    int Energy => scene.InfoView.Fireworks.CollectEnergySum;

    public static void SendBiLog()
    {
        var config = LayerConfigModel.Instance;
        BIClientLog.BI_COMMON(
            BoosterRulesEvent,
            $"{Const.ITEM_ACT_NUM.ROCKET}",
            $"{Const.ITEM_ACT_NUM.BOMB}",
            $"{Const.ITEM_ACT_NUM.DISCO}",
            config.NewItemPlanBomb,
            config.NewItemPlanRb,
            config.NewItemPlanBb,
            config.NewItemPlanMix
        );
    }

    public void Entered()
    {
        crownLevel = $"{GameRunningData.Instance.LastGameData.CrownLevel}";
        IsFirstTry = JigsawModel.Instance.IsFirstTry ? "success" : "fail";
        BIClientLog.GAME_ENTER_LEVEL(crownLevel, LvName, LvVersion, IsFirstTry);
    }

    public void Tapped(Slot slot) =>
        BIClientLog.LEVEL_SLOT_CLICK(
            slot.X,
            slot.Y,
            slot.ShapeBit,
            scene.MoveCount,
            GoalsLeft,
            Score,
            LvName,
            LvVersion
        );

    /// <summary>A move is about to act, so the goals still show what the one before it did.</summary>
    public void MoveBegins(bool usesBooster)
    {
        UseMoveCount++;
        useBoosterCount = usesBooster ? useBoosterCount + 1 : 0;
        if (useBoosterCount == BoosterTapsInCombo)
            StepLeft3++;

        // The first move has nothing to compare with, even on a board whose score is below zero.
        var remain = scene.Goals.GetRemainGoalScore();
        var hasBefore = LevelScore != 0;
        OffsetLevelScore = hasBefore && LevelScore > remain ? LevelScore - remain : 0;
        if (hasBefore && OffsetLevelScore == 0)
            NoMeanStep++;
        LevelScore = remain;
        BIClientLog.LEVEL_REALLY_MOVE(
            CollectionManager.HasCollect ? "1" : "0",
            scene.MoveCount,
            GoalsLeft,
            LvName,
            LvVersion
        );
        CollectionManager.HasCollect = false;
    }

    /// <summary>Logs the whole board, and counts its boosters.</summary>
    public void ForeachAllSlots()
    {
        var slots = LevelManager.Slots;
        // The board's scores weigh each cell by the cubes round it, laid out for this board's height.
        Connectivity.Instance.ResetFinalDict(LevelManager.GridHeight);
        BIClientLog.HALL_LEVEL_STATUS(
            slots.Select(slot => Math.Max(slot.LockBit, 0) | (slot.Shape?.Bit ?? 0)),
            slots.Select(slot => slot.Shape?.GetCurrentState() ?? 0),
            scene.MoveCount,
            Props.ToDictionary(prop => prop, PropHelper.GetPropCount),
            LvName,
            LvVersion,
            NoMeanStep,
            BoardScore,
            IsFirstTry
        );
        var boosters = slots.Count(slot => slot.IsNormalItem);
        (OffsetBoosterCount, CurrentBoosterCount) = (CurrentBoosterCount - boosters, boosters);
    }

    /// <summary>What a move did about boosters: "mix" made one, "use" fired one, "none" neither.</summary>
    public void Triggered(Slot slot, int shapeBit, string type) =>
        BIClientLog.HALL_LEVEL_TRIGGER_BOOSTER(
            slot.X,
            slot.Y,
            shapeBit,
            scene.MoveCount,
            GoalsLeft,
            OffsetLevelScore,
            IsFirstTry,
            CurrentBoosterCount,
            OffsetBoosterCount,
            type
        );

    public void OnMixShapeFinish()
    {
        if (scene.Goals.GetRemainGoalScore() == LevelScore)
            StepLeft2++;
    }

    public void Passed() =>
        BIClientLog.LEVEL_PASS_LEVEL(
            scene.MoveCount,
            Score,
            Record.GetInt("server", "heart"),
            InfiniteLivesSeconds,
            IsFirstTry,
            crownLevel,
            status: scene.ResurgentCount,
            LvName,
            LvVersion,
            PropHelper.GetAllPropCountForBI(),
            NoMeanStep,
            BoardScore,
            Energy,
            nomovesTimes: scene.ResurgentCount + 1,
            StepLeft2,
            StepLeft3,
            UseMoveCount
        );

    public void Failed() =>
        BIClientLog.LEVEL_FAILED_LEVEL(
            GoalsLeft,
            Score,
            $"{scene.ResurgentCount + 1}",
            LvName,
            scene.Goals.GetRemainGoalCount(),
            BoardScore,
            LvVersion,
            NoMeanStep,
            Energy,
            StepLeft2,
            StepLeft3
        );

    public void GaveUp() =>
        BIClientLog.LEVEL_GAME_FAIL(
            GoalsLeft,
            Record.Lives,
            InfiniteLivesSeconds,
            LvName,
            scene.Goals.GetRemainGoalCount(),
            nomovesTimes: scene.ResurgentCount + 1,
            scene.CoinCount,
            scene.AdCount,
            BoardScore,
            LvVersion,
            NoMeanStep,
            Energy,
            noMovesTotal: scene.ResurgentCount + 1,
            StepLeft2,
            StepLeft3
        );

    /// <summary>The difficulty at which the attempt ended, for players whose levels are under trial.</summary>
    public void Difficulty(bool isWin)
    {
        if (ABStrategyModel.Instance.GetData("level") is not { } groups)
            return;
        BIClientLog.LEVEL_EXIT_GAME_DIFF(
            groups[$"{scene.CurrentLevel:0000}"]?.ToString() ?? "skin1/",
            Record.GetString("userLayer"),
            Record.GetString("difficultyData", "scoreOnce"),
            Record.GetString("difficultyData", "score"),
            $"{scene.EnterData.ListSelectBooster.Count}",
            $"{isWin}"
        );
    }
}

namespace Cubby.Screens;

/// <summary>Watches for boosters that are left uncombined, and for moves that bring no goal nearer.</summary>
sealed class LevelTipGuideManager(GameLevelScene scene) : ViewComponent
{
    const int ManyBoosters = 3;
    const int MissedChances = 2;

    static readonly int[] HintedGoals =
    [
        GoalType.Crate,
        GoalType.ColoredCrate,
        GoalType.Balloon,
        GoalType.ColoredBalloon,
        GoalType.LightBulb,
        GoalType.Jelly,
    ];

    LevelTipGuide? tipUseMix;
    LevelTipGuide? tipGoal;
    int threeBoosterCount;
    int noMeanTimes;
    int currentNoMeanTime;

    public override void Init(params object?[] args)
    {
        if (LevelManager.UsesAlternativeBoosters)
            return;
        tipUseMix = LevelTipGuide.TipUseMix(scene.CurrentLevel);
        tipGoal = LevelTipGuide.TipGoal(scene.CurrentLevel);
        Listen(Const.Event.NOTICE_TOUCH_SUCCESSFUL, OnTouchSuccessful);
        Listen(Const.Event.NOTICE_FALL_FINISH, OnFallFinish);
    }

    static bool IsGrouped(Slot slot) => LevelManager.GetGroupBySlot(slot).Count > 1;

    static bool CheckAroundHasGoal(Slot slot) =>
        LevelManager
            .GetNeighborSlots(slot)
            .Exists(neighbour =>
                neighbour.Shape switch
                {
                    Orange or Jelly => true,
                    (Crate or Balloon) and var item => item.ColorBit == 0 || item.ColorBit == slot.Shape?.ColorBit,
                    _ => false,
                }
            );

    static void UseTipGuide(LevelTipGuide hint, Slot pointedAt)
    {
        hint.IsPlay = true;
        ViewFactory.Instance.PopupWindow<TipGuideWindow>(hint, LevelManager.GetGroupBySlot(pointedAt), pointedAt);
    }

    void OnTouchSuccessful()
    {
        var wasted = scene.Report.NoMeanStep;
        noMeanTimes = wasted == currentNoMeanTime ? 0 : noMeanTimes + 1;
        currentNoMeanTime = wasted;
    }

    void OnFallFinish()
    {
        if (scene.MoveCount < 1 || scene.IsGuiding || scene.IsFinish || scene.Goals.CheckSuccess())
            return;
        if (tipUseMix is { IsPlay: false } && FindIdlePair() is { } booster)
            UseTipGuide(tipUseMix, booster);
        else if (tipGoal is { IsPlay: false } && FindUsefulCube() is { } cube)
            UseTipGuide(tipGoal, cube);
    }

    Slot? FindIdlePair()
    {
        List<Slot> boosters = [.. LevelManager.Slots.Where(slot => slot.IsNormalItem)];
        var paired = boosters.Count >= ManyBoosters ? boosters.Find(IsGrouped) : null;
        threeBoosterCount = paired is null ? 0 : threeBoosterCount + 1;
        return threeBoosterCount >= MissedChances ? paired : null;
    }

    Slot? FindUsefulCube()
    {
        // The report only judges a move when the next one begins.
        var patience = LayerConfigModel.Instance.TipGoalNoMeanTime;
        if (noMeanTimes == patience - 1 && scene.Goals.GetRemainGoalScore() >= scene.Report.LevelScore)
            noMeanTimes++;
        if (noMeanTimes != patience)
            return null;

        var found = HintedGoals.Any(scene.Goals.GoalItems.ContainsKey)
            ? LevelManager
                .Slots.Where(slot => slot.Shape is Cube && IsGrouped(slot) && CheckAroundHasGoal(slot))
                .OrderBy(slot => slot.Shape?.ColorBit)
                .LastOrDefault()
            : null;
        if (found is null)
            noMeanTimes = 0;
        return found;
    }
}

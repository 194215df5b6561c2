/*
 * Decides, each time the board settles, whether the booster hint or the goal hint is due, and
 * opens TipGuideWindow for it. Touches keep a streak of wasted moves; the end of a fall keeps a
 * streak of idle booster pairs and then picks a hint. CheckGroups leaves its finding in useGroups,
 * targetSlot and the two flags, and UseTipGuide uses it up straight afterwards, so their order
 * matters. The booster hint wins when both could be due.
 */
namespace Cubby.Screens;

/// <summary>Watches for boosters that are left uncombined, and for moves that bring no goal nearer.</summary>
sealed class LevelTipGuideManager(GameLevelScene scene) : ViewComponent
{
    const int ManyBoosters = 3;
    const int MissedChances = 2;
    const int Colours = 6;

    static readonly int[] HintedGoals =
    [
        GoalType.Crate,
        GoalType.ColoredCrate,
        GoalType.Balloon,
        GoalType.ColoredBalloon,
        GoalType.LightBulb,
        GoalType.Jelly,
    ];

    TipUseMix? tipUseMix;
    TipGoal? tipGoal;
    int threeBoosterCount;
    int noMeanTimes;
    /// <summary>
    /// The report's NoMeanStep as the last touch saw it. A touch that finds it unchanged ends the
    /// streak in noMeanTimes.
    /// </summary>
    int currentNoMeanTime;
    bool canTipUseMix;
    bool canTipGoal;
    List<Slot> useGroups = [];
    Slot? targetSlot;

    public override void Init(params object?[] args)
    {
        if (LevelManager.UsesAlternativeBoosters)
            return;
        var level = scene.CurrentLevel;
        tipUseMix = new TipUseMix() is var mix && mix.IsFor(level) ? mix : null;
        tipGoal = new TipGoal() is var goal && goal.IsFor(level) ? goal : null;
        Listen(Const.Event.NOTICE_TOUCH_SUCCESSFUL, OnTouchSuccessful);
        Listen(Const.Event.NOTICE_FALL_FINISH, OnFallFinish);
    }

    /// <summary>
    /// A crate or balloon with ColorBit 0 suits any cube, another only a cube of the same ColorBit.
    /// </summary>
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

    void OnTouchSuccessful()
    {
        if (tipGoal is null)
            return;
        var wasted = scene.Report.NoMeanStep;
        noMeanTimes = wasted == currentNoMeanTime ? 0 : noMeanTimes + 1;
        currentNoMeanTime = wasted;
    }

    void OnFallFinish()
    {
        if (scene.MoveCount < 1 || scene.IsGuiding || scene.IsFinish || scene.Goals.CheckSuccess())
            return;
        CheckGroups();
        UseTipGuide();
    }

    void CheckGroups()
    {
        if (tipUseMix is { IsPlay: false })
            CheckBoosters();
        // Stopping here keeps the goal search from overwriting the group that CheckBoosters has
        // just stored.
        if (canTipUseMix || tipGoal is not { IsPlay: false })
            return;
        CheckNoMeanStep();
        if (noMeanTimes == tipGoal.NoMeanTime && HintedGoals.Any(scene.Goals.GoalItems.ContainsKey))
            FindUsefulCube();
    }

    void CheckBoosters()
    {
        var boosters = LevelManager.Slots.Count(slot => slot.IsNormalItem);
        var paired = LevelManager.Slots.FirstOrDefault(slot =>
            slot.IsNormalItem && LevelManager.GetGroupBySlot(slot).Count > 1
        );
        // Three boosters with a touching pair on two settled boards in a row count 1, then 2, and
        // the hint is due; a board with only two boosters in between starts again from 0.
        threeBoosterCount = paired is not null && boosters >= ManyBoosters ? threeBoosterCount + 1 : 0;
        if (paired is null || threeBoosterCount < MissedChances)
            return;
        (useGroups, canTipUseMix) = (LevelManager.GetGroupBySlot(paired), true);
    }

    // The report only judges a move when the next one begins, so the move that has just settled is judged here.
    void CheckNoMeanStep()
    {
        // With a NoMeanTime of 3, two judged moves have made the streak 2. If the remaining goal
        // score is still at least LevelScore, this move makes it 3 now, not at the next touch.
        if (
            tipGoal is { IsPlay: false }
            && noMeanTimes == tipGoal.NoMeanTime - 1
            && scene.Goals.GetRemainGoalScore() >= scene.Report.LevelScore
        )
            noMeanTimes++;
    }

    // Every cell of every group is looked at, colour by colour, and the last that lies beside a goal is pointed at.
    void FindUsefulCube()
    {
        for (var colour = 1; colour <= Colours; colour++)
            foreach (var group in LevelManager.GetColourGroups(colour))
            foreach (var slot in group.Where(CheckAroundHasGoal))
                (useGroups, targetSlot, canTipGoal) = (group, slot, true);
        // With no cell beside a goal there is nothing to point at, so the streak has to build up
        // again.
        if (!canTipGoal)
            noMeanTimes = 0;
    }

    void UseTipGuide()
    {
        LevelTipGuide? due =
            canTipUseMix ? tipUseMix
            : canTipGoal ? tipGoal
            : null;
        if (due is null)
            return;
        if (canTipUseMix)
            canTipUseMix = false;
        else
            canTipGoal = false;
        // The booster hint leaves targetSlot null, and the window then points at the group's first
        // cell. Afterwards the field gets a new list instead of being cleared, so the group handed
        // over keeps its cells.
        ViewFactory.Instance.PopupWindow<TipGuideWindow>(due, useGroups, targetSlot);
        due.IsPlay = true;
        (useGroups, targetSlot) = ([], null);
    }
}

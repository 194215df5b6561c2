/*
 * Places the streak's boosters and the chosen ones from one list, streak first, and books each as
 * it finds a cube. UseBooster builds the list and places it at once in a tutorial, or by timed
 * drops otherwise. Book tells the two sorts apart by index alone: those from crown.Count on are
 * counted for the challenge and charged.
 */
namespace Cubby.Boards;

// The streak's boosters, which are free, and the chosen ones, each of which is paid for as it is placed.
sealed partial class StartBoosters
{
    const int KindsInSet = 3;

    static readonly int[] CrownPair = [Const.ITEM_ROCKET, Const.ITEM_BOMB];

    static int CrownLevel =>
        MonthActivityHelper.IsInSideLevel ? 0 : Math.Max(GameRunningData.Instance.LastGameData.CrownLevel, 0);

    static void Charge(int booster)
    {
        // Relies on both sets listing their kinds in the same order: places 1 and 4 both give kind
        // 1, which also selects the free prop's id.
        var kind = PropHelper.BoosterId.ToList().IndexOf(booster) % KindsInSet;
        var freeProp = VkConst.PROP_ID.ROCKET_FREE + kind;

        // It was offered as free, and that time has run out since.
        var offeredUntil = VkConst.boosterEndTime[kind];
        if (offeredUntil != 0 && offeredUntil != PropHelper.GetRecentFreeItemEndTime(freeProp))
            return;
        if (PropHelper.CheckAndChangePropCount(freeProp, -1))
            return;
        // Either style's boosters are counted as the usual ones.
        if (PropHelper.CheckAndChangePropCount(PropHelper.BoosterId[kind], -1))
            BIClientLog.LIVE_COIN_DETAIL("cons_prop", $"prop_{booster}", 1);
        else
            Log.Warning($"The booster {booster} was chosen, but none was left to pay for it.");
    }

    void UseBooster()
    {
        // Each list is sorted by itself, as sorting them together would break the index test in
        // Book.
        var crown = InConfiguredOrder(
            Enumerable.Repeat(CrownPair, CrownLevel).SelectMany(pair => pair).Select(BoosterDrop.InPlayersSet)
        );
        var chosen = InConfiguredOrder(
            scene.EnterData.ListSelectBooster.Where(booster => booster != 0).Select(BoosterDrop.InPlayersSet)
        );
        List<int> itemList = RobotHelper.IsInRobotState ? [] : [.. crown, .. chosen];
        Dictionary<int, int> placed = [];

        if (IsTutorial)
        {
            PlaceAtOnce(itemList, Book);
        }
        else if (itemList.Count == 0)
        {
            // DropIn releases the board only from within a drop, so an empty list has to be
            // released here.
            scene.ReleaseBoard();
        }
        else
        {
            Hold();
            BoosterDrop.DropIn(scene, itemList, Book);
        }
        if (!RobotHelper.IsInRobotState && (!IsTutorial || placed.Count > 0))
            BIClientLog.LEVEL_BOOSTER_INFO(CrownLevel, placed);
        UserInfoModel.Instance.Save();

        void Book(int index, Slot slot)
        {
            placed[slot.Index] = itemList[index];
            if (index < crown.Count)
                return;
            BoosterDrop.CountForChallenge(itemList[index], slot);
            Charge(itemList[index]);
        }
    }

    static void PlaceAtOnce(List<int> boosters, Action<int, Slot> placed)
    {
        foreach (var (index, booster) in boosters.Index())
        {
            // Once no cube is found the rest are left out, and without a call to placed they are
            // not charged.
            if (LevelManager.GetRandomNormalCubeInMap() is not { } slot)
                return;
            BoosterDrop.ChangeShape(slot, booster, animate: false);
            placed(index, slot);
        }
    }
}

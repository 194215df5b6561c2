/*
 * Maps console words to edits of the home model. The handlers change the model first and only then
 * post a notice or call the house facade, so that whatever redraws finds the new values.
 */
using static Cubby.Frame.ViewComponent;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Tools;

/// <summary>The console's commands for the home.</summary>
static class GmHomeCommands
{
    const long FourHours = 4 * 60 * 60 * 1000;

    static GameHouseModel Home => GameHouseModel.Instance;

    public static Dictionary<string, Action<GmArgs>> Table() =>
        new()
        {
            ["add_sidecoin"] = args => AddSideCoins(args.Int(0)),
            ["add_diamond"] = args => AddDiamonds(args.Int(0)),
            ["subtract_4h"] = _ => HurrySideRoom(),
            ["reset_house"] = _ => Reset(),
            ["goto_room"] = args => GoToRoom(args.Int(0) - 1),
        };

    static void AddSideCoins(int count)
    {
        Home.AddSideCoin(count);
        // Holds this grant alone, not the total, and is set before the notice so that listeners
        // can read it.
        Home.AddSideCoinCount = count;
        SendNotification(NOTICE_GAIN_SIDE_COIN);
    }

    static void AddDiamonds(int count)
    {
        Home.DiamondCount += count;
        Home.AddDiamondCount = count;
        SendNotification(NOTICE_REFRESH_HALL);
    }

    static void HurrySideRoom()
    {
        // A side room whose end time is zero or less is left alone. Otherwise the end moves
        // 14,400,000 ms earlier, which may put it in the past.
        if (Home.GetSideRoomId(Home.SideRoomId) is { } room && Home.GetSideEndTime(room) is > 0 and var end)
            Home.Data.SideEndTimeDict?[room] = end - FourHours;
        HouseFacade.Instance.RefreshTimer();
    }

    static void Reset()
    {
        Home.ResetData();
        SendNotification(NOTICE_REFRESH_HALL);
        HouseFacade.Instance.BackHall();
    }

    static void GoToRoom(int index)
    {
        // The command counts rooms from 1: "goto_room 1" arrives as index 0, while "goto_room 0"
        // arrives as -1 and is ignored.
        if (index < 0 || index >= Home.GetRoomDataCount())
            return;
        Home.RoomID = index;
        Home.RemoveUnlockPos(index);
        HouseFacade.Instance.BackHall();
    }
}

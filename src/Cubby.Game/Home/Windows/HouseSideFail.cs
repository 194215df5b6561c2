/*
 * Shows the room whose time ran out and leads the player back to the normal home. OnShow draws the
 * room and keeps logId, which the click's log uses again. The button and the system's return both
 * go through OnClickReturnBtn, which clears the timed room and reloads the house only when a room
 * of another type is current.
 */
namespace Cubby.Home;

/// <summary>Says that a side room's time ran out. Its parameter is the room's number.</summary>
sealed class HouseSideFail : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    HomePageRoot house = null!;
    string logId = "";

    public HouseSideFail()
    {
        ViewName = "pupop_side_house_fail";
        CanCloseBySys = false;
    }

    static GameHouseModel Home => GameHouseModel.Instance;

    public override void OnClickReturnBtn()
    {
        if (!TryLeave())
            return;
        Home.CurSideTimingRoom = "";
        BIClientLog.HOUSE_FINISH_CLICK("fail_window", logId, "back", "", "", "", GameHouseModel.Side);
        // The type is set back before GoToHouse is called. A player already in a normal room skips
        // the load.
        if (Home.CurRoomType != GameHouseModel.Normal)
        {
            Home.CurRoomType = GameHouseModel.Normal;
            GameLoadingScene.Instance.GoToHouse();
        }
        SendNotification(VkConst.Event.NOTICE_REFRESH_HALL);
        Close();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "home_side_fail_title",
            onClose: null,
            HomePageRoot.Create(Kit.ContentWidth, 420, out house, "house"),
            Kit.Body("home_side_fail"),
            Kit.Button("back", ButtonColour.Green, OnClickReturnBtn)
        );

    protected override void OnShow(object?[] args)
    {
        var room = args.Required<string>(0);
        // A room chooser that is still showing is closed through its own handler first.
        if (ViewFactory.Instance.GetWindow<HouseChooseWindow>() is { IsShow: true } choice)
            choice.OnClickCloseBtn();
        house.Init(GameHouseModel.FjId(room), isClearSprite: true);
        logId = Home.GetBiFjId(Home.GetSideRoomIndexId(room), GameHouseModel.Side);
        // Logged as a fraction: 3 done of 8 gives "3/8".
        var (done, total) = Home.GetProgress(room);
        BIClientLog.HOUSE_FINISH_WINDOW("fail_window", logId, "", "", "", GameHouseModel.Side);
        BIClientLog.HOUSE_SIDE_FAIL(room, $"{done}/{total}", $"{Home.SideCoin}");
    }
}

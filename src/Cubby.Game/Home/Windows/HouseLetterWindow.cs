/*
 * Runs the letter popup from showing to acceptance. OnShow turns the index and type into a room
 * id, fills the layout and, after a pause, starts the client's talk; the end of that talk opens
 * the cover. Accepting closes the window, stores the room as the current one and then switches to
 * it. The guide's first letter takes another branch, which marks the guide as finished and stores
 * no room.
 */
namespace Cubby.Home;

/// <summary>A client's invitation to furnish a room. Its parameters are the room's index and its type.</summary>
sealed partial class HouseLetterWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    const float TalkDelay = 1.2f;
    const int HoursPerDay = 24;

    /// <summary>
    /// The index that the caller passed. OnShow looks up the string id in room from it, and the two
    /// must keep naming the same room.
    /// </summary>
    int id;
    string roomType = GameHouseModel.Normal;
    string room = "";
    Timer? timer;

    public HouseLetterWindow()
    {
        ViewName = "pupop_house_letter";
        CanCloseBySys = false;
    }

    static GameHouseModel Home => GameHouseModel.Instance;
    bool IsSide => roomType == GameHouseModel.Side;
    /// <summary>
    /// A side room is logged as its type, an underscore and its id; a normal room as its id alone.
    /// </summary>
    string BiRoomId => IsSide ? $"{roomType}_{room}" : room;
    int Balance => Home.GetBiCoinCount(roomType);

    /// <summary>Shows the letter of a room that was added since the player finished the last. False when there is none.</summary>
    public static bool ShowPending()
    {
        // Cleared before the lookup, so the request counts as handled even when no letter can be
        // shown.
        Home.IsShowLetter = false;
        // The list's lowest entry is one above the index: a lowest entry of 5 asks for index 4.
        var index = Home.GetMinInUnLockList() - 1;
        return Home.GetRealRoomId(index) is not null
            && ViewFactory.Instance.PopupWindow<HouseLetterWindow>(index, GameHouseModel.Normal) is not null;
    }

    // The guide's first letter can only be accepted.
    public override void OnClickReturnBtn()
    {
        if (!Home.IsFinishLetterGuide || !TryLeave())
            return;
        Close();
    }

    protected override void OnShow(object?[] args)
    {
        (id, roomType) = (args.Required<int>(0), args.At<string>(1) ?? GameHouseModel.Normal);
        // An unknown index throws here, before anything is filled in or logged.
        room =
            (IsSide ? Home.GetSideRoomId(id) : Home.GetRealRoomId(id))
            ?? throw new ArgumentException($"There is no {roomType} room {id}.");
        Fill(GameHouseModel.ConfigOf(room));
        BIClientLog.IDLE_HOUSE_WINDOW("invitation", BiRoomId, Balance, Home.CurRoomType, false);
        // Showing the window again within the delay would otherwise leave two timers, and the talk
        // would start twice.
        timer?.Cancel();
        timer = After(TalkDelay, TryShowTalk);
    }

    /// <summary>
    /// A window closed within the delay must not start its talk afterwards.
    /// </summary>
    protected override void OnClose() => timer?.Cancel();

    /// <summary>
    /// Whole days come first, and the hours only when some are left over: 50 hours give 2 days and
    /// 2 hours, 48 give just 2 days.
    /// </summary>
    public static string DurationText(int hours) =>
        Word.Format("home_days", hours / HoursPerDay)
        + (hours % HoursPerDay == 0 ? "" : Word.Format("home_hours", hours % HoursPerDay));

    void TryShowTalk()
    {
        var talk = GameHouseModel.ChatOf(room, "letter");
        if (talk is null)
            Log.Info($"没有房间{room}邀请函的对话");
        // A missing talk is only logged above: Play then calls DoLetterCoverAni at once, so the
        // cover opens either way.
        HouseTalkWindow.Play(talk, "chat", $"leter_{room}", DoLetterCoverAni);
    }

    void DoLetterCoverAni()
    {
        cover.Open();
        BIClientLog.IDLE_HOUSE_WINDOW("invitation_open", BiRoomId, Balance, roomType, false);
    }

    void OnClickAcceptBtn()
    {
        if (!TryLeave())
            return;
        Close();
        // The flag still tells whether this is the guide's letter, because the other branch sets
        // it only after this test.
        if (Home.IsFinishLetterGuide)
            Accept();
        else
        {
            BIClientLog.HOUSE_GUIDE_CLOSE("invitation", roomType);
            Timer.RegisterOnComplete(1, () => SendNotification(VkConst.Event.NOTICE_CLOSE_GUIDE_BG));
            Home.IsFinishLetterGuide = true;
        }
        // Comes last, once Accept has stored the room and its type.
        HouseFacade.SwitchRoom();
    }

    /// <summary>
    /// Stores the room under its own kind, so accepting a side room leaves RoomID as it was. Only a
    /// side room starts a countdown.
    /// </summary>
    void Accept()
    {
        if (IsSide)
        {
            Home.SideRoomId = id;
            StartSideRoomTimer(room);
        }
        else
        {
            Home.RoomID = id;
            MarkLikeOffer();
        }
        BIClientLog.IDLE_INVITATION_CLICK("accept", Balance, BiRoomId, roomType);
        Home.CurRoomType = roomType;
    }

    /// <summary>Starts a side room's countdown, which the home's expiry timer then watches.</summary>
    public static void StartSideRoomTimer(string sideRoom)
    {
        // The end time is set before HoursLeft is read for the log.
        Home.SetSideEndTime(sideRoom);
        BIClientLog.HOUSE_SIDE_START(sideRoom, $"{Home.HoursLeft(sideRoom)}", $"{Home.SideCoin}");
    }

    /// <summary>Points at the accept button over a dark mask; nothing asks for it yet.</summary>
    public void AddGuideHighLightMask() => HouseGuideMaskWindow.Open(new(true, acceptBtnTrans, "1111111", "letter"));

    /// <summary>
    /// Flags the like offer when its configured interval list contains this room's index, and saves
    /// at once. Only normal rooms get here.
    /// </summary>
    void MarkLikeOffer()
    {
        var offer = LayerConfigModel.Instance.FblikeLayer;
        if (!offer.GetIntArray("layerConfig", "interval").Contains(id))
            return;
        offer["isLetter"] = true;
        LayerConfigModel.Instance.Save();
    }
}

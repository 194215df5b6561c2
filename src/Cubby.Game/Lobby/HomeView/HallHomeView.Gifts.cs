/*
 * Answers the popup queue's notices for gifts, rewards and prompts, each of which must end in one
 * step forward of the queue. ListenToGifts ties the notices to their handlers, and most of these
 * work out whether a window is due and leave the rest to OpenIf. Server replies go to
 * ProfileConfig and ServerGifts, and the two gift steps later read ServerGifts by kind. The
 * surprise box is granted without a window, so its handler advances the queue itself.
 */
using static Cubby.Frame.VkConst.Event;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Lobby;

// The steps of the popup queue that hand something out or ask for something, and the replies that they live on.
sealed partial class HallHomeView
{
    // How a surprise box was opened: with its ad, for a multiple, or without.
    const int BoxWithAd = 1;
    const int BoxWithoutAd = 2;

    static ViewFactory Views => ViewFactory.Instance;

    void ListenToGifts()
    {
        Listen(NOTICE_SHOW_DAILY_REWARD_WINDOW, AutoShowDailyRewardWindow);
        Listen(NOTICE_SHOW_AD_DAILY_REWARD_WINDOW, AutoShowAdDailyRewardWindow);
        Listen(NOTICE_SHOW_UPDATE_REWARD_WINDOW, AutoShowUpdateRewardWindow);
        Listen(NOTICE_SHOW_RETURN_GIFT_WINDOW, AutoShowReturnGiftWindow);
        Listen(NOTICE_SHOW_CUSTOM_SERVICE_GIFT_WINDOW, AutoShowCSGiftWindow);
        Listen(NOTICE_SHOW_FORCE_UPDATE_WINDOW, AutoShowUpdateWindow);
        Listen(NOTICE_SHOW_WINDOW_CROWN_AVTIVITY, TryShowCrownLevelWindow);
        Listen(NOTICE_SURPRISED_BOX_REWARD_ANI, OnPlayAniHallHome);
        Listen(NOTICE_LOADING_FINISH, ShowFBLikeWindow);
        Listen<Json?>(ProtocolConfig.NoticeOf("profile_config"), ProfileConfig.Apply);
        Listen<Json?>(ProtocolConfig.NoticeOf("profile_fetch_gift"), ServerGifts.FetchGiftEvent);
        Listen<Json?>(ProtocolConfig.NoticeOf("profile_fetch_gift_success"), ServerGifts.OnConfirmed);
    }

    /// <summary>
    /// Keeps the queue moving: a step that is not due, or whose window comes back null, advances at
    /// once. When a window does open, nothing advances here, so the turn has to be passed on from
    /// elsewhere.
    /// </summary>
    static void OpenIf<T>(bool isDue, params object?[] args)
        where T : BaseWindow, new()
    {
        if (!isDue || Views.PopupWindow<T>(args) is null)
            Advance();
    }

    static void AutoShowDailyRewardWindow() => OpenIf<HallNewDailyRewardWindow>(HallNewDailyRewardWindow.IsDue);

    // The queue has already found it due.
    static void AutoShowAdDailyRewardWindow() => Views.PopupWindow<DailyAdRewardWindow>();

    static void AutoShowUpdateRewardWindow()
    {
        var status = (VkConst.UpdateRewardStatus)Player.UpdateReward.GetInt("is_receive");
        // A reward already received is reported to the server, and the step then passes, since
        // only CanReceive opens the window.
        if (status == VkConst.UpdateRewardStatus.Received)
            Player.UpdateRewardToServer();
        OpenIf<HallUpdateRewardWindow>(status == VkConst.UpdateRewardStatus.CanReceive);
    }

    static void AutoShowReturnGiftWindow()
    {
        var gift = ServerGifts.Of(ServerGifts.Returning);
        var source = gift["sn"].GetEnum<VkConst.PROP_FROM>();
        // ConfirmAgain comes first because it also acts: an unconfirmed claim is confirmed
        // whatever the gift now holds. A default source or an empty chest leaves nothing to show.
        var isDue =
            !ConfirmAgain(ServerGifts.Returning) && source != default && ChestHelper.GetChestReward(source).Count > 0;
        if (isDue)
            BIClientLog.HALL_RETURN_GIFT_SHOW(gift.GetInt("id"), gift.GetString("sn"));
        OpenIf<HallRewardWindow>(isDue, source, ServerGifts.Returning);
    }

    static void AutoShowCSGiftWindow()
    {
        var gift = ServerGifts.Of(ServerGifts.FromSupport);
        var isDue = !ConfirmAgain(ServerGifts.FromSupport) && gift["config"] is not null;
        if (isDue)
            BIClientLog.HALL_CS_GIFT_SHOW(gift.GetInt("id"));
        OpenIf<HallRewardWindow>(isDue, VkConst.PROP_FROM.CUSTOMER_SERVICE, ServerGifts.FromSupport);
    }

    /// <summary>True when the last claim of a kind had yet to be confirmed.</summary>
    static bool ConfirmAgain(string kind)
    {
        if (!ServerGifts.IsUnconfirmed(kind))
            return false;
        ServerGifts.Confirm(kind);
        return true;
    }

    static void AutoShowUpdateWindow()
    {
        var isDue = VkConst.NeedShowUpdateWindow;
        // Cleared before the window opens, so one raising of the flag asks only once.
        VkConst.NeedShowUpdateWindow = false;
        OpenIf<ForceUpdateWindow>(isDue, true);
    }

    static void TryShowCrownLevelWindow()
    {
        var (last, start) = (
            GameRunningData.Instance.LastGameData,
            Segment.ActivityStartLevel(VkConst.ActivityKey.crownActivity)
        );
        // With a start of 20, level 20 does not qualify and 21 does; a start of 0 rules the window
        // out. The crown level need only differ from the last game's.
        var hasGrown =
            start != 0 && last.WinFlag && Player.CurrentLevel > start && last.CrownLevel != Player.CrownLevel;
        OpenIf<HallCrownActivityWindow>(hasGrown, Player.CrownLevel);
    }

    static void OnPlayAniHallHome()
    {
        if (AdsConfigModel.Instance.GetValue("SurprisedBox") is { } box)
            GrantSurpriseBox(box);
        Advance();
    }

    static void GrantSurpriseBox(Json box)
    {
        var prize = PropHelper.ReadReward(box);
        // An ad box with a multiple of 3 is multiplied by 3, one without an ad by 1, and any other
        // value by 0, which the count check below then keeps from being granted.
        PropHelper.Multiply(
            prize,
            box.GetInt("isad") switch
            {
                BoxWithAd => box.GetInt("multiple"),
                BoxWithoutAd => 1,
                _ => 0,
            }
        );
        if (prize.Count > 0)
            PropHelper.ChangePropCount(prize.PropId, prize.Count, seconds: prize.Seconds, imgId: prize.ImgId);
        // The top bar flies the box's coins in from its default start.
        if (prize.PropId == Id.COIN)
            SendNotification(VkConst.Event.NOTICE_GET_GOLD_POS_CALLBACK);
        if (prize.PropId is Id.COIN or (>= Id.HAMMER_FREE and <= Id.DISCO_FREE))
            PropHelper.LogReward(prize, "surprise_box");
        VkConst.SideSurprisedBoxSwitch = VkConst.MainSurprisedBoxSwitch = 0;
    }

    /// <summary>
    /// Runs when loading finishes and leaves the queue alone. The isLetter mark is spent even if
    /// the switch or the limit keeps the window shut, and saving keeps it spent.
    /// </summary>
    static void ShowFBLikeWindow()
    {
        var offer = Segment.FblikeLayer;
        if (!offer.GetBool("isLetter"))
            return;
        if (offer.GetBool("layerConfig", "show_switch") && offer.GetInt("limitCount") > 0)
            Views.PopupWindow<FKLikeWindow>(GameHouseModel.Instance.RoomID, FKLikeWindow.AfterLetter);
        offer["isLetter"] = false;
        Segment.Save();
    }
}

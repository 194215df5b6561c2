using static Cubby.Frame.VkConst.Event;

namespace Cubby.Home;

// The hints that lead from the home to the play button and the room list.
sealed partial class HallHouseControls
{
    const float ArrowDelayAfterWin = 2;
    const float GuideBgFadeSeconds = 2;

    // The level tip: its arrow comes after the delay, and its bubble grows, stays and shrinks again.
    const float TipDelay = 0.5f;
    const float TipGrowSeconds = 1;
    const float TipShownSeconds = 4;

    Node? guideBg;
    bool isShowTipArrow;

    /// <summary>What the lobby was handed on the way back to it: null when it came back from no game.</summary>
    public GameRunningData? PlayerData { get; set; }

    void ListenToGuides()
    {
        Listen(NOTICE_ADD_GUIDE_BG, AddGuideBg);
        Listen(NOTICE_CLOSE_GUIDE_BG, CloseGuideBg);
        Listen(NOTICE_SHOW_LEVEL_GUIDE, ShowLevelBtnGuide);
        Listen(NOTICE_SHOW_ROOM_LIST_GUIDE, ShowRoomListBtnGuide);
        Listen(NOTICE_DRAG_FAIL, ShowLevelArrowTip);
        Listen(NOTICE_SHOW_HALL_LEVEL_ARROW, TryShowHallArrow);
        Listen(NOTICE_SHOW_NEW_HOUSE_LETTER, ShowNewHouseLetter);
        Listen(NOTICE_HOUSE_GAME_START, HouseGameStart);
    }

    void CloseGuideBg() => guideBg?.FadeTo(0, GuideBgFadeSeconds).OnComplete(() => guideBg.SetActive(false));

    void ShowLevelBtnGuide() => PointAt(levelButton.Node, HouseGuideMaskWindow.Level, "level_btn");

    void ShowRoomListBtnGuide() => PointAt(roomListBtnTrans, HouseGuideMaskWindow.RoomList, "room_btn");

    static void HouseGameStart() => Advance();

    static void Advance() => HallFacade.Instance.DoNextTask();

    // The letter leaves the lobby queue waiting when it closes; only a letter that can't be shown advances it.
    static void ShowNewHouseLetter()
    {
        if (!HouseLetterWindow.ShowPending())
            Advance();
    }

    // The mask window says its type's own word; this text only asks it to say something.
    const string SomeTip = "1111111";

    void PointAt(Node button, string type, string step)
    {
        // The preview has taken the button off screen.
        if (isInHousePreview)
            SetInPreview(false);
        HouseLog.GuideShown(step);
        HouseGuideMaskWindow.Open(new(true, button, SomeTip, type));
    }

    // Over the whole page, whatever the screen's shape.
    void AddGuideBg()
    {
        var image = GlobalFunc.CreateImage(Node, "guide_bg");
        (image.Picture, image.Fit) = (
            ResourceManager.LoadSprite("Skin1/images/House/ui/guide/guide_bg"),
            ImageFit.Cover
        );
        guideBg = image.Node.Stretched().With(new HitArea());
    }

    // The bubble shows at the first failed drag of a visit only; later ones grow and shrink it unseen, and only the
    // arrow stays.
    void ShowLevelArrowTip()
    {
        startBtnArrow.SetActive(false);
        levelTipObj.KillTweens();
        if (!isShowTipArrow)
            levelTipObj.SetActive(true);
        isShowTipArrow = true;
        Tween
            .Sequence(levelTipObj)
            .AppendInterval(TipDelay)
            .AppendCallback(() =>
            {
                levelTipArrowObj.SetActive(true);
                Log.Info("_levelTipArrowObj show");
            })
            .Append(levelTipObj.Scaled(0).ScaleTo(1, TipGrowSeconds))
            .AppendInterval(TipShownSeconds - TipGrowSeconds)
            .Append(levelTipObj.ScaleTo(0, TipGrowSeconds))
            .AppendCallback(() => levelTipObj.SetActive(false));
    }

    void TryShowHallArrow()
    {
        if (
            !Home.IsFinishEnterLevelGuide
            || isShowTipArrow
            || levelTipArrowObj.ActiveSelf
            || MasterMatchModel.Instance.GetShowLevel() > Home.HallArrowLastLevel
        )
            return;
        if (PlayerData is { LastGameData.WinFlag: true })
            After(ArrowDelayAfterWin, () => startBtnArrow.SetActive(!isShowTipArrow));
        else
            startBtnArrow.SetActive(true);
        Log.Info($"_startBtnArrow show{isShowTipArrow}");
        BIClientLog.HOUSE_ARROW_SHOW("level", Home.CurRoomType);
    }
}

/*
 * Lets the player try styles on one position of a room, and buys the position if it is still
 * locked. OnShow fills the fields from the data, and each tap then runs through OnClickChange to
 * Select, which moves the raised frame, while a notice carries the style to the preview. The
 * choice is stored only on confirmation, after any payment has gone through. Every way out sends
 * NOTICE_CHOOSE_WINDOW_CLOSE before closing. Until the house guide is finished, taps and the
 * confirmation also move its mask along.
 */
namespace Cubby.Home;

/// <param name="Pos">The position's number in its room.</param>
/// <param name="Id">The room's file name, "fj" and its number.</param>
/// <param name="LastType">The style to start from; 0 for a position that is being bought.</param>
/// <param name="Cost">What buying it costs; 0 for a restyle.</param>
sealed record HouseChooseWindowData(int Pos, string Id, int LastType = 0, int Cost = 0, bool IsInPreview = false);

/// <summary>The choice of a position's style, which the room behind previews. The first confirmation pays for the position.</summary>
sealed class HouseChooseWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    const int DefaultStyleCount = 3;
    const float RowWidth = 510;
    const float ButtonGap = 8;

    readonly List<HouseChooseWindowBtn> buttons = [];
    Node buttonParent = null!;
    Node closeBtn = null!;
    Node affirmBtn = null!;
    HouseChooseWindowData data = new(0, "");
    string _id = "";
    string build = "";
    int styleCount;
    int chooseStyle;
    /// <summary>
    /// The style whose frame is raised, or 0 while none is. It has to agree with what the buttons
    /// show, because their animation is a toggle.
    /// </summary>
    int lastChooseChange;
    /// <summary>
    /// Set once the guide has pointed at the confirm button, so that further style changes do not
    /// open that mask again. Nothing here clears it, so it lasts as long as the window object.
    /// </summary>
    bool isShowArrow;

    public HouseChooseWindow()
    {
        ViewName = "pupop_house_choose";
        (Mask, TouchMode, CanCloseBySys, AutoRelease) = (0, TouchMode.None, false, false);
    }

    static GameHouseModel Home => GameHouseModel.Instance;

    public override void OnClickReturnBtn()
    {
        // During the guide's step the close button is hidden, and the return button must then do
        // nothing either.
        if (closeBtn.ActiveSelf)
            OnClickCloseBtn();
    }

    public void OnClickCloseBtn()
    {
        if (!TryLeave())
            return;
        SendNotification(VkConst.Event.NOTICE_CHOOSE_WINDOW_CLOSE);
        Report("close");
        Close();
    }

    protected override Node Layout() =>
        Kit.Panel(690, 230)
            .Docked(Anchor.Bottom, 0, 20)
            .With(new HitArea())
            .With(
                Kit.Row(10).Named("_buttonParentTrans").At(-62, -2).Bind(out buttonParent),
                Kit.RoundButton("check", ButtonColour.Green, OnClickAffirmBtn, 108)
                    .Named("_afrrimTrans")
                    .At(266, 2)
                    .Bind(out affirmBtn),
                new Node("_closeBtnObj")
                    .At(Anchor.TopRight, -36, 4)
                    .With(Kit.CloseButton(OnClickCloseBtn))
                    .Bind(out closeBtn)
            );

    protected override void OnCreate() => Listen<int>(VkConst.Event.NOTICE_SHOW_HOUSE_GUIDE, ShowHouseGuide);

    protected override void OnShow(object?[] args)
    {
        data = args.Required<HouseChooseWindowData>(0);
        // The model and the picture names take the bare number: "fj12" becomes "12", and an id
        // without the prefix is used as it is.
        _id = data.Id.StartsWith("fj", StringComparison.Ordinal) ? data.Id[2..] : data.Id;
        build = Home.GetBiRoomFinishType(_id);
        closeBtn.SetActive(true);
        BuildButtons();
        Select(data.LastType is 0 ? 1 : data.LastType);
        // A restyle starts from the style it was given, so just a purchase, which starts from
        // style 1, has to announce its opening choice.
        if (data.LastType == 0)
        {
            GameSetting.PlayEffect("ui_click");
            SendNotification(VkConst.Event.NOTICE_CHANGE_IMAGE, chooseStyle);
        }
        // The opening choice is logged as one outside the preview, wherever the window was opened.
        Report("type", isInPreview: false);

        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, true);
        if (!data.IsInPreview)
            SendNotification(VkConst.Event.NOTICE_MOVE_HOUSE_PREVIEW, true);
        SendNotification(VkConst.Event.NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, true);
        HouseLog.Window("ChooseStyleWindow", data.IsInPreview);
    }

    // Buttons made for an earlier choice are kept, and those beyond this position's styles put away.
    void BuildButtons()
    {
        // A count of 0 or less falls back to three styles.
        styleCount = HouseDataModel.Instance.GetStyleCount(_id, data.Pos) is > 0 and var styles
            ? styles
            : DefaultStyleCount;
        while (buttons.Count < styleCount)
        {
            var button = HouseChooseWindowBtn.Create(buttons.Count + 1, OnClickChange);
            buttonParent.With(button.Node);
            buttons.Add(button);
        }
        // The row's width is shared out among the styles, less the gap: three give 510 / 3 - 8 =
        // 162, five give 94. One or two styles keep the size for three, so the buttons do not
        // balloon.
        var side = RowWidth / Math.Max(styleCount, DefaultStyleCount) - ButtonGap;
        foreach (var (index, button) in buttons.Index())
        {
            // Switching a button off first runs its OnDisable, which drops the old animation and
            // lowers the frame. Without this a frame raised for an earlier position would stay up
            // while lastChooseChange returns to 0, and Init would take the raised place for the
            // resting one.
            button.Node.SetActive(false);
            button.Node.SetActive(index < styleCount);
            if (index < styleCount)
                button.Init(
                    ResourceManager02.Instance.LoadAsset<Picture>(RoomPictures.Icon(_id, index + 1, data.Pos)),
                    side
                );
        }
        lastChooseChange = 0;
    }

    /// <summary>
    /// Styles count from 1 and need a button, so style 3 is buttons[2]. DoFrameAni toggles, hence
    /// the early return: choosing the raised style again would lower it. Going from 1 to 3 toggles
    /// buttons[2] up and buttons[0] down.
    /// </summary>
    void Select(int style)
    {
        chooseStyle = style;
        if (style == lastChooseChange)
            return;
        buttons[style - 1].DoFrameAni();
        if (lastChooseChange != 0)
            buttons[lastChooseChange - 1].DoFrameAni();
        lastChooseChange = style;
    }

    void OnClickChange(int style)
    {
        // In the guide, the first change to another style moves the pointer on to the confirm
        // button. This has to come before Select, which overwrites the chooseStyle compared here.
        if (style != chooseStyle && !Home.IsFinishHouseGuide && !isShowArrow)
        {
            isShowArrow = true;
            EndPointing();
            HouseGuideMaskWindow.Open(
                new(false, affirmBtn, Word.GetWord("choose_window_guide"), HouseGuideMaskWindow.ChooseWindow)
            );
        }
        Select(style);
        SendNotification(VkConst.Event.NOTICE_CHANGE_IMAGE, style);
        Report("type");
    }

    void OnClickAffirmBtn()
    {
        if (!TryLeave())
            return;
        // Read before TryPay, which unlocks the position: the close notice further down still has
        // to say whether this was a purchase. A restyle finds the position unlocked and pays
        // nothing.
        var isBought = Home.IsSkinLock(_id, data.Pos);
        if (isBought && !TryPay())
        {
            // The balance went down since the drop: the choice is given up, as a drop without the price would be.
            SendNotification(VkConst.Event.NOTICE_CHOOSE_WINDOW_CLOSE);
            SendNotification(VkConst.Event.NOTICE_DRAG_FAIL);
            Report("lowcoin");
            Close();
            return;
        }
        Home.ChangeSkin(_id, data.Pos, chooseStyle);
        SendNotification(VkConst.Event.NOTICE_CHOOSE_WINDOW_CLOSE, isBought);
        if (!Home.IsFinishHouseGuide)
            FinishGuide();
        Report("confirm");
        Close();
    }

    /// <summary>
    /// Spends the cost and unlocks the position, or returns false before any notice or unlocking
    /// when the coins cannot be spent. The balance is read first because the logs want the amount
    /// before the spending.
    /// </summary>
    bool TryPay()
    {
        var (before, what) = (Home.GetBiCoinCount(), $"{_id}  {data.Pos}");
        if (!Home.TrySpendRoomCoins(data.Cost))
            return false;
        // Side rooms are paid for in their own coin, so the notice and the log differ from those
        // for diamonds.
        if (Home.IsInSide)
        {
            SendNotification(VkConst.Event.NOTICE_SIDE_COIN_CHANGE);
            BIClientLog.HOUSE_SIDE_COIN_CHANGE($"{before}", $"-{data.Cost}", what);
        }
        else
        {
            SendNotification(VkConst.Event.NOTICE_REFRESH_HALL);
            BIClientLog.IDLE_DIAMOND_CHANGE(before, -data.Cost, Home.DiamondCount, what);
        }
        // Unlocked before the refresh notice, so that a preview redrawn on it finds the position
        // open.
        Home.ChangeSkinLock(_id, data.Pos);
        SendNotification(VkConst.Event.NOTICE_REFRESH_PREVIEW);
        return true;
    }

    void ShowHouseGuide(int step)
    {
        // The window listens from its creation, so the notice can arrive for another step or while
        // the window is not shown.
        if (step != HouseGuideController.ChooseStep || !IsShow)
            return;
        // Takes away the way out for this step; the next OnShow brings the button back.
        closeBtn.SetActive(false);
        After(
            0.1f,
            () =>
            {
                // The window may have closed during the delay. The mask points at the second
                // style, because a purchase opens on the first and the guide moves on only when
                // the style changes; with a single style the index falls to 0. Buttons kept from a
                // position with more styles are left out of the list.
                if (IsShow)
                    HouseGuideMaskWindow.Open(
                        new(
                            false,
                            buttons[Math.Min(1, styleCount - 1)].FrameTrans,
                            null,
                            HouseGuideMaskWindow.ChooseWindowShow,
                            StyleBtnTrans: [.. buttons.Take(styleCount).Select(button => button.Node)]
                        )
                    );
            }
        );
    }

    static void EndPointing()
    {
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        HouseGuideMaskWindow.Dismiss();
    }

    /// <summary>
    /// Runs on the first confirmation made while the guide is open. Setting the flag ends the guide
    /// for good: later taps and confirmations skip their guide steps.
    /// </summary>
    static void FinishGuide()
    {
        EndPointing();
        SendNotification(VkConst.Event.NOTICE_FINISH_HOUSE_GUIDE);
        HouseFacade.Instance._HouseGuideWindow?.Close(forGood: true);
        HouseLog.GuideClosed("choose_style");
        Home.IsFinishHouseGuide = true;
    }

    /// <summary>
    /// Uses the window's own preview flag unless the caller passes one, as OnShow does with false.
    /// </summary>
    void Report(string type, bool? isInPreview = null) =>
        HouseLog.Click(_id, data.Pos, type, data.Cost, $"{chooseStyle}", build, isInPreview ?? data.IsInPreview);
}

namespace Cubby.Home;

/// <param name="LastType">The style to start from; 0 for a position that is being bought.</param>
sealed record HouseChooseWindowData(string Room, int Pos, int LastType = 0, int Cost = 0, bool IsInPreview = false);

/// <summary>The choice of a position's style, which the room behind previews. The first confirmation pays for the position.</summary>
sealed class HouseChooseWindow : BaseWindow
{
    const int DefaultStyleCount = 3;
    const float Raise = 20;

    readonly List<Node> buttons = [];
    Node buttonParent = null!;
    Node closeBtn = null!;
    Node affirmBtn = null!;
    HouseChooseWindowData data = new("", 0);
    string build = "";
    int chooseStyle;
    bool isShowArrow;

    public HouseChooseWindow() => (Mask, TouchMode, CanCloseBySys, AutoRelease) = (0, TouchMode.None, false, false);

    static GameHouseModel Home => GameHouseModel.Instance;

    public override void OnClickReturnBtn()
    {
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
                Kit.Row(10).At(-62, -2).Bind(out buttonParent),
                Kit.RoundButton("check", ButtonColour.Green, OnClickAffirmBtn, 108)
                    .Named("confirm")
                    .At(266, 2)
                    .Bind(out affirmBtn),
                Kit.CloseButton(OnClickCloseBtn).At(Anchor.TopRight, -36, 4).Bind(out closeBtn)
            );

    protected override void OnCreate() => Listen<int>(VkConst.Event.NOTICE_SHOW_HOUSE_GUIDE, ShowHouseGuide);

    protected override void OnShow(object?[] args)
    {
        data = args.Required<HouseChooseWindowData>(0);
        build = Home.GetBiRoomFinishType(data.Room);
        closeBtn.SetActive(true);
        BuildButtons();
        Select(data.LastType is 0 ? 1 : data.LastType);
        if (data.LastType == 0)
        {
            GameSetting.PlayEffect("ui_click");
            SendNotification(VkConst.Event.NOTICE_CHANGE_IMAGE, chooseStyle);
        }
        Report("type");

        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, true);
        if (!data.IsInPreview)
            SendNotification(VkConst.Event.NOTICE_MOVE_HOUSE_PREVIEW, true);
        SendNotification(VkConst.Event.NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, true);
        HouseLog.Window("ChooseStyleWindow", data.IsInPreview);
    }

    void BuildButtons()
    {
        const float rowWidth = 510;
        var count = HouseDataModel.Instance.GetStyleCount(data.Room, data.Pos) is > 0 and var styles
            ? styles
            : DefaultStyleCount;
        var side = rowWidth / Math.Max(count, DefaultStyleCount) - 8;
        buttonParent.DestroyChildren();
        buttons.Clear();
        buttons.AddRange(Enumerable.Range(1, count).Select(StyleButton));
        buttonParent.With(buttons);

        Node StyleButton(int style)
        {
            var icon = new Image
            {
                Picture = ResourceManager02.Instance.LoadSprite(RoomPictures.Icon(data.Room, style, data.Pos)),
            };
            var frame = Kit.Card(side, side).With(Kit.Area(side - 28, side - 32).At(0, 3).With(icon));
            return Kit.Area(side, side).Named($"style_{style}").With(frame).OnTap(() => OnClickChange(style));
        }
    }

    void Select(int style)
    {
        chooseStyle = style;
        foreach (var (index, button) in buttons.Index())
        {
            var (frame, isChosen) = (button.Children[0], index + 1 == style);
            frame.Require<Image>().Show(isChosen ? "kit/card:green" : "kit/card");
            frame.KillTweens();
            frame.MoveYTo(isChosen ? Raise : 0, 0.3f);
        }
    }

    void OnClickChange(int style)
    {
        if (style != chooseStyle && !Home.IsFinishHouseGuide && !isShowArrow)
        {
            isShowArrow = true;
            EndPointing();
            HouseGuideMaskWindow.Open(new(affirmBtn, HouseGuideMaskWindow.ChooseWindow));
        }
        Select(style);
        SendNotification(VkConst.Event.NOTICE_CHANGE_IMAGE, style);
        Report("type");
    }

    void OnClickAffirmBtn()
    {
        if (!TryLeave())
            return;
        Home.ChangeSkin(data.Room, data.Pos, chooseStyle);
        var isBought = Home.IsSkinLock(data.Room, data.Pos);
        if (isBought)
            Pay();
        SendNotification(VkConst.Event.NOTICE_CHOOSE_WINDOW_CLOSE, isBought);
        if (!Home.IsFinishHouseGuide)
            FinishGuide();
        Report("confirm");
        Close();
    }

    void Pay()
    {
        var (before, what) = (Home.GetBiCoinCount(), $"{data.Room}  {data.Pos}");
        if (Home.IsInSide)
        {
            Home.SideCoin -= data.Cost;
            SendNotification(VkConst.Event.NOTICE_SIDE_COIN_CHANGE);
            BIClientLog.HOUSE_SIDE_COIN_CHANGE($"{before}", $"-{data.Cost}", what);
        }
        else
        {
            Home.DiamondCount -= data.Cost;
            SendNotification(VkConst.Event.NOTICE_REFRESH_HALL);
            BIClientLog.IDLE_DIAMOND_CHANGE(before, -data.Cost, Home.DiamondCount, what);
        }
        Home.ChangeSkinLock(data.Room, data.Pos);
        SendNotification(VkConst.Event.NOTICE_REFRESH_PREVIEW);
    }

    void ShowHouseGuide(int step)
    {
        if (step != HouseGuideController.ChooseStep || !IsShow)
            return;
        closeBtn.SetActive(false);
        After(
            0.1f,
            () =>
            {
                if (IsShow)
                    HouseGuideMaskWindow.Open(
                        new(
                            buttons[Math.Min(1, buttons.Count - 1)],
                            HouseGuideMaskWindow.ChooseWindowShow,
                            StyleBtnTrans: buttons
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

    static void FinishGuide()
    {
        EndPointing();
        SendNotification(VkConst.Event.NOTICE_FINISH_HOUSE_GUIDE);
        HouseFacade.Instance.HouseGuideWindow?.Close(forGood: true);
        HouseLog.GuideClosed("choose_style");
        Home.IsFinishHouseGuide = true;
    }

    void Report(string type) =>
        HouseLog.Click(data.Room, data.Pos, type, data.Cost, $"{chooseStyle}", build, data.IsInPreview);
}

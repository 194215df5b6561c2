namespace Cubby.Events;

/// <summary>Shows how far the streak has come. After a win its parameter is the new crown level, to which it rises.</summary>
sealed class HallCrownActivityWindow : BaseWindow
{
    const int ShownEvent = 204681113;
    const float RiseSeconds = 1;

    const float ArrowSize = 32;

    // How full the bar is, and where the arrows under it and over the crowns stand, by crown level.
    static readonly float[] progress = [0, 0.15f, 0.55f, 1];
    static readonly float[] progressArrowPos = [-243, -164, 27, 226];
    static readonly float[] progressBigArrowPos = [-196, 0, 191];

    CrownSteps steps = null!;
    ProgressBar barGreen = null!;
    Node bigArrow = null!;
    Node progressArrow = null!;
    Button btnClose = null!;
    Sequence? rise;
    bool isAutoShow;

    public HallCrownActivityWindow() =>
        (IsHideOther, ViewName) = (!GameRunningData.Instance.IsGaming, "activity_Crown");

    protected override Node Layout() =>
        WithCloseButton(
            Kit.Dialog(
                "crown_title",
                OnClickCloseBtn,
                Kit.Area(Kit.ContentWidth, 36)
                    .With(Kit.Picture("kit/arrow", height: 64).Named("bigArrow").Bind(out bigArrow)),
                Kit.View(out steps),
                Kit.Area(Kit.ContentWidth, 80)
                    .With(
                        Kit.ProgressBar().At(0, 18).Named("barGreen").Bind(out barGreen),
                        Kit.Picture("kit/up", ArrowSize).At(0, -22).Named("progressArrow").Bind(out progressArrow)
                    ),
                Kit.Body("crown_text"),
                Kit.Button("continue", ButtonColour.Green, OnClickContinueBtn),
                EventKit.HelpButton(OnCrownClick)
            )
        );

    Node WithCloseButton(Node dialog)
    {
        var close = dialog.FindDeep("close")!.Named("btnClose");
        btnClose = close.Require<Button>();
        btnClose.GreysWhenOff = false;
        return dialog;
    }

    public void OnCrownClick() => ViewFactory.Instance.PopupWindow<CrownHelpWindow>();

    protected override void OnShow(object?[] args)
    {
        isAutoShow = args.Length > 0;
        var level = Math.Clamp(args.At(0, UserInfoModel.Instance.CrownLevel), 0, CrownHelper.Highest);
        SetShowData(level);
        if (isAutoShow && level > 0 && GameRunningData.Instance.LastGameData.CrownLevel != CrownHelper.Highest)
            ChangeLevelTo(level);
        BIClientLog.BI_COMMON(ShownEvent, isAutoShow ? "is_auto" : "is_click");
    }

    protected override void OnClose()
    {
        rise?.Kill();
        GameSuccessAdWindow.SetupOpenAd();
        HallFacade.Instance.DoNextTask();
    }

    void SetShowData(int level)
    {
        steps.Show(level);
        (barGreen.Value, barGreen.Text) = (progress[level], $"{level}/{CrownHelper.Highest}");
        progressArrow.X = progressArrowPos[level];
        bigArrow.Hidden(level == 0).X = progressBigArrowPos[Math.Max(level, 1) - 1];
    }

    // The close button holds still while the crown jumps into its place.
    void ChangeLevelTo(int level)
    {
        btnClose.Interactable = false;
        barGreen.Value = progress[level - 1];
        progressArrow.X = progressArrowPos[level - 1];
        rise = Tween
            .Sequence(Node)
            .Append(steps.Raise(level))
            .Join(barGreen.FillTo(progress[level], RiseSeconds).SetEase(Ease.InOutCubic))
            .Join(progressArrow.MoveXTo(progressArrowPos[level], RiseSeconds).SetEase(Ease.InOutCubic))
            .InsertCallback(CrownSteps.RiseSeconds, () => btnClose.Interactable = true);
        GameSetting.PlayEffect("crown_particle");
        GameSetting.PlayEffect("crown_fill");
        // The lobby goes through its windows again whenever the events change, and must find nothing new here.
        GameRunningData.Instance.LastGameData.CrownLevel = level;
        UserInfoModel.Instance.Game.Increase("lastShowCrownCount", -1);
        UserInfoModel.Instance.Save();
    }

    void OnClickCloseBtn() => Close();

    // Opened by a tap, it has taken the start window's place.
    void OnClickContinueBtn()
    {
        if (!isAutoShow && !GameRunningData.Instance.IsGaming)
            ViewFactory.Instance.PopupWindow<HallGameTipWindow>();
        Close();
    }
}

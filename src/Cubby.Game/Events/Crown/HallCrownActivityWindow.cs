namespace Cubby.Events;

/// <summary>Shows how far the streak has come. After a win its parameter is the new crown level, to which it rises.</summary>
sealed class HallCrownActivityWindow : BaseWindow
{
    const int ShownEvent = 204681113;
    const float RiseSeconds = 1;

    // How full the bar is, by crown level.
    static readonly float[] Progress = [0, 0.16f, 0.5f, 1];

    CrownSteps steps = null!;
    ProgressBar barGreen = null!;
    Node bigArrow = null!;
    Sequence? rise;
    bool isAutoShow;

    public HallCrownActivityWindow() => IsHideOther = !GameRunningData.Instance.IsGaming;

    protected override Node Layout() =>
        Kit.Dialog(
            "crown_title",
            OnClickCloseBtn,
            Kit.Area(Kit.ContentWidth, 36).With(Kit.Picture("kit/arrow", height: 64).Bind(out bigArrow)),
            Kit.View(out steps),
            Kit.ProgressBar().Bind(out barGreen),
            Kit.Body("crown_text"),
            Kit.Button("continue", ButtonColour.Green, OnClickContinueBtn),
            EventKit.HelpButton(() => ViewFactory.Instance.PopupWindow<CrownHelpWindow>())
        );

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
        HallFacade.Instance.DoNextTask();
    }

    void SetShowData(int level)
    {
        steps.Show(level);
        (barGreen.Value, barGreen.Text) = (Progress[level], $"{level}/{CrownHelper.Highest}");
        bigArrow.Hidden(level == 0).X = CrownSteps.PlaceOf(level);
    }

    void ChangeLevelTo(int level)
    {
        barGreen.Value = Progress[level - 1];
        rise = Tween
            .Sequence(Node)
            .Append(steps.Raise(level))
            .Join(barGreen.FillTo(Progress[level], RiseSeconds).SetEase(Ease.InOutCubic));
        GameSetting.PlayEffect("crown_particle");
        GameSetting.PlayEffect("crown_fill");
        // The lobby goes through its windows again whenever the events change, and must find nothing new here.
        GameRunningData.Instance.LastGameData.CrownLevel = level;
        UserInfoModel.Instance.Game.Increase("lastShowCrownCount", -1);
        UserInfoModel.Instance.Save();
    }

    void OnClickCloseBtn()
    {
        if (rise is not { IsPlaying: true })
            Close();
    }

    // Opened by a tap, it has taken the start window's place.
    void OnClickContinueBtn()
    {
        if (!isAutoShow && !GameRunningData.Instance.IsGaming)
            ViewFactory.Instance.PopupWindow<HallGameTipWindow>();
        Close();
    }
}

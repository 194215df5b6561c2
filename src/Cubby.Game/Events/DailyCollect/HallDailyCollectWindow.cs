namespace Cubby.Events;

/// <summary>Shows the day's challenge and leads to a level, or pays its coins once it has been met.</summary>
sealed class HallDailyCollectWindow : BaseWindow
{
    readonly bool isOver = DailyChallenge.Kind > 0 && DailyChallenge.Count >= DailyChallenge.Target;
    bool hasAdvanced;

    public HallDailyCollectWindow() => (CanCloseBySys, ViewName) = (!isOver, "activity_DailyChallenge");

    public override void OnClickReturnBtn() => OnClickClaimBtn();

    protected override Node Layout()
    {
        var (kind, target) = (DailyChallenge.Kind, DailyChallenge.Target);
        var picture = DailyChallenge.PictureOf(kind);
        var coins = Kit.Reward(VkConst.PROP_ID.COIN, DailyChallenge.Coins, 100);
        coins.GetInChildren<Label>()?.Node.Named("coinCount_text");
        var dialog = Kit.Dialog(
            $"ADC_title{DailyChallenge.Week}",
            isOver ? null : Close,
            EventKit.Showcase(
                Kit.Picture("events/target", 230).At(-70, 0),
                Kit.Picture(picture, 170, 170).At(100, -20),
                Kit.Picture("kit/check", 110).At(190, -80).Hidden(!isOver)
            ),
            EventKit.Body(Word.Format("ADC_stn", target, DailyChallenge.WordName(kind))).Named("wordText"),
            EventKit.Progress(Kit.Picture(picture, 80, 80).Named("sliderIcon"), coins, out var slider),
            Kit.Countdown(finishWord: "Finished").Named("countDown").Hidden(isOver).Bind(out CountDownTimer countDown),
            Kit.Button(isOver ? "OCW_btn_claim" : "AST_un_btn1", ButtonColour.Green, OnClickClaimBtn)
                .Bind(out Label btnText),
            EventKit.HelpButton(HelpBtnOnClick)
        );
        slider.Node.Named("slider").GetInChildren<Label>()!.Node.Named("collect_number");
        btnText.Node.Named("btnText");
        slider.Show(Math.Min(DailyChallenge.Count, target), target);
        countDown.RunTo(DailyChallenge.EndTime);
        return dialog;
    }

    public void HelpBtnOnClick() => ViewFactory.Instance.PopupWindow<DailyChallengeWindow>();

    protected override void OnShow(object?[] args)
    {
        if (isOver)
            SendNotification(VkConst.Event.NOTICE_DAILYCOLLECT_FINISH);
    }

    protected override void OnClose()
    {
        if (!hasAdvanced)
            HallFacade.Instance.DoNextTask();
    }

    void OnClickClaimBtn()
    {
        if (!TryLeave())
            return;
        if (isOver)
        {
            DailyChallenge.Claim();
            SendNotification(VkConst.Event.NOTICE_DAILYCOLLECT_FINISH);
        }
        else
        {
            MainLevel.Choose();
            hasAdvanced = MainLevel.TryOpenStartWindow();
        }
        Close();
    }
}

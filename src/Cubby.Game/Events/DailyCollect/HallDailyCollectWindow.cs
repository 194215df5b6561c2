/*
 * Reads the daily challenge's progress, from the window's parameters or from DailyChallenge, and
 * puts it in one of two states: still to play, or met and waiting for its coins. Layout binds the
 * nodes that Refresh fills, so they must exist before Init refreshes. One button serves both
 * states: it claims or goes for a level, then closes. OnClose moves the lobby's tasks on, unless a
 * start window has opened.
 */
namespace Cubby.Events;

/// <summary>
/// Shows the day's challenge and leads to a level, or pays its coins once it has been met. Its parameters are the
/// progress, the target, the last level's count, the kind and the end time that its button shows; without them it
/// shows the challenge's record.
/// </summary>
sealed class HallDailyCollectWindow : BaseWindow
{
    int hasCollectNum = Math.Min(DailyChallenge.Count, DailyChallenge.Target);
    int maxCollectNum = DailyChallenge.Target;
    int collectType = DailyChallenge.Kind;
    long endTime = DailyChallenge.EndTime;
    bool _isOver;
    bool hasAdvanced;
    ProgressBar slider = null!;
    Image sliderIcon = null!;
    Label wordText = null!;
    Label btnText = null!;
    CountDownTimer countDown = null!;
    Node closeBtn = null!;
    Node claimBtn = null!;
    const string PlayWord = "AST_un_btn1";
    const string ClaimWord = "OCW_btn_claim";
    Node check = null!;
    Image picture = null!;

    public HallDailyCollectWindow() => ViewName = "activity_DailyChallenge";

    /// <summary>
    /// Going back acts as the main button: it claims a met challenge or heads for a level, and is
    /// no plain close.
    /// </summary>
    public override void OnClickReturnBtn() => OnClickClaimBtn();

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The third parameter is not read. With fewer than five, the values taken from
        // DailyChallenge at construction stay.
        if (args.Length >= 5)
            (hasCollectNum, maxCollectNum, collectType, endTime) = (
                args.Required<int>(0),
                args.Required<int>(1),
                args.Required<int>(3),
                args.Required<long>(4)
            );
        Refresh();
    }

    protected override Node Layout()
    {
        var coins = Kit.Reward(VkConst.PROP_ID.COIN, DailyChallenge.Coins, 100);
        coins.GetInChildren<Label>()?.Node.Named("coinCount_text");
        var dialog = Kit.Dialog(
            $"ADC_title{DailyChallenge.Week}",
            Close,
            EventKit.Showcase(
                Kit.Picture("events/target", 230).At(-70, 0),
                Kit.Picture(DailyChallenge.PictureOf(collectType), 170, 170).At(100, -20).Bind(out picture),
                Kit.Picture("kit/check", 110).At(190, -80).Bind(out check)
            ),
            EventKit.Body("").Named("wordText").Bind(out wordText),
            EventKit.Progress(
                Kit.Picture(DailyChallenge.PictureOf(collectType), 80, 80).Named("sliderIcon").Bind(out sliderIcon),
                coins,
                out slider
            ),
            Kit.Countdown(finishWord: "Finished").Named("countDown").Bind(out countDown),
            Kit.Button(PlayWord, ButtonColour.Green, OnClickClaimBtn).Bind(out claimBtn).Bind(out btnText),
            EventKit.HelpButton(HelpBtnOnClick)
        );
        slider.Node.Named("slider").GetInChildren<Label>()!.Node.Named("collect_number");
        btnText.Node.Named("btnText");
        closeBtn = dialog.FindDeep("close")!.Named("closeBtn");
        // The pictures above use the kind known when they are built; Init refreshes again, as its
        // parameters may bring another kind.
        Refresh();
        return dialog;
    }

    // A challenge that has been met can only be claimed: it has no close button, and no time left to show.
    void Refresh()
    {
        // Kind 0 is never over, even at 0 of 0; kind 1 at 5 of 5 is.
        _isOver = collectType > 0 && hasCollectNum >= maxCollectNum;
        CanCloseBySys = !_isOver;
        var kindPicture = DailyChallenge.PictureOf(collectType);
        picture.Show(kindPicture);
        sliderIcon.Show(kindPicture);
        check.SetActive(_isOver);
        wordText.Text = Word.Format("ADC_stn", maxCollectNum, DailyChallenge.WordName(collectType));
        // Parameters are not capped on arrival, so 7 of 5 is cut here to 5 of 5.
        slider.Show(Math.Min(hasCollectNum, maxCollectNum), maxCollectNum);
        // The button goes by the word that it shows.
        claimBtn.Name = _isOver ? ClaimWord : PlayWord;
        btnText.Text = Word.GetWord(claimBtn.Name);
        closeBtn.SetActive(!_isOver);
        countDown.Node.Parent!.SetActive(!_isOver);
        countDown.RunTo(endTime);
    }

    public void HelpBtnOnClick() => ViewFactory.Instance.PopupWindow<DailyChallengeWindow>();

    protected override void OnShow(object?[] args)
    {
        if (_isOver)
            SendNotification(VkConst.Event.NOTICE_DAILYCOLLECT_FINISH);
    }

    protected override void OnClose()
    {
        // After a claim or a plain close the next task starts here; an opened start window holds
        // it back.
        if (!hasAdvanced)
            HallFacade.Instance.DoNextTask();
    }

    void OnClickClaimBtn()
    {
        // A refused leave ends the click before coins are paid or a level is chosen.
        if (!TryLeave())
            return;
        if (_isOver)
        {
            DailyChallenge.Claim();
            SendNotification(VkConst.Event.NOTICE_DAILYCOLLECT_FINISH);
        }
        else
        {
            MainLevel.Choose();
            // This must be set before Close, for OnClose reads it.
            hasAdvanced = MainLevel.TryOpenStartWindow();
        }
        Close();
    }
}

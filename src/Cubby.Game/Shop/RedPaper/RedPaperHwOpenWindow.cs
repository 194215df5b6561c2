/*
 * Credits an envelope as soon as it is shown. OnShow notes whether it is a red bag put aside, then
 * either credits from the local table at once or asks the server and waits for OnRedpaperDataBack.
 * Both ways end in ShowCredit, which displays the model's new numbers and only then takes a used
 * bag off the pending list. Closing the window by hand also starts the lobby's next task.
 */
namespace Cubby.Shop;

/// <summary>Credits one envelope, from the table or by the server. Its parameter is true for a red bag that was put aside.</summary>
sealed class RedPaperHwOpenWindow : RedPaperAmountWindow
{
    public RedPaperHwOpenWindow()
        : base("open", "amountThisTimeText") => ViewName = "Redbaghw_open";

    const int AskedEvent = 204680068;
    const int AnsweredEvent = 204680069;
    const int CreditWayEvent = 204680070;
    const int OpenType = 2;
    const string Local = "local";
    const string FromServer = "server";

    Label amountTotalText = null!;
    Node parts = null!;
    bool isPropRedBag;

    public override void OnClickReturnBtn() => OnClickCloseBtn();

    protected override void OnCreate()
    {
        base.OnCreate();
        CanCloseBySys = false;
    }

    protected override Node Layout() =>
        Dialog(
            OnClickCloseBtn,
            Kit.Label(Styles.Heading, Kit.ContentWidth, 48).Named("amountTotalText").Bind(out amountTotalText),
            Effect.Create("reward_burst").Named("parts").At(0, 30).Hidden().Bind(out parts)
        );

    protected override void OnShow(object?[] args)
    {
        GameSetting.PlayEffect("ui_reach_money");
        // Set before the branch below, since both ways read it: it picks the request key, the
        // logging and whether a bag is used up.
        isPropRedBag = args.At<bool>(0);
        // The envelope belongs to the level just passed, hence the minus one. With a LevelMax of
        // 500, a new player now at level 501 still gets the amount from the table.
        if (Model.IsLocal(CurrentLevel - 1))
            OpenLocally();
        else
            AskServer();
        parts.SetActive(true);
        parts.Require<Effect>().Restart();
        SetShowBtn();
    }

    /// <summary>
    /// Closes without starting the lobby's next task, which the withdrawal window does when the
    /// player leaves it.
    /// </summary>
    protected override void OnWithdrawalOpened() => Close();

    protected override void ShowWaiting(bool isWaiting)
    {
        base.ShowWaiting(isWaiting);
        amountTotalText.Node.SetActive(!isWaiting);
    }

    /// <summary>
    /// Removes the first bag, the one ShowCredit has just read, so the list must not be empty. The
    /// notice goes out last, when the shorter list is already saved.
    /// </summary>
    static void PropReduceRedbag()
    {
        RedPaperConfigModel.PendingBags.RemoveAt(0);
        UserInfoModel.Instance.Save();
        UserInfoModel.Instance.SyncLocalDataToServer();
        SendNotification(VkConst.Event.NOTICE_PROP_EDBAG_UPDATE_UI);
    }

    void OpenLocally()
    {
        // An amount that would reach the ceiling is credited as 0: with 45 in the balance, 4 in
        // the table and a ceiling of 48, the window shows 0.00 and the balance stays 45.
        Model.CreditLocally();
        if (!isPropRedBag)
            BIClientLog.BI_COMMON(CreditWayEvent, Local);
        ShowCredit(Local, Model.AmountMax);
    }

    void AskServer()
    {
        var key = isPropRedBag ? "redenvelope_open2" : "redenvelope_open";
        ShowWaiting(true);
        // The target known so far fills the text during the wait; ShowCredit replaces it with the
        // one from the reply.
        ShowTarget(Model.AmountTarget);
        Listen<Json>(ProtocolConfig.NoticeOf(key), OnRedpaperDataBack);
        NetworkManager.Instance.Request(key, new Json { ["type"] = OpenType });
        BIClientLog.BI_COMMON(CreditWayEvent, FromServer);
        BIClientLog.NO_PARAM_LOG(AskedEvent);
    }

    void OnRedpaperDataBack(Json reply)
    {
        Log.Info("data back");
        // False when the reply's status is not true or its amount is not above 0. Nothing is
        // credited then, and a waiting bag stays in the list.
        if (Model.Credit(reply))
            ShowCredit(FromServer, Model.AmountTarget);
        BIClientLog.BI_COMMON(AnsweredEvent);
    }

    void ShowCredit(string way, decimal target)
    {
        AmountTotal = Model.AmountTotal;
        ShowAmount(Model.AmountThisTime);
        ShowTarget(target);
        amountTotalText.Text = Word.Format("RBopen1_stn2", WithCents(AmountTotal));

        // Read before the removal below, because the log names the bag's source. It is null for an
        // ordinary envelope or an empty list, and then nothing is removed.
        var bag = isPropRedBag ? RedPaperConfigModel.PendingBags.Items.FirstOrDefault() : null;
        BIClientLog.HW_REDPAPER_OPEN_WINDOW_DATA_BACK(
            Short(AmountTotal),
            Short(Model.AmountThisTime),
            bag.GetString() + way
        );
        if (bag is not null)
            PropReduceRedbag();
    }

    void OnClickCloseBtn()
    {
        HallFacade.Instance.DoNextTask();
        Close();
    }
}

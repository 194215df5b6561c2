/*
 * Shows the balance in the shared dialog, with a button for the red bags that wait. If the current
 * level's amounts come from the local table, the model's balance appears at once; otherwise a
 * spinner stands in until the server's reply has gone through the model. Tapping the bag button
 * opens RedPaperHwOpenWindow, which does the crediting, and closes this window.
 */
namespace Cubby.Shop;

/// <summary>Shows the red envelopes' balance, and offers the red bags that wait.</summary>
sealed class RedPaperHwOpen2Window : RedPaperAmountWindow
{
    public RedPaperHwOpen2Window()
        : base("open2", "amountTotalText", "amountTargettext") => ViewName = "Redbaghw_open2";

    const string BalanceKey = "redenvelope_balance";
    const int BagTappedEvent = 204680072;

    Node receiveObj = null!;
    Badge bagCount = null!;

    static Json Bags => RedPaperConfigModel.PendingBags;

    protected override Node Layout() =>
        Dialog(
            Close,
            Kit.IconButton("RB_open_bag", "props/redbag", ButtonColour.Green, OnClickPropRedbagBtn)
                .With(Kit.Badge().Named("propRedbag_count").At(Anchor.TopRight, -10, -10).Floating().Bind(out bagCount))
                .Named("receive_obj")
                .Bind(out receiveObj)
        );

    protected override void OnShow(object?[] args)
    {
        // Hidden first, because GetPropRedbag returns early during a level and would otherwise
        // leave the button as it was.
        receiveObj.SetActive(false);
        if (Model.IsLocal(CurrentLevel))
            ShowBalance();
        else
        {
            ShowWaiting(true);
            // Listens before it asks, so the reply cannot come too early. The same listener also
            // serves the request that OnAppPause sends.
            Listen<Json>(ProtocolConfig.NoticeOf(BalanceKey), OnRedpaperDataBack);
            Listen(VkConst.Event.NOTICE_APP_PAUSE, OnAppPause);
            NetworkManager.Instance.Request(BalanceKey);
        }
        ShowTarget(Model.AmountMax);
        GetPropRedbag();
        SetShowBtn();
    }

    // During a level the red bags wait for the lobby.
    void GetPropRedbag()
    {
        if (GameRunningData.Instance.IsGaming)
            return;
        receiveObj.SetActive(Bags.Count > 0);
        // A number appears only from two bags up: one bag gives no text, three give +3.
        bagCount.Text = Bags.Count > 1 ? $"+{Bags.Count}" : "";
    }

    protected override void OnClose() => RemoveAllLister();

    static void OnAppPause()
    {
        NetworkManager.Instance.Request(BalanceKey);
        Model.RequestRedpaperStatus();
    }

    /// <summary>
    /// A reply without a balance leaves the model's value alone, so the last known balance is shown
    /// and the spinner still goes away.
    /// </summary>
    void OnRedpaperDataBack(Json reply)
    {
        Model.TakeBalance(reply);
        ShowBalance();
    }

    /// <summary>
    /// Sets the inherited AmountTotal along with the text, so the withdrawal check uses the balance
    /// that the player sees.
    /// </summary>
    void ShowBalance() => ShowAmount(AmountTotal = Model.AmountTotal);

    void OnClickPropRedbagBtn()
    {
        var from = Bags.Items.FirstOrDefault().GetString();
        BIClientLog.BI_COMMON(BagTappedEvent, from, Bags.Count);
        Log.Info($"{from}________{Bags.Count}");
        // The bag is only read here. The true marks the envelope as a bag put aside, and the
        // opened window removes it from the list once it is credited.
        ViewFactory.Instance.PopupWindow<RedPaperHwOpenWindow>(true);
        Close();
    }
}

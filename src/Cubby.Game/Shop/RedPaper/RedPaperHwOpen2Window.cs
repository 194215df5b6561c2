namespace Cubby.Shop;

/// <summary>Shows the red envelopes' balance, and offers the red bags that wait.</summary>
sealed class RedPaperHwOpen2Window : RedPaperAmountWindow
{
    public RedPaperHwOpen2Window()
        : base("open2") => ViewName = "Redbaghw_open2";

    const string BalanceKey = "redenvelope_balance";
    const int BagTappedEvent = 204680072;

    Node receiveObj = null!;
    Badge bagCount = null!;

    static Json Bags => RedPaperConfigModel.PendingBags;

    protected override Node Layout() =>
        Dialog(
            Close,
            Kit.IconButton("RB_open_bag", "props/redbag", ButtonColour.Green, OnClickPropRedbagBtn)
                .With(Kit.Badge().At(Anchor.TopRight, -10, -10).Floating().Bind(out bagCount))
                .Bind(out receiveObj)
        );

    protected override void OnShow(object?[] args)
    {
        if (Model.IsLocal(CurrentLevel))
            ShowBalance();
        else
        {
            Listen<Json>(ProtocolConfig.NoticeOf(BalanceKey), OnRedpaperDataBack);
            Listen(VkConst.Event.NOTICE_APP_PAUSE, OnAppPause);
            NetworkManager.Instance.Request(BalanceKey);
        }
        ShowTarget(Model.AmountMax);
        receiveObj.SetActive(Bags.Count > 0 && !GameRunningData.Instance.IsGaming);
        bagCount.Text = Bags.Count > 1 ? $"+{Bags.Count}" : "";
    }

    protected override void OnClose() => RemoveAllLister();

    static void OnAppPause()
    {
        NetworkManager.Instance.Request(BalanceKey);
        Model.RequestRedpaperStatus();
    }

    void OnRedpaperDataBack(Json reply)
    {
        Model.TakeBalance(reply);
        ShowBalance();
    }

    void ShowBalance() => ShowAmount(AmountTotal = Model.AmountTotal);

    void OnClickPropRedbagBtn()
    {
        BIClientLog.BI_COMMON(BagTappedEvent, Bags.Items.FirstOrDefault().GetString(), Bags.Count);
        ViewFactory.Instance.PopupWindow<RedPaperHwOpenWindow>(true);
        Close();
    }
}

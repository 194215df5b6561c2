namespace Cubby.Shop;

/// <summary>Tells how a purchase has ended. Its parameter is true for a success.</summary>
sealed class HallShopBuySuccess : BaseWindow
{
    const float CloseSeconds = 0.1f;

    Node successNode = null!;
    Node failNode = null!;
    bool state;

    public HallShopBuySuccess()
    {
        // The back key closes it at once, where its buttons wait a moment.
        BackKeyButton = (BackKeyOrder.ShopBuySuccess, Close);
        ViewName = "pupop_shop";
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "shop",
            OnClickCloseBtn,
            Face("kit/check", "purchase_done").Named("successNode").Bind(out successNode),
            Face("kit/close", "purchase_failed").Named("failNode").Bind(out failNode),
            Kit.Button("ok", ButtonColour.Green, OnClickCloseBtn)
        );

    protected override void OnShow(object?[] args)
    {
        state = args.At<bool>(0);
        successNode.SetActive(state);
        failNode.SetActive(!state);
    }

    protected override void OnClose()
    {
        SendNotification(VkConst.Event.NOTICE_CHAGRE_RESULT_CONFIRM, state);
        // While another window is open, the queue waits for that one: this one no longer counts as open.
        if (!ViewFactory.Instance.OpenWindows.Any())
            HallFacade.Instance.DoNextTask(false);
    }

    static Node Face(string sign, string word) =>
        Kit.Column(
            16,
            Kit.Picture("shop/basket", 220).With(Kit.Picture(sign, 84).At(Anchor.BottomRight, -14, 34)),
            Kit.Body(word)
        );

    void OnClickCloseBtn()
    {
        if (TryLeave())
            After(CloseSeconds, Close);
    }
}

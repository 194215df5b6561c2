namespace Cubby.Lobby;

sealed partial class HallOutOfLivesWindow
{
    const float ButtonWidth = 460;

    Label title = null!;
    Node heart = null!;
    Label heartLabel = null!;
    CountDownTimer nextLife = null!;
    Node freeLives = null!;
    Badge inboxBadge = null!;
    Node mainAdObj = null!;

    // The segment decides whether the refill leads, with the player's coins beside it, or the free lives do.
    protected override Node Layout()
    {
        var refill = Kit.PriceButton("lives_refill", out var price, OnClickRefillBtn, ButtonWidth);
        price.Text = $"{RefillPrice}";
        freeLives = Kit.IconButton(
                IsInLevel ? "OutLives_btn_inbox" : "OutLives_btn_free",
                "kit/mail:white",
                ButtonColour.Blue,
                OnClickFreeLivesBtn,
                ButtonWidth
            )
            .With(Kit.Badge(52).At(Anchor.TopRight, -14, -10).Bind(out inboxBadge));
        mainAdObj = Kit.AdButton("free", OnClickAdsBtn, ButtonWidth).Named("lives_ad");
        Node[] offers = LayerConfigModel.Instance.OutOfLivesHasCoin
            ? [Balance(), refill, freeLives]
            : [freeLives, refill];
        return Kit.Dialog(Kit.Title().Bind(out title), OnClickCloseBtn, [LivesWell(), .. offers, mainAdObj]);
    }

    static Node Balance() =>
        Kit.Row(
            8,
            Kit.Text("lives_your_coins", Styles.Heading.Sized(28)),
            Kit.Picture("props/coin", 40),
            Kit.Label(Styles.Strong.Sized(30), text: $"{Player.Coins}")
        );

    Node LivesWell()
    {
        var well = Kit.Well(
            Kit.Picture("props/heart", 200)
                .With(Kit.Label(Styles.Rimmed("red", 84), 130, 110).At(0, 8).Named("lives_count").Bind(out heartLabel))
                .Bind(out heart),
            Kit.Text("lives_next", Styles.Heading.Sized(28), 480, 40),
            Kit.Countdown(240, 56, HeartHelper.IsInfiniteStrength() ? ShowFormat.Hms : ShowFormat.Ms).Bind(out nextLife)
        );
        nextLife.FinishCallback = OnLifeDue;
        return well;
    }
}

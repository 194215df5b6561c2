namespace Cubby.Lobby;

sealed partial class HallOutOfLivesWindow
{
    const float ButtonWidth = 460;

    // As a dialog spaces its rows.
    const float OfferSpacing = 22;

    // The middle of the ad button's icon, where its lives set off.
    const float AdIconX = 62;

    Label title = null!;
    Node heart = null!;
    Label heartLabel = null!;
    CountDownTimer nextLife = null!;
    Node freeLives = null!;
    Node freeLivesGray = null!;
    Badge[] inboxBadges = [];
    Node mainAdObj = null!;

    static bool HasCoin => LayerConfigModel.Instance.OutOfLivesHasCoin;

    // The coins' layout keeps its own lives, countdown and ad offer, under the names of its second set.
    static string OfLayout(string plain, string coins) => HasCoin ? coins : plain;

    // The segment decides whether the refill leads, with the player's coins beside it, or the free lives do.
    protected override Node Layout()
    {
        var refill = Kit.PriceButton("lives_refill", out var price, OnClickRefillBtn, ButtonWidth);
        price.Text = $"{RefillPrice}";
        freeLives = FreeLivesButton(ButtonColour.Blue, OnClickFreeLivesBtn)
            .Named(HasCoin ? "freeLivesobj_hascoin" : "freeLivesobj_nocoin");
        freeLivesGray = FreeLivesButton(ButtonColour.Grey, OnClickFreeLivesGrayBtn)
            .Named(HasCoin ? "freeLivesGray_hascoin" : "freeLivesGray_nocoin");
        freeLives.Require<Label>().Node.Named(HasCoin ? "freeLives_hascoin" : "freeLives_nocoin");
        inboxBadges = [.. new[] { freeLives, freeLivesGray }.Select(button => button.GetInChildren<Badge>()!)];
        mainAdObj = Kit.AdButton("free", OnClickAdsBtn, ButtonWidth)
            .Named(OfLayout("mainAdObj", "mainAdObj2"))
            .With(new Node("heartImg").At(Anchor.Left, AdIconX, 0));
        mainAdObj.Require<Label>().Node.Named(OfLayout("adLabel1", "adLabel2"));
        var freeLivesBoth = new Node("freeLives").With(freeLives, freeLivesGray);
        freeLivesBoth.Size = freeLives.Size;
        Node[] offers = HasCoin ? [Balance(), refill, freeLivesBoth] : [freeLivesBoth, refill];
        return Kit.Dialog(
            Kit.Title().Named("outofOrMoreLiveLabel").Bind(out title),
            OnClickCloseBtn,
            LivesWell(),
            Kit.Column(OfferSpacing, offers).Named(HasCoin ? "node_hascoin" : "node_nocoin"),
            mainAdObj
        );
    }

    Node FreeLivesButton(ButtonColour colour, Action action) =>
        Kit.IconButton(
                IsInLevel ? "OutLives_btn_inbox" : "OutLives_btn_free",
                "kit/mail:white",
                colour,
                action,
                ButtonWidth
            )
            .With(Kit.Badge(52).At(Anchor.TopRight, -14, -10));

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
                .Named("heartImg2")
                .With(
                    Kit.Label(Styles.Rimmed("red", 84), 130, 110)
                        .At(0, 8)
                        .Named(OfLayout("heartLabel", "heartLabel2"))
                        .Bind(out heartLabel)
                )
                .Bind(out heart),
            Kit.Text("lives_next", Styles.Heading.Sized(28), 480, 40),
            Kit.Countdown(240, 56, HeartHelper.IsInfiniteStrength() ? ShowFormat.hms : ShowFormat.ms)
                .Named(OfLayout("nextLifeLabel", "nextLifeLabel2"))
                .Bind(out nextLife)
        );
        nextLife.FinishCallback = OnLifeDue;
        return well;
    }
}

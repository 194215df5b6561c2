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

    // The inbox indicators, one on each free-lives button: element i of both belong together.
    readonly Image[] liveIconImages = new Image[2];
    readonly Label[] liveCountTexts = new Label[2];

    // The inbox icon when it holds lives, and when it is empty.
    static readonly string[] liveSprites = ["kit/mail:white", "kit/mail:steel"];
    Node mainAdObj = null!;

    static bool HasCoin => LayerConfigModel.Instance.OutOfLivesHasCoin;

    // The coins' layout keeps its own lives, countdown and ad offer, under the names of its second set.
    static string OfLayout(string plain, string coins) => HasCoin ? coins : plain;

    // The segment decides whether the refill leads, with the player's coins beside it, or the free lives do.
    protected override Node Layout()
    {
        var refill = Kit.PriceButton("lives_refill", out var price, OnClickRefillBtn, ButtonWidth);
        price.Text = $"{RefillPrice}";
        freeLives = FreeLivesButton(ButtonColour.Blue, OnClickFreeLivesBtn, 0)
            .Named(HasCoin ? "freeLivesobj_hascoin" : "freeLivesobj_nocoin");
        freeLivesGray = FreeLivesButton(ButtonColour.Grey, OnClickFreeLivesGrayBtn, 1)
            .Named(HasCoin ? "freeLivesGray_hascoin" : "freeLivesGray_nocoin");
        freeLives.Require<Label>().Node.Named(HasCoin ? "freeLives_hascoin" : "freeLives_nocoin");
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

    Node FreeLivesButton(ButtonColour colour, Action action, int index)
    {
        var button = Kit.IconButton(
            IsInLevel ? "OutLives_btn_inbox" : "OutLives_btn_free",
            liveSprites[0],
            colour,
            action,
            ButtonWidth
        );
        var icon = button.FindDeep(liveSprites[0])!.Named($"liveIconImages[{index}]");
        liveIconImages[index] = icon.Require<Image>();
        var badge = Kit.Badge(52).At(Anchor.TopRight, -14, -10);
        button.Add(badge);
        liveCountTexts[index] = badge.Require<Label>();
        liveCountTexts[index].Node.Named($"liveCountTexts[{index}]");
        return button;
    }

    // With lives in the inbox, every count shows how many and every icon the full one; else the counts are empty.
    void ShowInbox(int count)
    {
        foreach (var text in liveCountTexts)
            text.Node.Parent!.Require<Badge>().ShowCount(count);
        foreach (var image in liveIconImages)
            image.Picture = Pictures.Get(liveSprites[count > 0 ? 0 : 1]);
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

namespace Cubby.Lobby;

sealed partial class HallTopView
{
    const float RowY = -56;
    const float SideCoinsY = -224;

    readonly FlightLayer flights = new();
    Label nowLiveLabel = null!;

    /// <summary>The number of lives, where the hearts that are already in the record land.</summary>
    public Node NowLiveLabel => nowLiveLabel.Node;
    Node nowLiveInfitObj = null!;
    Node settingRedNode = null!;
    CountDownTimer nextLiveTime = null!;

    public HallCounter Lives { get; } =
        HallCounter.Create("lives", "props/heart", 194, "heartContentActionTrans", OnClickAddLifeBtn, "addlivetran");
    public HallCounter Coins { get; } =
        HallCounter.Create("coins", "props/coin", 190, "coinParticleTrans", OnClickShopOnBtn, "addCoinObj");
    public HallCounter Diamonds { get; } =
        HallCounter.Create("diamond", "props/diamond", 172, "diamondTargetTrans", OnClickDiamondAddBtn);

    /// <summary>The home view shows it while there is a side room.</summary>
    public HallCounter SideCoins { get; } =
        HallCounter.Create("sideCoinObj", "props/side_coin", 150, "sideCoinTargetTrans");

    /// <summary>Where gained props that have no counter of their own may land.</summary>
    public Node CollectTrans { get; } = new("collect");

    protected override Node Layout()
    {
        nextLiveTime = Lives.Label.Node.Add(new CountDownTimer { FinishCallback = GainAHeart });
        (Coins.Label.Node.Name, Diamonds.Label.Node.Name, SideCoins.Label.Node.Name) = (
            "gold",
            "diamondCount",
            "sideText"
        );
        // A heart presses the heart in, coins the coins' plaque, side coins their whole display.
        (Lives.Bumped, SideCoins.Bumped) = (Lives.Icon, SideCoins.Node);
        Coins.Bumped.Name = "contentActionTrans";
        Lives.Icon.With(
            Kit.Label(Styles.Rimmed("red", 32), 58, 44).Named("count").At(0, 4).Bind(out nowLiveLabel),
            Kit.Picture("props/endless", 48).At(0, 3).Hidden().Bind(out nowLiveInfitObj)
        );
        return new Node("hall_top")
            .Stretched()
            .With(
                Lives.Node.At(Anchor.Top, -236, RowY),
                Coins.Node.At(Anchor.Top, -18, RowY),
                Diamonds.Node.At(Anchor.Top, 188, RowY),
                // Under the room's progress, between the side columns.
                SideCoins.Node.At(Anchor.Top, 0, SideCoinsY).Hidden(),
                Kit.Orb("kit/gear", 72)
                    .Named("settings")
                    .At(Anchor.TopRight, -42, RowY)
                    .With(Kit.RedDot(30).At(22, 26).Bind(out settingRedNode))
                    .OnTap(OnClickSettingBtn),
                CollectTrans.At(Anchor.Top, 0, RowY),
                flights.Place
            );
    }
}

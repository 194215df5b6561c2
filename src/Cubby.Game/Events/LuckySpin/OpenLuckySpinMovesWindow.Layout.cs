namespace Cubby.Events;

sealed partial class OpenLuckySpinMovesWindow
{
    const float SlideSeconds = 1;
    const float PrizeSide = 190;
    const float PrizeScale = 0.75f;
    const float PrizeGrowSeconds = 0.5f;

    // The guaranteed rewards sit just after their label, the pair centred in its well.
    const float SureLabelWidth = 210;
    const float SureGap = 16;
    const float SureSide = 56;

    // Stars in the wheel's corners, outside its rim.
    const float PieceSide = 54;
    const float PieceReach = 236;

    readonly Node[] piece = [.. Enumerable.Range(0, 4).Select(Piece)];
    Node content = null!;
    PrizeWheel wheel = null!;
    Node defaultNode = null!;
    SureRewards defaultRewards = null!;
    Node adBtn = null!;
    Node coinBtn = null!;
    Label coinBtnText = null!;
    Node rewardNode = null!;
    Node rewardProp = null!;
    Node claimBtn = null!;

    protected override Node Layout() =>
        ViewRoot.Around(
            Kit.Dialog(
                    "lucky_spin_entry",
                    OnClickCloseBtn,
                    Kit.View(out wheel).With(piece).With(Prize().Bind(out rewardNode)),
                    Kit.Well(Kit.ContentWidth, 2 * SureSide + 20)
                        .With(
                            Kit.Row(
                                SureGap,
                                Kit.Text("spin_sure", Styles.Heading.Sized(28).Right(), SureLabelWidth, 84),
                                new Node("sure").With(defaultRewards = new SureRewards { Side = SureSide })
                            )
                        )
                        .Bind(out defaultNode),
                    Kit.Area(Kit.ContentWidth, 112)
                        .With(
                            Holder.Around("ad_btn", Kit.AdButton("spin_for_ad", OnClickAdBtn, 460)).Bind(out adBtn),
                            CoinButton().Bind(out coinBtn),
                            Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn).Bind(out claimBtn)
                        )
                )
                .Named("contentTrans")
                .Bind(out content)
        );

    // The price stands beside the coin, after the word.
    Node CoinButton()
    {
        var button = Kit.PriceButton("coin_win_btn", out coinBtnText, OnClickCoinBtn, 460).Named("coin_btn");
        coinBtnText.Node.Named("coinBtnText");
        return button;
    }

    Node Prize() =>
        new Node("rewardNode").With(
            Kit.Rays(520),
            Kit.Picture("kit/orb:gold", 300),
            Kit.Area(PrizeSide / PrizeScale, PrizeSide / PrizeScale).Named("rewardProp").At(0, 8).Bind(out rewardProp),
            Effect.Create("confetti")
        );

    static Node Piece(int corner)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (corner + 0.5f) / 4);
        return Kit.Picture("kit/star", PieceSide)
            .Named("piece")
            .At(PieceReach * MathF.Sign(sin), PieceReach * MathF.Sign(cos));
    }

    // A coin decides which way the corner pieces are turned, the one way mirrored, so that no two wheels look quite alike.
    void TurnPieces()
    {
        var isMirrored = Rng.Cosmetic.Range(0, 2) == 0;
        foreach (var (i, corner) in piece.Index())
        {
            corner.Rotation = isMirrored ? 450 - 90 * i : 90 * i;
            corner.Scale = corner.Scale with { X = isMirrored ? -1 : 1 };
        }
    }

    void ShowOffer(List<PropInfo> slots, List<PropInfo> sureRewards)
    {
        wheel.Show(slots);
        TurnPieces();
        // One well serves both kinds of spin, under the name of the kind it shows.
        var isAd = type == VkConst.LuckySpinType.ad;
        defaultNode.Name = isAd ? "adDefaultNode" : "coinDefaultNode";
        defaultRewards.Rename(
            isAd ? "adDefaultRewards" : "coinDefaultRewards",
            isAd ? "adDefaultCount" : "coinDefaultCount"
        );
        defaultNode.SetActive(defaultRewards.Show(sureRewards));
        coinBtnText.Text = $"{Model.CoinCost}";
    }

    // A wheel that a faulty rule has left empty can only be closed.
    void Enter(Phase next)
    {
        phase = next;
        var maySpin = phase == Phase.Ready && targetProp is not null;
        adBtn.SetActive(maySpin && type == VkConst.LuckySpinType.ad);
        coinBtn.SetActive(maySpin && type == VkConst.LuckySpinType.coin);
        content.FindDeep("close")?.SetActive(phase == Phase.Ready);
        rewardNode.SetActive(phase == Phase.Won);
        claimBtn.SetActive(phase == Phase.Won);
    }

    // The prize grows to its size from nothing, drawn large enough for that.
    void RevealPrize()
    {
        rewardProp.DestroyChildren();
        if (targetProp is not null)
            rewardProp.Add(Kit.Reward(targetProp, PrizeSide / PrizeScale));
        rewardProp.PopIn(PrizeGrowSeconds, PrizeScale);
        GameSetting.PlayEffect("ui_adreward");
    }

    void SlideIn() => content.At(-Screen.Width, content.Y).MoveXTo(0, SlideSeconds).SetEase(Ease.OutBack);

    void SlideOut(Action then)
    {
        Enter(Phase.Leaving);
        content.KillTweens();
        content.MoveXTo(Screen.Width, SlideSeconds).SetEase(Ease.InBack).OnComplete(then);
    }
}

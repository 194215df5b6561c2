namespace Cubby.Events;

sealed partial class OpenLuckySpinMovesWindow
{
    const float SlideSeconds = 1;
    const float PrizeSide = 190;

    Node content = null!;
    PrizeWheel wheel = null!;
    Node defaultNode = null!;
    RewardStrip defaultRewards = null!;
    Node adBtn = null!;
    Node coinBtn = null!;
    Label coinBtnText = null!;
    Node rewardNode = null!;
    Node rewardProp = null!;
    Node claimBtn = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                "lucky_spin_entry",
                OnClickCloseBtn,
                Kit.View(out wheel).With(Prize().Bind(out rewardNode)),
                Kit.Well(Kit.ContentWidth, 104)
                    .With(
                        Kit.Text("spin_sure", Styles.Heading.Sized(28), 210, 84).At(-150, 0),
                        Kit.RewardStrip(width: 290, height: 88).At(110, 0).Bind(out defaultRewards)
                    )
                    .Bind(out defaultNode),
                Kit.Area(Kit.ContentWidth, 112)
                    .With(
                        Kit.AdButton("spin_for_ad", OnClickAdBtn, 460).Bind(out adBtn),
                        Kit.PriceButton("coin_win_btn", out coinBtnText, OnClickCoinBtn, 460).Bind(out coinBtn),
                        Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn).Bind(out claimBtn)
                    )
            )
            .Bind(out content);

    Node Prize() =>
        new Node("prize").With(
            Kit.Rays(520),
            Kit.Picture("kit/orb:gold", 300),
            Kit.Area(PrizeSide, PrizeSide).At(0, 8).Bind(out rewardProp),
            Effect.Create("confetti")
        );

    void ShowOffer(List<PropInfo> slots, List<PropInfo> sureRewards)
    {
        wheel.Show(slots);
        defaultNode.SetActive(sureRewards.Count > 0);
        defaultRewards.Show(sureRewards);
        coinBtnText.Text = $"{Model.CoinCost}";
    }

    // A wheel that a faulty rule has left empty can only be closed.
    void Enter(Phase next)
    {
        phase = next;
        var maySpin = phase == Phase.Ready && targetProp is not null;
        adBtn.SetActive(maySpin && type == VkConst.LuckySpinType.Ad);
        coinBtn.SetActive(maySpin && type == VkConst.LuckySpinType.Coin);
        content.FindDeep("close")?.SetActive(phase == Phase.Ready);
        rewardNode.SetActive(phase == Phase.Won);
        claimBtn.SetActive(phase == Phase.Won);
    }

    void RevealPrize()
    {
        rewardProp.DestroyChildren();
        if (targetProp is not null)
            rewardProp.Add(Kit.Reward(targetProp, PrizeSide));
        rewardNode.PopIn(0.5f);
        GameSetting.PlayEffect("ui_adreward");
    }

    void SlideIn() =>
        content.At(-Screen.Width, content.Y).MoveXTo(0, SlideSeconds).SetEase(Ease.OutBack, overshoot: 0.9f);

    void SlideOut(Action then)
    {
        Enter(Phase.Leaving);
        content.KillTweens();
        content.MoveXTo(Screen.Width, SlideSeconds).SetEase(Ease.InBack).OnComplete(then);
    }
}

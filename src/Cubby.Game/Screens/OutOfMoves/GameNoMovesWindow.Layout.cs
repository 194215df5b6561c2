namespace Cubby.Screens;

sealed partial class GameNoMovesWindow
{
    const float ButtonWidth = 500;
    const float SmallButtonHeight = 92;

    Node offer = null!;
    Label offerText = null!;
    Label costText = null!;
    Node movesAdBtn = null!;
    Node adsBtn = null!;
    Node luckySpinBtn = null!;
    RewardStrip spinRewards = null!;
    Node heartObj = null!;
    Node heartAniObj = null!;
    OfferCountdown countDown = null!;

    protected override Node Layout() =>
        Frame(
                OnClickExitBtn,
                Kit.Area(Kit.ContentWidth, 180).Bind(out offer),
                Kit.Label(Styles.Body, Kit.ContentWidth).Bind(out offerText),
                Kit.Column(
                    10,
                    Kit.PriceButton("play_on", out costText, OnClickPlayOnBtn, ButtonWidth, 116),
                    Kit.AdButton("watch_ad", OnClickMovesAdsBtn, ButtonWidth, SmallButtonHeight)
                        .Named("moves_ad")
                        .Bind(out movesAdBtn),
                    Kit.AdButton("play_on_ad", OnClickAdsBtn, ButtonWidth, SmallButtonHeight).Bind(out adsBtn),
                    LuckySpin().Bind(out luckySpinBtn)
                )
            )
            .With(
                Kit.View(out countDown).At(Anchor.TopLeft, 36, -30).Floating(),
                BreakingHeart().Named("heartObj").Hidden().Floating().Bind(out heartObj)
            );

    Node BreakingHeart() =>
        Kit.Area()
            .With(
                Kit.Picture("kit/glow", 620),
                new Node("heartAniObj")
                    .With(
                        Kit.Picture("screens/broken_heart:left", 320)
                            .Pivoted(Anchor.Bottom)
                            .At(0, -160)
                            .Looping(half => Rock(half, 1)),
                        Kit.Picture("screens/broken_heart:right", 320)
                            .Pivoted(Anchor.Bottom)
                            .At(0, -160)
                            .Looping(half => Rock(half, -1))
                    )
                    .Hidden()
                    .Bind(out heartAniObj)
            );

    static Tween Rock(Node half, int side) => half.RotateTo(side * 12, HeartSeconds * 2).SetEase(Ease.InOutBack);

    Node LuckySpin() =>
        Kit.Button(
                ButtonColour.Orange,
                OnClickMainAdBtn,
                ButtonWidth,
                108,
                Kit.Picture("screens/wheel", 72).Named("spinIcon").Spinning(secondsPerTurn: 5),
                Kit.Text("lucky_spin_entry", Styles.Rimmed("orange", 36), 190, 70),
                Kit.RewardStrip(width: 190, height: 70).Named("spinRewardNode").Bind(out spinRewards)
            )
            .Named("lucky_spin");

    void ShowOffer()
    {
        const int mostInRow = 3;
        var boosters = Revives.BoostersOf(tier: num + 1);
        var icons = boosters.Select(bit => BoosterIcon(bit, boosters.Length < mostInRow ? 124 : 88));
        offer.DestroyChildren();
        offer.Add(
            Kit.Row(
                    18,
                    Kit.Area(170, 170).With(Kit.Rays(250), MovesBadge(160).Pulsing()),
                    boosters.Length == 0 ? null : Kit.Picture("kit/plus", 48),
                    boosters.Length == 0 ? null : Kit.Grid(Math.Min(boosters.Length, mostInRow), 2, icons)
                )
                .Named($"MovesNode[{num}]")
        );
        offerText.Text = Word.Format(
            boosters.Length == 0 ? "offer_moves" : "offer_moves_boosters",
            GameAddMovesAniWindow.UsualMoves
        );
        costText.Text = $"{Cost}";
    }
}

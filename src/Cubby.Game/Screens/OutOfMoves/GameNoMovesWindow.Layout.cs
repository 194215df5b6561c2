/*
 * Builds the dialog with its buttons, the breaking heart and the lucky spin's entry, and binds the
 * nodes that are later filled, switched or animated. Layout must therefore have run before OnShow
 * touches any of them. ShowOffer differs from the rest: it runs at each show and rebuilds the
 * offer, its text and the price from num.
 */
namespace Cubby.Screens;

sealed partial class GameNoMovesWindow
{
    const float ButtonWidth = 500;
    const float SmallButtonHeight = 92;

    // Beside the lucky spin's entry the dialog is drawn smaller, so that both fit the screen's width.
    const float DialogScaleBesideSpin = 0.8f;
    const float SpinEntryWidth = 176;
    const float SpinEntryGap = 6;
    const float SpinRewardSide = 52;

    Node offer = null!;
    Label offerText = null!;
    Label costText = null!;
    Node movesAdBtn = null!;
    Label movesAdRewardLabel = null!;
    Node adsBtn = null!;
    Node dialog = null!;
    Node luckySpinBtn = null!;
    SureRewards spinRewards = null!;
    Node spinRewardNode = null!;
    Node spinIcon = null!;
    Node heartObj = null!;
    Node heartAniObj = null!;
    OfferCountdown countDown = null!;

    protected override Node Layout()
    {
        dialog = Dialog();
        // The centre of the entry, measured from the dialog's centre: half the scaled dialog, the
        // gap and half the entry. A dialog 700 wide would give 280 + 6 + 88 = 374.
        var besideDialog = dialog.Width * DialogScaleBesideSpin / 2 + SpinEntryGap + SpinEntryWidth / 2;
        var spin = LuckySpin();
        // The entry is the dialog's sibling, not its child, so MoveFromLeft can scale the dialog
        // alone while both stay in one panel.
        Panel = new Node("_moveContent").With(
            dialog,
            Holder.Around("luckySpinBtn", spin).At(besideDialog, 0).Bind(out luckySpinBtn)
        );
        return ViewRoot.Around(Panel);
    }

    /// <summary>
    /// The offer's area and text start empty, as they depend on num and are filled by ShowOffer.
    /// The heart stays hidden until BreakHeart.
    /// </summary>
    Node Dialog() =>
        Frame(
                OnClickExitBtn,
                Kit.Area(Kit.ContentWidth, 180).Bind(out offer),
                Kit.Label(Styles.Body, Kit.ContentWidth).Bind(out offerText),
                Kit.Column(
                    10,
                    Holder.Around("PlayOnBtn", PlayOnButton()),
                    Holder.Around("movesAdBtn", MovesAdButton()).Bind(out movesAdBtn),
                    Holder
                        .Around("adsBtn", Kit.AdButton("play_on_ad", OnClickAdsBtn, ButtonWidth, SmallButtonHeight))
                        .Bind(out adsBtn)
                )
            )
            .With(
                Kit.View(out countDown).Named("countDown").At(Anchor.TopLeft, 36, -30).Floating(),
                BreakingHeart().Named("heartObj").Hidden().Floating().Bind(out heartObj)
            );

    /// <summary>
    /// The price is left for ShowOffer to write, because Cost changes with num.
    /// </summary>
    Node PlayOnButton()
    {
        var button = Kit.PriceButton("play_on", out costText, OnClickPlayOnBtn, ButtonWidth, 116);
        costText.Node.Named("Cost");
        return button;
    }

    // The ad's moves stand on the button beside the word, as "+" and their count.
    Node MovesAdButton()
    {
        // 92 * 0.82 = 75.44. The label's measures are fractions of this, so they follow when the
        // button's height changes.
        const float badge = SmallButtonHeight * 0.82f;
        var caption = Kit.CaptionStyle(ButtonColour.Purple, SmallButtonHeight);
        return Kit.Button(
                ButtonColour.Purple,
                OnClickMovesAdsBtn,
                ButtonWidth,
                SmallButtonHeight,
                Kit.Picture("kit/ad", SmallButtonHeight * 0.6f),
                Kit.Text("watch_ad", caption, 300, SmallButtonHeight * 0.7f),
                Kit.Picture("screens/moves_badge", badge)
                    .With(
                        Kit.Label(Styles.Rimmed("blue", badge * 0.42f), badge, badge * 0.6f)
                            .Named("movesAdRewardLabel")
                            .At(0, badge * 0.035f)
                            .Bind(out movesAdRewardLabel)
                    )
            )
            .Named("moves_ad");
    }

    /// <summary>
    /// Both halves turn about their bottom edge, in opposite directions, so the heart opens at the
    /// top. The offset of -160 is half the picture's size of 320. BreakHeart has to activate the
    /// inner node as well as the outer one, since each is hidden by itself.
    /// </summary>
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

    /// <summary>
    /// A side of 1 or -1 turns the half to 12 or -12. One turn takes 0.8 * 2 = 1.6 seconds, twice
    /// as long as the heart's growth in BreakHeart.
    /// </summary>
    static Tween Rock(Node half, int side) => half.RotateTo(side * 12, HeartSeconds * 2).SetEase(Ease.InOutBack);

    Node LuckySpin() =>
        Kit.Area(SpinEntryWidth, 300)
            .Named("lucky_spin")
            .OnTap(OnClickMainAdBtn)
            .With(
                Kit.Picture("kit/glow", 230).At(0, 78),
                Kit.Picture("screens/wheel", 150)
                    .Named("spinIcon")
                    .At(0, 78)
                    .Spinning(secondsPerTurn: 5)
                    .Bind(out spinIcon),
                Kit.Text("lucky_spin_entry", Styles.Rimmed("orange", 32), SpinEntryWidth, 48).At(0, 0),
                new Node("spinRewardNode")
                    .At(0, -84)
                    .With(spinRewards = new SureRewards { Side = SpinRewardSide })
                    .Bind(out spinRewardNode)
            );

    void ShowOffer()
    {
        const int mostInRow = 3;
        // Tiers start at 1: the first offer, with num 0, asks for tier 1, and the cap on num makes
        // 5 the highest.
        var boosters = Revives.BoostersOf(tier: num + 1);
        // One or two boosters get icons of 124; from three on they shrink to 88.
        var icons = boosters.Select(bit => BoosterIcon(bit, boosters.Length < mostInRow ? 124 : 88));
        // Reopen can show the window again, so the row of the last offer has to go before a new
        // one is added.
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
        // The count is the usual one because paying with coins calls Continue without arguments,
        // which grants UsualMoves.
        offerText.Text = Word.Format(
            boosters.Length == 0 ? "offer_moves" : "offer_moves_boosters",
            GameAddMovesAniWindow.UsualMoves
        );
        costText.Text = $"{Cost}";
    }
}

/*
 * Builds the window's node tree and binds the pieces that change later to fields. Nothing is in
 * view at first: the dimming box is fully faded, the goals panel is shifted by -OffScreenX, and
 * the medal and ad cards are hidden. Code that shows the window has to bring each of them in.
 */
namespace Cubby.Screens;

sealed partial class GameStartAnimationWindow
{
    const float GoalScale = 0.88f;

    /// <summary>
    /// These fields are null until Layout has run, so nothing may touch them earlier.
    /// </summary>
    Node dim = null!;
    Node startObj = null!;
    Node goalLayout = null!;
    Node adObj = null!;
    Label movesText = null!;
    Node medalObj = null!;
    Image medalIcon = null!;
    Label medalText = null!;

    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                new Node("StartAnimationImage")
                    .Stretched()
                    .With(new Box(Colour.Bytes(28, 18, 48, 70)))
                    .Faded(0)
                    .Bind(out dim),
                Kit.Panel(640, 260)
                    .Named("startObj")
                    .At(-OffScreenX, 0)
                    .With(
                        Kit.Ribbon(Kit.Title("goals"), width: 520).At(Anchor.Top, 0, 0),
                        Kit.Row(0, GoalItem.Icons(padded: true)).Named("goalLayout").At(0, -10).Bind(out goalLayout),
                        Kit.CloseButton(OnClickCloseBtn).At(Anchor.TopRight, -24, -26),
                        Medal().Named("medalObj").At(Anchor.Top, 0, 130).Bind(out medalObj),
                        AdOffer().Named("adObj").At(Anchor.Bottom, 0, -76).Bind(out adObj)
                    )
                    .Bind(out startObj)
            );

    /// <summary>
    /// The first sprite only fills the picture at build time; the icon and the empty label are
    /// bound so that both can be set before the card is shown.
    /// </summary>
    Node Medal() =>
        Kit.Card(520, 110)
            .With(
                Kit.Picture(medalIconSprites[0], height: 120)
                    .Named("medalIcon")
                    .At(Anchor.Left, 70, 4)
                    .Bind(out medalIcon),
                Kit.Label(Styles.Body.Sized(30), 360, 84).Named("medalText").At(56, 4).Bind(out medalText)
            )
            .Hidden();

    /// <summary>
    /// On the 600-wide card, the label spans -270 to -10 and the button 10 to 280, so widening
    /// either makes them overlap.
    /// </summary>
    Node AdOffer() =>
        Kit.Card(600, 130)
            .With(
                Kit.Label(Styles.Strong.Sized(40), 260, 70).Named("movesText").At(-140, 4).Bind(out movesText),
                Kit.AdButton("free", OnClickAdsBtn, 270, 92).At(145, 2)
            )
            .Hidden();
}

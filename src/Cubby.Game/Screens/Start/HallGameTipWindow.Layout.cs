/*
 * Builds the level-start dialog from top to bottom: title, marks, goals, booster row and play
 * buttons. Layout binds the nodes to fields that the class's other methods fill, show or hide, so
 * it has to run before OnShow. The variants of the play button are all built at once;
 * ShowPlayButtons and ShowAdOffer then decide which are visible.
 */
namespace Cubby.Screens;

partial class HallGameTipWindow
{
    const float GoalScale = 0.9f;
    const float MarkScale = 0.8f;
    /// <summary>
    /// The height before scaling: Marks reserves 150 × 0.8 = 120, which is what MarkScale leaves of
    /// it.
    /// </summary>
    const float MarkHeight = 150;
    const float SmallButtonHeight = 92;

    Label nowLevelLabel = null!;
    Node goalLayout = null!;
    Node commonBtn = null!;
    Node coinBtn = null!;
    Node adBtn = null!;
    Node mainAdBtn = null!;
    MainStartWindowAdBtn adRewards = null!;
    DiamondIcon diamondIcon = null!;
    StarChestBtn starChest = null!;
    MilestoneChestBtn milestoneChest = null!;
    HallCrownActivityBtn crownIcon = null!;
    /// <summary>
    /// The scaled row inside marks_row. Hiding this one, and not its fixed-size parent, is what
    /// preserves the space.
    /// </summary>
    Node sidebarObj = null!;
    Node selectBoosters = null!;

    /// <summary>What stands over the goals.</summary>
    protected virtual Node Headline() => Kit.Heading("goals");

    protected override Node Layout()
    {
        // The slots must exist before the row below reads them. Their indexes, 0 to 2, also pick
        // the pictures in itemsMaskame, so a fourth slot needs a fourth entry there, or
        // SetBoosterImage runs past the end of the array.
        slots.AddRange(Enumerable.Range(0, 3).Select(index => new BoosterSlot(index, OnToggle)));
        selectBoosters = Kit.Column(
                8,
                Kit.Heading("select_boosters"),
                Kit.Row(16, slots.Select(slot => new Node("slot").With(slot))).Named("icon_item")
            )
            .Named("selectboosters");
        return Kit.Dialog(
                Kit.Title().Named("nowLevelLabel").Bind(out nowLevelLabel),
                OnClickCloseBtn,
                Marks(),
                Kit.Column(8, Headline(), Goals()),
                selectBoosters,
                Kit.Column(10, PlayButtons())
            )
            .With(Kit.View(out diamondIcon).At(Anchor.TopLeft, 28, -30).Scaled(0.9f).Floating())
            .FittedAt(-40);
    }

    Node Goals() =>
        Kit.Well(Kit.ContentWidth, 168)
            .With(Kit.Row(0, GoalItem.Icons(padded: true)).Named("goalLayout").At(0, 8).Bind(out goalLayout));

    // Inside the dialog: above it they would cover the level's goals and moves when the window opens in a level. Their row
    // keeps its height when none shows, so that the buttons stand where they stood whichever marks are due.
    Node Marks() =>
        new Node("marks_row")
            .Sized(Kit.ContentWidth, MarkHeight * MarkScale)
            .With(
                Kit.Row(
                        24,
                        Kit.View(out starChest).Named("starChest"),
                        Kit.View(out milestoneChest).Named("milestoneChest"),
                        Kit.View(out crownIcon).Named("CrownIcon")
                    )
                    .Named("sidebarObj")
                    .Bind(out sidebarObj)
                    .Scaled(MarkScale)
            );

    /// <summary>
    /// As an iterator it builds a button and binds its holder field only when the column enumerates
    /// it; a second enumeration would build new buttons and rebind the fields.
    /// </summary>
    IEnumerable<Node> PlayButtons()
    {
        yield return Holder
            .Around(
                "commonBtn",
                Kit.Button(IsFailWindow ? "retry" : "play", ButtonColour.Green, OnClickPlayBtn, 420, 120)
            )
            .Bind(out commonBtn);
        var replay = Kit.PriceButton("start_replay", out var price, OnClickCoinBtn, 460);
        price.Text = $"{ReplayPrice}";
        yield return Holder.Around("coinBtn", replay).Bind(out coinBtn);
        // Shares OnClickAdsBtn with the head start below; the handler tells the two apart by
        // IsSideLevel, not by the button.
        yield return Holder
            .Around("adBtn", Kit.AdButton("start_replay_ad", OnClickAdsBtn, 460, SmallButtonHeight))
            .Bind(out adBtn);
        var headStart = Kit.AdButton("start_ad", OnClickAdsBtn, 420, SmallButtonHeight)
            .With(Kit.View(out adRewards).At(Anchor.Right, 6, 14));
        yield return Holder.Around("mainAdBtn", headStart).Bind(out mainAdBtn);
    }
}

/*
 * Draws one member's row in the chest ranking. Backdrop and Content build the plain and the own
 * variant of name and star count side by side, and ShowOwnership and Reload then switch between
 * them by IsOwn and IsTableShow. The chest's state comes through List.SharedData, for which
 * HallTeamChestRankWindow hands over its record.
 */
namespace Cubby.Social;

/// <summary>
/// A member's row in the team chest's ranking. The player's own lies under a light and speaks in its own letters;
/// the pinned copy of it wears a strip along its foot, which turns golden once the chest is earned.
/// </summary>
sealed class TeamChestCell : RankCell
{
    const float NameWidth = 290;
    static readonly Colour Earned = new(0.9843137f, 0.9098039f, 0.4392157f);

    Node bgSelf = null!;
    Image bottomImg = null!;
    Node partLine = null!;
    Node ranking4 = null!;
    Label personalnameOther = null!;
    Label personalnameSelf = null!;
    Label starCountOther = null!;
    Label starCountSelf = null!;

    protected override string RankLabelName => "labelRank";

    protected override IEnumerable<Node> Backdrop() =>
        [
            Kit.Picture("teams/row_own").Named("bgSelf").Stretched().Bind(out bgSelf),
            Kit.Picture("teams/row_bottom").Named("bottomImg").Stretched(0, 74, 0, 0).Bind(out bottomImg),
            Kit.Picture("teams/row_line", 5, 62)
                .Named("partLine")
                .At(Anchor.Left, ContentLeft - 2, 2)
                .Bind(out partLine),
            RankPlate(out ranking4).Named("ranking4"),
        ];

    protected override IEnumerable<Node> Content() =>
        [
            NameLabel(NameWidth, out personalnameOther)
                .Named("personalname_other")
                .Docked(Anchor.Left, ContentLeft + 8, 3),
            Kit.PlayerText(Styles.Rimmed("teal", 27).Left(), NameWidth, 38)
                .Named("personalname_self")
                .Docked(Anchor.Left, ContentLeft + 8, 3)
                .Bind(out personalnameSelf),
            Figure("kit/star", "starCount_other", out starCountOther).Docked(Anchor.Right, -16, 2),
            Kit.Picture("kit/pill:mint", 112, 46)
                .Docked(Anchor.Right, -16, 2)
                .With(
                    Kit.Picture("kit/star", 46, 46).At(Anchor.Left, 4, 1),
                    Kit.Label(Styles.Rimmed("teal", 27), 78, 38)
                        .Named("starCount_self")
                        .Docked(Anchor.Right, -6)
                        .Bind(out starCountSelf)
                ),
        ];

    protected override void ShowOwnership(Image card)
    {
        card.Show("kit/card:paper");
        var own = IsOwn;
        // The light marks the player's row inside the list; the pinned copy has IsTableShow set
        // and shows the foot strip instead.
        bgSelf.SetActive(!IsTableShow && own);
        bottomImg.Node.SetActive(IsTableShow);
        partLine.SetActive(!own);
        // Shared data that is no TeamChestRecord, null included, counts as not earned.
        var earned = List.SharedData is TeamChestRecord { IsReached: true };
        // The golden strip is the white picture tinted with Earned. The other case sets both
        // picture and colour back, so a row that was golden before does not keep its tint.
        bottomImg.Show(earned ? "teams/row_bottom:white" : "teams/row_bottom");
        bottomImg.Colour = earned ? Earned : Colour.White;
    }

    /// <summary>
    /// The number plate stands in where the rank has no medal.
    /// </summary>
    protected override void ShowRank(bool medal) => ranking4.SetActive(!medal);

    protected override void Reload(Json entry)
    {
        var own = IsOwn;
        personalnameOther.Text = personalnameSelf.Text = PlayerName(entry.GetString("user_info", "name"));
        starCountOther.Text = starCountSelf.Text = $"{entry.GetInt("star")}";
        personalnameOther.Node.SetActive(!own);
        // The parent is switched rather than the label, so that the star picture disappears
        // together with its number.
        starCountOther.Node.Parent?.SetActive(!own);
        personalnameSelf.Node.SetActive(own);
        starCountSelf.Node.Parent?.SetActive(own);
    }
}

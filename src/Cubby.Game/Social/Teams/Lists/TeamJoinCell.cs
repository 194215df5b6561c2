/*
 * Builds a recycling list of team rows and fills each row from its JSON entry. OnAttach puts a
 * button and a label in the same place, ScrollCell shows at most one of them for the entry at
 * hand, and a click opens the join window for that entry.
 */
namespace Cubby.Social;

/// <summary>A team's row in the proposals and the search results.</summary>
sealed class TeamJoinCell : ListCell
{
    const float Height = 128;
    const float ButtonWidth = 176;

    TeamHeader header = null!;
    Node btn = null!;
    Node peddingBtn = null!;

    public static Node CreateList(float height, out RecyclingList list) =>
        Kit.List(
                SocialViews.PageWidth,
                height,
                () => Kit.Card(SocialViews.PageWidth, Height).With(new TeamJoinCell()),
                6
            )
            .Bind(out list);

    /// <summary>
    /// The 44 taken off the header's width is its left margin of 16, the button's right margin of
    /// 18 and a gap of 10.
    /// </summary>
    protected override void OnAttach() =>
        Node.With(
            TeamHeader.Create(Node.Width - ButtonWidth - 44, out header).Docked(Anchor.Left, 16, 3),
            Kit.Button("Team_view", ButtonColour.Green, OnClickJoinBtn, ButtonWidth, 76)
                .Docked(Anchor.Right, -18, 2)
                .Named("btn")
                .Bind(out btn),
            Kit.Text("Team_pending", Styles.Heading.Sized(28), ButtonWidth, 60)
                .Docked(Anchor.Right, -18, 2)
                .Named("peddingBtn")
                .Bind(out peddingBtn)
        );

    protected override void ScrollCell(int index)
    {
        header.Show(new(Row<Json>()));
        // Lower-casing makes "True" and "true" match alike. An entry without the field gives null,
        // which hides both button and label.
        var waiting = Row<Json>()["waiting"]?.ToString().ToLowerInvariant();
        btn.SetActive(waiting == "false");
        peddingBtn.SetActive(waiting == "true");
    }

    void OnClickJoinBtn()
    {
        ViewFactory.Instance.PopupWindow<HallTeamInfoJoinWindow>(Row<Json>());
        BIClientLog.HALL_CLICK_PAGETEAM_JOIN_BTN(new TeamRecord(Row<Json>()).NameAndId);
    }
}

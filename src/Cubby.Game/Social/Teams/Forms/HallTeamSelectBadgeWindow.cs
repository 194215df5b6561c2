/*
 * Lays out all badge names as a scrolling grid of pictures; a tap posts the name as an event and
 * closes the window. HallTeamCreateView listens for that event and keeps the choice, so nothing is
 * stored here.
 */
namespace Cubby.Social;

/// <summary>Offers the badges, and posts the name of the one that is chosen.</summary>
sealed class HallTeamSelectBadgeWindow : BaseWindow
{
    public HallTeamSelectBadgeWindow() => ViewName = "pupop_selectbadge";

    /// <summary>
    /// Five cells of 98 and the four gaps of 10 between them make a row 530 wide.
    /// </summary>
    const int Columns = 5;
    const float BadgeSide = 98;
    const float Gap = 10;

    protected override Node Layout() =>
        Kit.Dialog(
            "Team_badge_title",
            Close,
            Kit.Scroll(Kit.ContentWidth, 820, Gap, Kit.Grid(Columns, Gap, TeamBadges.Names.Select(BadgeButton)))
        );

    Node BadgeButton(string name) =>
        Kit.Area(BadgeSide, BadgeSide)
            .Named(name)
            .With(Kit.Picture(TeamBadges.PictureOf(name), BadgeSide, BadgeSide).Named("badge"))
            .OnTap(() => OnClickBadgeBtn(name));

    void OnClickBadgeBtn(string name)
    {
        SendNotification(VkConst.Event.NOTICE_SELECT_BAGDE, name);
        Close();
    }
}

/*
 * Checks what is drawn over a window's dimming by taking the renderer's draw order, cutting it
 * just after the mask and testing the ancestors of the nodes that remain. The lobby is first
 * filled with events and the team invitation, so that there is plenty that could wrongly come out
 * on top. One test works with screen boxes instead, following a button in the left column while a
 * guide points at it.
 */
namespace Cubby.Game.Tests;

/// <summary>
/// A window's dimming covers all of the lobby that lies under the window, and a guide's all but its target: nothing of
/// the page that stays in place, such as the team invitation, an event's badge or countdown, or a gain tip, is drawn above it.
/// </summary>
public sealed class DimmingTests
{
    [Theory]
    [InlineData("lives", false)]
    [InlineData("play_level", false)]
    [InlineData("play_level", true)]
    public void Nothing_but_its_target_is_drawn_above_a_guides_dimming(string target, bool withGainTip)
    {
        using var game = InvitedAmongEvents();
        if (withGainTip)
            HallFacade.Instance.ShowCoinTipWindow("money", "add", "+144", new(-1, 0));
        var guide = game.Open<HallGuideWindow>(HallGuideWindow.Milestone, game.NodesNamed(target).First());
        game.Wait(1);

        var above = DrawnAbove(game, game.NodesNamed("maskNode").Single());
        // Assert.All passes on an empty list, so this first makes sure that the target really is
        // drawn above the dimming.
        Assert.Contains(above, node => node.IsWithin(guide.Target!));
        Assert.All(
            above,
            node =>
                Assert.True(node.IsWithin(guide.Node) || node.IsWithin(guide.Target!) || IsFlight(node), PathOf(node))
        );
    }

    [Fact]
    public void Nothing_of_the_lobby_is_drawn_above_a_windows_dimming()
    {
        using var game = InvitedAmongEvents();
        var window = game.Open<HallAboutUsWindow>();
        game.Wait(1);

        var above = DrawnAbove(game, window.Node.Find("windowMask")!);
        Assert.NotEmpty(above);
        Assert.All(above, node => Assert.True(node.IsWithin(window.Node) || IsFlight(node), PathOf(node)));
    }

    [Fact]
    public void A_task_chest_and_its_rays_are_drawn_above_its_dimming_and_the_task_page_below_it()
    {
        using var game = TestGame.InLobby(level: 15, coins: 1000);
        HallTaskModel.Instance.SetServerData(
            Json.Parse("""{"task":{"UseCoin":[100]},"task_active":{"UseCoin":[30]}}""")
        );
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, -300);
        game.Tap("task_tab").Tap("UseCoin/btnObj").WaitFor<HallTaskGiftWindow>().Wait(2);
        var chest = ViewFactory.Instance.GetWindow<HallTaskGiftWindow>()!;

        var above = DrawnAbove(game, chest.Node.Find("bgMask")!);
        Assert.Contains(above, node => node.Name.StartsWith("kit/rays", StringComparison.Ordinal));
        // Shows that the task page is still being drawn; otherwise its absence above the mask
        // would prove nothing.
        Assert.Contains(Renderer.DrawOrder(game.Stage), graphic => IsOfPage(graphic.Node));
        Assert.DoesNotContain(above, IsOfPage);

        static bool IsOfPage(Node node) => node.GetInParent<HallTaskView>() is not null;
    }

    /// <summary>
    /// The invitation and the guide both act on the left column, so they are tried in either order.
    /// While the guide is open the button must lie wholly on the screen; once the guide's end is
    /// announced, the column must be wholly off it again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guide_into_the_left_column_keeps_its_target_in_view_with_the_invitation(bool isInvitedFirst)
    {
        using var game = TestGame.WithEvents(level: 44, daysLater: 12);
        var button = game.NodesNamed(nameof(HallDailyCollectBtn)).Single();
        if (isInvitedFirst)
            Invite(game);
        var guide = game.Open<HallGuideWindow>(HallGuideWindow.DailyCollect, button);
        if (!isInvitedFirst)
            Invite(game);
        game.Wait(1);
        Assert.True(game.Shows("Team_join"));
        // A box equals its own intersection with the screen only if no part of it sticks out.
        Assert.Equal(ScreenBox(button), ScreenBox(button).Intersect(Whole));
        Assert.True(
            ScreenBox(button).Contains(guide.Node.FindDeep("hand")!.ScreenPosition),
            "the hand taps the button"
        );
        Assert.True(game.CanTap(nameof(HallDailyCollectBtn)));

        ViewComponent.SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        game.Wait(1);
        Assert.True(ScreenBox(button).Intersect(Whole).IsEmpty, "the column stays in under the invitation");
    }

    // A Saturday, when most events run together, with the team invitation slid in.
    static TestGame InvitedAmongEvents()
    {
        var game = Invite(TestGame.WithEvents(level: 64, daysLater: 12).WithShopButtons().PassWindows());
        // Guards the set-up: without the sale's button the lobby would hold less than the tests
        // are meant to cover.
        Assert.True(game.Shows("sale"));
        return game;
    }

    static TestGame Invite(TestGame game)
    {
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
        Assert.True(game.Wait(1.5).Shows("Team_join"));
        return game;
    }

    /// <summary>The nodes of what is drawn after a dimming, in the order of drawing.</summary>
    static List<Node> DrawnAbove(TestGame game, Node mask)
    {
        var order = Renderer.DrawOrder(game.Stage);
        var at = order.FindIndex(graphic => graphic.Node == mask);
        // FindIndex gives -1 for a mask that is not drawn, and Skip(0) would then return the whole
        // order as if it lay above the mask.
        Assert.True(at >= 0, "the dimming is drawn");
        return [.. order.Skip(at + 1).Select(graphic => graphic.Node)];
    }

    // The last visit's gains may still be landing: they fly above everything to their counters.
    static bool IsFlight(Node node) => node.GetInParent<FlightLayer>() is not null;

    /// <summary>
    /// Builds the path from the root down, so that a failed check names the node that was drawn too
    /// high.
    /// </summary>
    static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    static readonly Rect Whole = new(Vector2.Zero, new(Screen.Width, Screen.Height));

    /// <summary>
    /// Worked out anew at each call, because the column moves between the checks.
    /// </summary>
    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);
}

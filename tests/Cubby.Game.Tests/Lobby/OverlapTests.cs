/*
 * Compares the screen boxes of what slides or pops up with the boxes of what has to stay in view,
 * usually after a wait for the movement to end. ScreenBox brings any node's rectangle into screen
 * coordinates, and Boxes does so for the live hit areas of a column. An empty intersection means
 * that nothing is covered; a box equal to its intersection with a larger one lies wholly inside
 * it. Where overlap is allowed and only the front one matters, as for the gain tip and the booster
 * lesson, order is compared instead.
 */
namespace Cubby.Game.Tests;

/// <summary>What slides or pops over a page leaves the things that the player still needs to see in view.</summary>
public sealed class OverlapTests
{
    [Fact]
    public void The_team_invitation_leaves_the_event_buttons_uncovered()
    {
        // A Saturday, when most events run together.
        using var game = TestGame.WithEvents(level: 64, daysLater: 12);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
        game.Wait(1.5);
        var panel = ScreenBox(game.NodesNamed("HallTeamGuideBtn").Single().GetAllInChildren<HitArea>().First().Node);
        var column = game.NodesNamed("leftLayout").Single();
        // Assert.All passes on an empty list, so both columns must first prove to hold at least
        // three buttons.
        Assert.True(Boxes(column).Count() >= 3);
        var right = game.NodesNamed("rightLayout").Single();
        Assert.True(Boxes(right).Count() >= 3);
        Assert.All(
            Boxes(column).Concat(Boxes(right)),
            box => Assert.True(box.Intersect(panel).IsEmpty, $"{panel} covers {box}")
        );

        // Once the invitation is put off, the left column's buttons must stand wholly within the
        // screen again.
        game.Tap("Team_invite_later").Wait(1.5);
        Assert.All(Boxes(column), box => Assert.Equal(box, box.Intersect(Whole)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_chests_contents_leave_the_countdown_to_new_tasks_uncovered(int chest)
    {
        using var game = TestGame.InLobby(level: 24);
        game.Tap("task_tab").Wait(1).Tap($"chest{chest}").Wait(0.5);
        // The bubble is measured by the first child of `giftDetail`, not by that node's own
        // rectangle.
        var bubble = ScreenBox(game.NodesNamed("giftDetail").Single().Children[0]);
        var renew = ScreenBox(game.NodesNamed("renew").Single());
        Assert.True(bubble.Intersect(renew).IsEmpty, $"{bubble} covers {renew}");
        Assert.Equal(bubble, bubble.Intersect(Whole));
    }

    [Fact]
    public void A_sale_s_countdown_in_the_shop_stands_on_its_card_clear_of_the_bundle_and_its_goods()
    {
        using var game = TestGame.WithAds(level: 24);
        game.Open<HallShopView>();
        game.Wait(1);
        var sale = ChargeHelper.ShopSaleId[0];
        var card = game.NodesNamed(sale).Single();
        // The tab is the countdown's parent, so the box takes in the plate around the figures and
        // not just the timer.
        var tab = ScreenBox(card.GetInChildren<CountDownTimer>()!.Node.Parent!);
        Assert.Equal(tab, tab.Intersect(ScreenBox(card)));
        var goods = card.GetAllInChildren<Image>()
            .Where(image => image.Node.Name.StartsWith("props/") || image.Node.Name == "shopImages[0]")
            .Select(image => ScreenBox(image.Node))
            .ToList();
        // The goods are picked by node name, so a renamed picture would drop out unseen; more than
        // two must be found for the check to count.
        Assert.True(goods.Count > 2);
        Assert.All(goods, box => Assert.True(box.Intersect(tab).IsEmpty, $"{tab} covers {box}"));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void The_shop_s_awning_leaves_its_first_offer_uncovered_in_any_window(int width, int height)
    {
        using var game = TestGame.WithAds(level: 24, options: new() { WindowSize = new(width, height) });
        game.Open<HallShopView>();
        game.Wait(1);
        var offer = ScreenBox(game.NodesNamed(ChargeHelper.ShopSaleId[0]).Single());
        var awning = game.NodesNamed("screens/awning").Select(ScreenBox).ToList();
        Assert.NotEmpty(awning);
        Assert.All(awning, box => Assert.True(box.Intersect(offer).IsEmpty, $"{box} covers {offer}"));
    }

    /// <summary>
    /// Both orders of opening must end alike: the window before the tip, and the window after it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gain_tip_rises_under_an_open_window_and_never_over_its_card(bool windowFirst)
    {
        using var game = TestGame.InLobby(level: 24);
        BaseWindow? window = windowFirst ? game.Open<HallAboutUsWindow>() : null;
        HallFacade.Instance.ShowCoinTipWindow("money", "add", "+144", new(-1, 0));
        // Opens the window only if it was not opened before the tip, so each row has exactly one.
        window ??= game.Open<HallAboutUsWindow>();
        game.Wait(0.3);
        var tip = game.NodesNamed(nameof(CoinTipWindow)).Single(node => node.IsActive);
        Assert.True(window.IsShow);
        // Sibling indexes can be compared only under one parent, and they decide what is in front
        // only within one layer, so both are checked before the index.
        Assert.Same(window.Node.Parent, tip.Parent);
        Assert.All(tip.SelfAndDescendants(), node => Assert.Equal(window.Node.EffectiveLayer, node.EffectiveLayer));
        Assert.True(tip.SiblingIndex < window.Node.SiblingIndex, "the tip is drawn over the window");
    }

    // At the booster lesson the start window lifts its boosters and their heading in front of the lobby's guide, whose
    // words rest on that heading: they stay in front of it, and of the boosters.
    [Fact]
    public void The_booster_lesson_s_words_stand_in_front_of_the_lifted_boosters()
    {
        using var game = TestGame.InLobby(level: 7);
        game.Tap("play_level").WaitFor<HallGuideWindow>().Wait(1.5);
        var words = game.NodesNamed("selectProp").Single().SelfAndDescendants().ToHashSet();
        var boosters = game.NodesNamed("selectboosters").Single().SelfAndDescendants().ToHashSet();
        var order = Renderer.DrawOrder(game.Stage).Select(graphic => graphic.Node).ToList();
        // The last booster drawn is set against the first word drawn, so a single booster part in
        // front of any word fails.
        var lastBooster = order.FindLastIndex(boosters.Contains);
        var firstWord = order.FindIndex(words.Contains);
        // A missing group gives -1. Without this check, a lesson with no boosters drawn would
        // pass, since any word's index is greater than -1.
        Assert.True(lastBooster >= 0 && firstWord >= 0, "both are drawn");
        Assert.True(firstWord > lastBooster, "the boosters are drawn over the guide's words");
    }

    static readonly Rect Whole = new(Vector2.Zero, new(Screen.Width, Screen.Height));

    // The first lobby points at the level button with a tip about diamonds, over a room that offers its markers.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void The_first_lobby_s_tip_leaves_the_room_s_markers_uncovered_in_any_window(int width, int height)
    {
        using var game = TestGame.Start(new() { WindowSize = new(width, height) }).Tap("policy_accept").PassHomeGuide();
        game.Wait(1);
        // Makes sure that the tip is really showing its words before its box is measured.
        Assert.Contains(Word.GetWord("House_Level_Guide"), game.Texts());
        var guide = ViewFactory.Instance.GetWindow<HouseGuideMaskWindow>()!.Node;
        var tip = ScreenBox(guide.FindDeep("_tipTrans")!.Children.Single());
        var markers = game
            .Stage.Root.SelfAndDescendants()
            .Where(node => node.Name.StartsWith("build_") && node.IsActive)
            .Select(ScreenBox)
            .ToList();
        Assert.NotEmpty(markers);
        Assert.All(markers, box => Assert.True(box.Intersect(tip).IsEmpty, $"{tip} covers {box}"));
        Assert.Equal(tip, tip.Intersect(Screen.Rect));
    }

    /// <summary>
    /// Hit areas that are not running are left out, so a button that is switched off does not count
    /// as one to keep clear.
    /// </summary>
    static IEnumerable<Rect> Boxes(Node column) =>
        column.GetAllInChildren<HitArea>().Where(area => area.IsRunning).Select(area => ScreenBox(area.Node));

    /// <summary>
    /// Nodes under different parents have different local coordinates; only after this step can
    /// their boxes be intersected.
    /// </summary>
    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);
}

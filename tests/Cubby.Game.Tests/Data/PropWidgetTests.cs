/*
 * Checks what the widget made by PropHelper shows for a prop: its texts, its scale, its booster
 * icon, and what a later SetProp on the same widget keeps or changes. The tests that draw start a
 * TestGame on the wallpaper, add a holder to the stage root and read the outcome from the widget's
 * nodes or from game.Texts(). The scale calculation and the reward list helpers are plain
 * functions and are tested without a game.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class PropWidgetTests
{
    /// <summary>
    /// The test passes seconds: 5400 with each row. The coin rows show nothing of it, while
    /// ANVIL_FREE shows it as 01h30m ahead of its count of 2. A count of 0 gives no text at all,
    /// not "+0".
    /// </summary>
    [Theory]
    [InlineData(Id.COIN, 250, "+250")]
    [InlineData(Id.COIN, 0, "")]
    [InlineData(Id.HEART_TIME, 5400, "1h30m")]
    [InlineData(Id.ANVIL_FREE, 2, "01h30m 2")]
    [InlineData(Id.PROP_PHOTO_FRAME, 1, "")]
    public void A_prop_shows_its_count_or_its_time(int prop, int count, string texts)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        var holder = game.Stage.Root.Add(Kit.Area(480, 240));
        var widget = PropHelper.AddPropToBlockNode(holder, prop, count, seconds: 5400);
        Assert.Equal(texts, string.Join(' ', game.Texts()));
        Assert.Equal(new(2), widget.Node.Scale);
    }

    /// <summary>
    /// Style "2" swaps bomb, rocket and disco for their counterparts, in the free form and, for the
    /// bomb, in the plain form too. The hammer has no counterpart and keeps its icon, as does the
    /// bomb under an empty style.
    /// </summary>
    [Theory]
    [InlineData("", Id.BOMB_FREE, Id.BOMB_FREE)]
    [InlineData("2", Id.ROCKET_FREE, Id.EASYBOMB_FREE)]
    [InlineData("2", Id.BOMB_FREE, Id.C4_FREE)]
    [InlineData("2", Id.DISCO_FREE, Id.TNT_FREE)]
    [InlineData("2", Id.BOMB, Id.C4)]
    [InlineData("2", Id.HAMMER_FREE, Id.HAMMER_FREE)]
    public void A_booster_shows_the_icon_of_the_players_booster_style(string style, int prop, int shown)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        LayerConfigModel.Instance.SetServerNewItemConfig(new() { ["plan_booster_way"] = style });
        // Storing the plan does not change the boosters in use. This call applies it, so it has to
        // come before the widget picks its icon.
        LayerConfigModel.Instance.SetBoosterType();
        var holder = game.Stage.Root.Add(Kit.Area(240, 240));
        var widget = PropHelper.AddPropToBlockNode(holder, prop, 1, seconds: 60);
        // Single throws unless exactly one child is active, so this also proves that no second
        // icon is left showing.
        var icon = widget.Node.FindDeep("propNode")!.Children.Single(child => child.ActiveSelf);
        Assert.Equal(PropPictures.Of(shown), icon.Require<Image>().Picture?.Name);
    }

    /// <summary>
    /// The scale is the smaller of the two ratios, so the widget never sticks out of its target:
    /// 300 by 150 against 100 by 100 gives min(3, 1.5) = 1.5. The height goes before the width in
    /// the call.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1)]
    [InlineData(100, 200, 1)]
    [InlineData(300, 300, 3)]
    [InlineData(300, 150, 1.5f)]
    public void A_widget_fits_its_target(float width, float height, float scale) =>
        Assert.Equal(scale, PropHelper.GetSuitScale(100, 100, height, width));

    [Fact]
    public void A_timed_prop_hides_the_count_for_good_and_the_task_style_copies_the_texts()
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        var holder = game.Stage.Root.Add(Kit.Area(240, 240));
        var widget = PropHelper.AddPropToBlockNodeAni(holder);
        widget.SetProp(Id.ANVIL_FREE, 2, seconds: 5400, fontSize: 50);
        // A timed prop does not pass the requested font size on to the count label.
        Assert.NotEqual(50, widget.LabelCount.Style.Size);

        // The widget is reused for a plain prop. The label takes the new text but stays hidden, so
        // game.Texts() finds nothing until SetTaskFont puts copies of the texts on show.
        widget.SetProp(Id.COIN, 30);
        Assert.False(widget.LabelCount.Node.ActiveSelf);
        Assert.Equal("+30", widget.LabelCount.Text);
        Assert.Equal("", string.Join(' ', game.Texts()));

        widget.SetTaskFont(0);
        Assert.Equal("+30", string.Join(' ', game.Texts()));
    }

    [Fact]
    public void Lives_centre_their_count_unless_told_otherwise()
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        var holder = game.Stage.Root.Add(Kit.Area(240, 240));
        var widget = PropHelper.AddPropToBlockNode(holder, Id.COIN, 3, alignment: Anchor.Left);
        // The Left given for the coin is not carried over: a call without an alignment centres the
        // hearts, and only one named in the same call overrides that.
        widget.SetProp(Id.HEART, 3);
        Assert.Equal(Anchor.Center, widget.LabelCount.Style.Align);
        widget.SetProp(Id.HEART, 3, alignment: Anchor.Right);
        Assert.Equal(Anchor.Right, widget.LabelCount.Style.Align);
    }

    [Fact]
    public void Reward_lists_interleave_and_rotate()
    {
        List<int> a = [1, 2, 3];
        // Items are taken in turn from both lists, 1 then 9, and the rest of the longer one
        // follows. The caller's own list is changed on the way and has lost its 1 afterwards.
        Assert.Equal([1, 9, 2, 3], GlobalFunc.GetCrossPropList(a, [9]));
        Assert.Equal([2, 3], a);
        // The list starts at index 2 and wraps round, so 1 and 2 move to the end.
        Assert.Equal([3, 4, 1, 2], GlobalFunc.GetRandomListInOrder([1, 2, 3, 4], 2));
    }
}

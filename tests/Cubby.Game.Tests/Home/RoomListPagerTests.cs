/*
 * Opens the room list from the lobby and checks how its pager brings a card to rest and scales it,
 * and how its two tabs take turns in front. Each test taps room_list and gives an animation time
 * to end before it reads positions. The pager keeps Offset in its own units, while the distances
 * it finds, and glides by, are in world units; the tests convert between them with the node's
 * world scale.
 */
namespace Cubby.Game.Tests;

public sealed class RoomListPagerTests
{
    /// <summary>
    /// The glide aims 0.05 world units beyond the nearest card's middle, in the direction of
    /// travel. At 0.6 cards, card 1 is 0.4 of a row ahead, so the distance is 0.4 rows plus 0.05;
    /// at 1.2 it lies 0.2 rows back, so it is minus 0.2 rows minus 0.05. Exactly halfway, at 0.5,
    /// card 0 is taken.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1)]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1.2f, 1)]
    public void The_pager_glides_the_nearest_card_a_little_past_the_middle(float cards, int nearest)
    {
        using var game = TestGame.InLobby(level: 12).CloseWindows().Tap("room_list").Wait(1);
        var pager = game.Stage.Root.GetAllInChildren<HousePageView>().First(view => view.Node.IsActive);
        pager.JumpTo(cards * pager.RowSize);
        var scale = pager.Node.WorldScale.X;
        var distance = pager.FindNearItemPosX();
        Assert.Equal(nearest, pager.CurPageIndex);
        var toMiddle = (nearest - cards) * pager.RowSize * scale;
        Assert.Equal(toMiddle + (toMiddle > 0 ? 0.05f : -0.05f), distance, 4);

        pager.DoContentAni(distance);
        game.Wait(0.6);
        // The first card can be carried no further than the list's start.
        Assert.Equal(MathF.Max(0, cards * pager.RowSize + distance / scale), pager.Offset, 1);
    }

    [Fact]
    public void Cards_are_scaled_by_their_world_distance_from_the_middle_of_their_list()
    {
        using var game = TestGame.InLobby(level: 12).CloseWindows().Tap("room_list").Wait(1);
        var pager = game.Stage.Root.GetAllInChildren<HousePageView>().First(view => view.Node.IsActive);
        var room = GameHouseModel.Instance.RoomID;
        var middle = game.NodesNamed($"room_{room}").Single(card => card.IsActive);
        var next = game.NodesNamed($"room_{room + 1}").Single(card => card.IsActive);
        // The current room's card rests in the middle; the next stands one card's pitch away, well within reach.
        var apart = pager.RowSize * pager.Node.WorldScale.X;
        Assert.Equal(1, middle.Scale.X, 3);
        // Scale falls evenly from 1 in the middle to 0.9 at 23 world units; a card 11.5 away would
        // have 0.95.
        Assert.Equal(0.9f + 0.1f * (1 - apart / 23), next.Scale.X, 3);

        // A tapped card glides to the middle, and the nudge carries it a little past.
        var from = pager.Offset;
        pager.PageTo(pager.OffsetOf(next));
        game.Wait(0.6);
        Assert.Equal(from + pager.RowSize + 0.05f / pager.Node.WorldScale.X, pager.Offset, 1);
        // The card has gone 0.05 beyond the middle, so its remaining distance is negative.
        Assert.Equal(-0.05f, pager.OffsetOf(next), 3);
    }
}

public sealed class RoomListTabTests
{
    // The tabs rest side by side on one line; the one that is on rises off it and stands in front, and shows its list.
    static (float Rise, int Sibling) RiseOf(TestGame game, string tab, string other)
    {
        var (node, rest) = (game.NodesNamed(tab).Single(), game.NodesNamed(other).Single());
        // The lower tab is the base line, so it gets 0 and the raised one its rise: Y values of 30
        // and 20 give 10 and 0.
        return (node.Y - MathF.Min(node.Y, rest.Y), node.SiblingIndex);
    }

    [Fact]
    public void The_tab_that_is_on_stands_higher_than_the_other()
    {
        using var game = TestGame.InLobby(
            level: 12,
            arrange: () =>
            {
                var side = LayerConfigModel.Instance.SideHouseGameConfig;
                side["is_open"] = true;
                side["side_room_id_map"] = new Json { ["0"] = "21" };
                side["side_room_config"] = Json.Parse("""{"21":{"show_level":1,"open_level":2,"end_time":2}}""");
                GameHouseModel.Instance.SetSideRoomIdMap(side["side_room_id_map"]);
            }
        );
        game.CloseWindows().Tap("room_list").Wait(1);
        Assert.Equal((10f, 1), RiseOf(game, "_normalToggle", "_sideToggle"));
        Assert.Equal((true, false), Shown(game));
        var card = game.NodesNamed("_viewTrans").Single().FindDeep("room_0")!;
        var (done, total) = GameHouseModel.Instance.GetProgress(GameHouseModel.Instance.GetRealRoomId(0)!);
        Assert.Equal($"{done}/{total}", card.FindDeep("progress")!.Require<Label>().Text);

        game.Tap("_sideToggle").Wait(1);
        Assert.Equal(
            ((10f, 1), (0f, 0)),
            (RiseOf(game, "_sideToggle", "_normalToggle"), RiseOf(game, "_normalToggle", "_sideToggle"))
        );
        Assert.Equal((false, true), Shown(game));
    }

    static (bool Normal, bool Side) Shown(TestGame game)
    {
        // The window must be open here. ActiveSelf reads each list's own flag, whatever its
        // parents' state.
        var window = ViewFactory.Instance.GetWindow<TaskListWindow>()!.Node;
        return (window.FindDeep("_viewTrans")!.ActiveSelf, window.FindDeep("_sideViewTrans")!.ActiveSelf);
    }
}

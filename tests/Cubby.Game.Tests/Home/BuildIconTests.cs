namespace Cubby.Game.Tests;

/// <summary>The build icon under the finger, and the positions that it is dragged onto.</summary>
public sealed class BuildIconTests
{
    const int Level = 3;

    static GameHouseModel Home => GameHouseModel.Instance;

    static TestGame InRoom() => TestGame.InLobby(level: Level, arrange: () => Home.DiamondCount = 9000).Wait(2);

    // The icon keeps where it was grabbed as the drag begins, and trails the finger, closing half the way on each move.
    [Fact]
    public void The_icon_closes_half_the_way_to_the_finger_on_each_move()
    {
        using var game = InRoom();
        game.Tap("build_0").RunUntil(() => game.CanTap("Body")).Wait(0.6);
        var icon = game.NodesNamed("Body").Single();
        var start = icon.ScreenPosition;
        var (press, begin, to) = (
            start + new Vector2(24, -18),
            start + new Vector2(84, -18),
            start + new Vector2(244, 72)
        );
        var input = game.Stage.Input;

        input.FeedPress(press);
        game.Step();
        input.FeedMove(begin);
        game.Step();
        Assert.True(Vector2.Distance(start, icon.ScreenPosition) < 0.5f, $"grabbed: {icon.ScreenPosition}");
        foreach (var share in new[] { 0.5f, 0.75f, 0.875f })
        {
            input.FeedMove(to);
            game.Step();
            var expected = start + (to - begin) * share;
            Assert.True(Vector2.Distance(expected, icon.ScreenPosition) < 0.5f, $"{share}: {icon.ScreenPosition}");
        }
        input.FeedRelease(to);
        game.Step(2);
    }

    // The monkey found it: a blank tap puts the icon away while the finger still drags it, and the drop bought a
    // position that the room had already let go of.
    [Fact]
    public void An_icon_being_put_away_takes_no_drop()
    {
        using var game = InRoom();
        var diamonds = Home.DiamondCount;
        game.Tap("build_0").RunUntil(() => game.CanTap("Body")).Wait(0.6);
        var (from, to) = (game.PointOf("Body"), game.NodesNamed("drop_place").Single().ScreenPosition);
        var input = game.Stage.Input;

        game.Tap("blank_btn");
        input.FeedPress(from);
        game.Step();
        input.FeedMove(Vector2.Lerp(from, to, 0.5f));
        game.Wait(0.5);
        input.FeedMove(to);
        game.Step();
        input.FeedRelease(to);
        game.Wait(1);

        Assert.False(game.IsOpen<HouseChooseWindow>());
        Assert.Equal(diamonds, Home.DiamondCount);
        game.Furnish(0).Wait(2);
        Assert.Equal((1, false), (Home.GetSkin(Home.CurrentRoom!, 0), game.Shows("build_0")));
    }

    // A position's build icon stands with its markers, is put away hidden and comes back as itself; the guide camera
    // stands over the lobby only while it is up; a bought position's marker is put out of sight, not thrown away.
    [Fact]
    public void A_position_keeps_its_build_icon_and_its_marker_beside_each_other_for_the_rooms_life()
    {
        using var game = InRoom();
        var camera = HouseFacade.Instance.HosueRoot!.GuideCamera;
        game.Tap("build_0").RunUntil(() => game.CanTap("Body")).Wait(0.6);
        var icon = game.NodesNamed("Body").Single().Parent!;
        Assert.Equal(("0", "_posClickTransRoot"), (icon.Parent!.Name, icon.Parent.Parent!.Name));
        Assert.Equal(GuideCamera.OverLobby, camera.Depth);

        game.Tap("blank_btn").Wait(0.5);
        Assert.Equal((false, false, GuideCamera.WithRoom), (icon.IsActive, icon.IsDestroyed, camera.Depth));
        game.Tap("build_0").RunUntil(() => game.CanTap("Body")).Wait(0.6);
        Assert.Same(icon, game.NodesNamed("Body").Single().Parent);

        game.Tap("blank_btn").Wait(0.5);
        game.Furnish(0).Wait(2);
        var marker = icon.Parent.Find("build_0")!;
        Assert.Equal((false, false), (marker.IsActive, marker.IsDestroyed));
    }

    // A room whose position numbers skip 2.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, -1)]
    [InlineData(3, 5)]
    public void A_position_is_found_by_its_number_not_its_place(int position, int styles)
    {
        var layout = HouseDataModel.Read(
            Json.Parse(
                """
                {
                  "3": {"style": 5, "0": {"x": 30, "y": 30, "click_x": 3, "click_y": 3}},
                  "0": {"style": 2, "0": {"x": 0, "y": 0, "click_x": 0, "click_y": 0}},
                  "1": {"style": 3, "0": {"x": 10, "y": 10, "click_x": 1, "click_y": 1}}
                }
                """
            )
        );

        var found = layout.GetValueOrDefault(position);

        Assert.Equal(styles, found?.StyleCount ?? -1);
        Assert.Equal(found is null ? default : new Vector2(position, position), found?.ClickPos ?? default);
    }
}

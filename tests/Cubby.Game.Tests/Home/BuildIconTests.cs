namespace Cubby.Game.Tests;

/// <summary>The build icon under the finger, and the positions that it is dragged onto.</summary>
public sealed class BuildIconTests
{
    const int Level = 3;

    static GameHouseModel Home => GameHouseModel.Instance;

    static TestGame InRoom() => TestGame.InLobby(level: Level, arrange: () => Home.DiamondCount = 9000).Wait(2);

    // Where the icon is grabbed stays under the finger, from a fast first move on.
    [Fact]
    public void The_icon_keeps_its_grab_under_the_finger_on_every_move()
    {
        using var game = InRoom();
        game.Tap("build_0").RunUntil(() => game.CanTap("build_icon")).Wait(0.6);
        var icon = game.NodesNamed("build_icon").Single();
        var (start, grab) = (icon.ScreenPosition, new Vector2(24, -18));
        var input = game.Stage.Input;

        input.FeedPress(start + grab);
        game.Step();
        foreach (var move in new Vector2[] { new(140, 0), new(150, 60), new(0, 90) })
        {
            input.FeedMove(start + grab + move);
            game.Step();
            Assert.True(Vector2.Distance(start + move, icon.ScreenPosition) < 0.5f, $"{move}: {icon.ScreenPosition}");
        }
        input.FeedRelease(start + grab);
        game.Step(2);
    }

    // The monkey found it: a blank tap puts the icon away while the finger still drags it, and the drop bought a
    // position that the room had already let go of.
    [Fact]
    public void An_icon_being_put_away_takes_no_drop()
    {
        using var game = InRoom();
        var diamonds = Home.DiamondCount;
        game.Tap("build_0").RunUntil(() => game.CanTap("build_icon")).Wait(0.6);
        var (from, to) = (game.PointOf("build_icon"), game.NodesNamed("drop_place").Single().ScreenPosition);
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

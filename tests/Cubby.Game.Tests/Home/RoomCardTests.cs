namespace Cubby.Game.Tests;

/// <summary>The picture of a room on its card in the room list.</summary>
public sealed class RoomCardTests
{
    // A wide window is wider than the room, which still fills its card from side to side.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void The_room_fills_the_width_of_its_card_in_any_window(int width, int height)
    {
        using var game = TestGame
            .InLobby(level: 12, options: new() { WindowSize = new(width, height) })
            .CloseWindows()
            .Tap("room_list")
            .Wait(1);
        var picture = game.NodesNamed("room_picture").First(node => node.IsActive && node.Children.Count > 0);
        var room = picture.Children.Single();

        Assert.Equal(picture.Width * picture.WorldScale.X, Screen.DesignWidth * room.WorldScale.X, 2);
    }

    // The first room's card stands in the middle; the list shows no more of its neighbours than a tall window would.
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1600, 900)]
    public void The_cards_run_across_the_middle_column_of_a_wide_window(int width, int height)
    {
        using var game = TestGame
            .InLobby(level: 12, options: new() { WindowSize = new(width, height) })
            .CloseWindows()
            .Tap("room_list")
            .Wait(1);
        var list = game.NodesNamed("room_0").Single().GetInParent<HousePageView>()!;
        var viewport = list.Viewport.Rect.Transform(list.Viewport.LocalToScreen);
        var column = Rect.Around(Screen.Size / 2, new(Screen.DesignWidth, Screen.Height));
        var shown = list
            .VisibleRows.Select(row => row.Node.Rect.Transform(row.Node.LocalToScreen).Intersect(viewport))
            .Where(box => !box.IsEmpty)
            .ToList();

        Assert.NotEmpty(shown);
        Assert.All(shown, box => Assert.Equal(box, box.Intersect(column)));
        Assert.Equal(Screen.Width / 2, viewport.Center.X, 1);
    }
}

namespace Cubby.Game.Tests;

/// <summary>Where a room's markers stand in the lobby.</summary>
public sealed class RoomMarkerTests
{
    [Fact]
    public void Build_markers_keep_clear_of_the_event_buttons_beside_them()
    {
        // A Friday, when most events run together.
        using var game = TestGame
            .InLobby(level: 124, options: new() { Online = true })
            .ComeBackAfter(TimeSpan.FromHours(80))
            .PassWindows()
            .Wait(1);
        var buttons = Boxes(game, "leftLayout").Concat(Boxes(game, "rightLayout")).ToList();
        Assert.True(buttons.Count >= 6);

        var markers = game.Stage.Root.GetAllInChildren<HouseClickPoint>().Select(marker => marker.Node).ToList();
        Assert.NotEmpty(markers);
        foreach (var marker in markers)
        {
            marker.SetActive(true);
            var box = ScreenBox(marker);
            Assert.All(buttons, button => Assert.True(box.Intersect(button).IsEmpty, $"{marker.Path} covers a button"));
        }
    }

    static IEnumerable<Rect> Boxes(TestGame game, string column) =>
        game.NodesNamed(column)
            .Single()
            .GetAllInChildren<HitArea>()
            .Where(area => area.IsRunning)
            .Select(area => ScreenBox(area.Node));

    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);
}

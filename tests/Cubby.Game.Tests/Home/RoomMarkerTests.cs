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

    [Fact]
    public void A_marker_cleared_of_its_position_does_nothing_when_tapped_and_keeps_its_size_when_bound_again()
    {
        using var game = TestGame.InLobby(level: 3, arrange: () => GameHouseModel.Instance.DiamondCount = 9000).Wait(1);
        var marker = game.NodesNamed("build_0").Single().Require<HouseClickPoint>();
        marker.Clear();
        game.Tap("build_0").Wait(0.6);
        Assert.False(game.CanTap("build_icon"));

        marker.Node.Sized(40, 40);
        var tapped = new List<int>();
        marker.Init(7, tapped.Add);
        game.Tap("build_0");
        Assert.Equal([7], tapped);
        Assert.Equal(40f, marker.Node.Width);
    }

    static IEnumerable<Rect> Boxes(TestGame game, string column) =>
        game.NodesNamed(column)
            .Single()
            .GetAllInChildren<HitArea>()
            .Where(area => area.IsRunning)
            .Select(area => ScreenBox(area.Node));

    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);
}

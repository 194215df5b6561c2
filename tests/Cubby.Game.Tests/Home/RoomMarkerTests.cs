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

    // The lobby's columns of event buttons take the screen's edges up to 140 pixels in, and a marker with its bob reaches
    // 50 pixels round its middle: every room's tap points keep this close to the middle, so that neither covers the other.
    [Fact]
    public void Every_rooms_tap_points_keep_clear_of_the_lobbys_columns()
    {
        const float mostAside = Screen.DesignWidth / 2 - 140 - 50;
        using var game = TestGame.InLobby(level: 3);
        var home = GameHouseModel.Instance;
        string[] rooms =
        [
            .. Enumerable.Range(0, home.GetRoomDataCount()).Select(index => home.GetRealRoomId(index)!),
            "21",
            "22",
        ];
        Assert.True(rooms.Length > 8);
        foreach (var room in rooms)
        foreach (var position in HouseDataModel.Instance.GetFJConfig(GameHouseModel.FjId(room))!.Values)
            Assert.InRange(position.ClickPos.X, -mostAside, mostAside);
    }

    // Offered markers bob; in the preview they stand still and glitter no more, whatever the player can afford.
    [Fact]
    public void Offered_markers_bob_and_glitter_and_the_preview_stills_them()
    {
        using var game = TestGame.InLobby(level: 3, arrange: () => GameHouseModel.Instance.DiamondCount = 9000).Wait(2);
        var marker = game.NodesNamed("build_0").Single().Require<HouseClickPoint>();
        Assert.Equal(
            (true, true),
            (marker.HouseChangeColorIcon!._clickAni.Enabled, marker.Particles[0].Node.ActiveSelf)
        );
        game.Tap("preview").Wait(1);
        Assert.Equal(
            (false, false),
            (marker.HouseChangeColorIcon._clickAni.Enabled, marker.Particles[0].Node.ActiveSelf)
        );
    }

    // The preview locks every build marker; leaving it, each takes the brush, also one that showed the duster before.
    [Fact]
    public void Build_markers_leave_the_preview_with_the_brush()
    {
        using var game = TestGame.InLobby(level: 3).Wait(2);
        var markers = game
            .Stage.Root.GetAllInChildren<HouseClickPoint>()
            .Where(marker => marker.Node.Name.StartsWith("build_", StringComparison.Ordinal))
            .ToList();
        Assert.Contains("home/duster", Looks());

        game.Tap("preview").Wait(1);
        Assert.Equal(["kit/lock"], Looks());
        game.Tap("exit_preview").Wait(1);
        Assert.Equal(["home/roller"], Looks());

        IEnumerable<string> Looks() =>
            markers.Select(marker => marker.Node.FindDeep("_clickSprite")!.Require<Image>().Picture!.Name).Distinct();
    }

    [Fact]
    public void A_marker_cleared_of_its_position_does_nothing_when_tapped_and_keeps_its_size_when_bound_again()
    {
        using var game = TestGame.InLobby(level: 3, arrange: () => GameHouseModel.Instance.DiamondCount = 9000).Wait(1);
        var marker = game.NodesNamed("build_0").Single().Require<HouseClickPoint>();
        marker.Clear();
        game.Tap("build_0").Wait(0.6);
        Assert.False(game.CanTap("Body"));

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

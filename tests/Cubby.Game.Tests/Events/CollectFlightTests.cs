namespace Cubby.Game.Tests;

/// <summary>The flights of a level's counts into the lobby's buttons, each with its button's tuning.</summary>
public sealed class CollectFlightTests
{
    static readonly Dictionary<string, CollectFlight> Flights = new()
    {
        ["jigsaw"] = JigsawHallBtn.Flight,
        ["medal"] = MedalMatchBtn.Flight,
        ["daily"] = HallDailyCollectBtn.Flight,
    };

    // When it takes off and lands, in seconds; whether its height follows the curve; its width when it lands.
    [Theory]
    [InlineData("jigsaw", 1.3, 1.7, false, 0.7)]
    [InlineData("medal", 1.3, 1.8, true, 0.7)]
    [InlineData("daily", 1.0, 1.5, true, 1.0)]
    public void A_count_rises_waits_and_flies_along_its_curve(
        string button,
        double takeOff,
        double lands,
        bool climbs,
        float width
    )
    {
        using var game = TestGame.OnWallpaper();
        var group = game.Stage.Root.Add(new Node("group"));
        var (start, control, end) = (new Vector2(-170, 0), new Vector2(-60, 120), new Vector2(0, 40));
        var landed = -1.0;
        Flights[button].Play(group, [group], start, control, end).OnComplete(() => landed = Clock.Time);
        var began = Clock.Time;
        List<(double Time, Vector2 Place)> path = [];
        while (landed < 0)
        {
            game.Step();
            path.Add((Clock.Time - began, group.Position));
        }
        var off = path.First(step => step.Place.X != start.X).Time;
        Assert.InRange(off, takeOff, takeOff + 2 * Clock.FrameSeconds);
        Assert.InRange(landed - began, lands - Clock.FrameSeconds, lands + 2 * Clock.FrameSeconds);
        Assert.Equal(climbs, path.Any(step => step.Place.Y > 1));
        Assert.Equal(climbs ? end : end with { Y = start.Y }, path[^1].Place);
        Assert.Equal(width, group.Scale.X, 3);
    }
}

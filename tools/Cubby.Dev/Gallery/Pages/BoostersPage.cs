/*
 * Fires each row of Blasts on a fresh board and takes its pictures at the listed seconds after the
 * tap. The row lies between four full rows above and four below, so the tapped cell 4, 4 is its
 * fifth character, and a new row must have its booster there.
 */
namespace Cubby.Dev;

/// <summary>Each booster and combination at the height of its blast.</summary>
sealed class BoostersPage : IGalleryPage
{
    const string FullRow = ".........";

    // The middle row, whose middle cell is tapped, and the seconds from the tap to each picture.
    static readonly (string Name, string Row, string Plans, double[] Times)[] Blasts =
    [
        ("rocket", "....H....", "", [0.15]),
        ("bomb", "....*....", "", [0.2]),
        ("disco", "....@....", "", [1, 2.4]),
        ("rocket-rocket", "V*@.HV...", "", [0, 0.75]),
        ("bomb-bomb", "....**...", "", [0.75, 1.1]),
        ("bomb-rocket", "....*H...", "", [1, 1.75, 2.3]),
        ("band", "....*V...", "plan_rb=2", [1.1]),
        ("disco-rocket", "....@H...", "", [1.5, 3.75]),
        ("disco-disco", "....@@...", "", [1.8, 2.72]),
        ("second-set", "H*..@....", "plan_booster_way=2", [0, 0.2]),
    ];

    public void Draw(Gallery gallery)
    {
        foreach (var (name, row, plans, times) in Blasts)
        {
            var half = Enumerable.Repeat(FullRow, 4).ToArray();
            using var board = TestBoard.Of("r", options: gallery.Options).WithPlans(plans);
            board.Load(string.Join('/', [.. half, row, .. half]), "colours yellow red blue green").Game.Wait(0.5);
            // A time of 0 means the board before the tap. Only the first time is checked for it,
            // and the loop below skips it.
            if (times[0] == 0)
                gallery.Shot(board.Game, name);

            // Times count from the tap, so each wait is only what remains: the disco's 1 and 2.4
            // become waits of 1 and about 1.4 seconds. The times must therefore rise.
            var start = Clock.Time;
            board.Fire(4, 4);
            foreach (var time in times.Where(time => time > 0))
                gallery.Shot(board.Game.Wait(start + time - Clock.Time), $"{name}-{time * 1000:0}ms");
        }
    }
}

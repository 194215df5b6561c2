/*
 * Taps the red cubes at the bottom of one crowded level a single time, then takes a picture after
 * each pause with no further input, so all the pictures show one chain of events.
 */
namespace Cubby.Dev;

/// <summary>The items that take their time, picture by picture from the tap that sets them off.</summary>
sealed class CollectorsPage : IGalleryPage
{
    internal const string Source = """
        goals duck 1, ufo 1, penguin 1, carrot 1
        colours yellow blue green purple
        cell A blaster:red:right capacity=4
        cell C SharkItem capacity=2 matchType=red direction=right
        cell W group1 wall=a capacity=3 matchType=red
        cell X PaperPlane thick=3
        cell U UfoItem
        cell T MagicHat
        | ......WW
        | A+....WW
        | C..U....
        | ....J...
        | .DX.....
        | rrrrrrr.
        | rrrrrrrT
        """;

    /// <summary>
    /// Each pause counts from the picture before it: the first three pictures fall 0.5, 1.2 and 1.9
    /// seconds after the tap. Changing one pause moves all the later pictures.
    /// </summary>
    static readonly double[] Pauses = [0.5, 0.7, 0.7, 0.8, 0.8, 0.8, 0.8, 0.5, 0.3, 2];

    public void Draw(Gallery gallery)
    {
        using var game = TestGame.InLevel(Source, options: gallery.Options);
        game.TapCell(0, 0);
        foreach (var (step, pause) in Pauses.Index())
            gallery.Shot(game.Wait(pause), $"{step}");
    }
}

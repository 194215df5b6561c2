namespace Cubby.Dev;

/// <summary>Every kind of item on a board: as it starts, and after each of a few blasts. A new kind joins a board here.</summary>
sealed class ItemsPage : IGalleryPage
{
    const int Blasts = 3;

    static readonly (string Name, string Rows, string Legend)[] Boards =
    [
        (
            "crates",
            "........./123YRBGPO/acd.ef.ij/Qklmn.qst/h.u.%%vw.",
            """
            cell a DiyCrate thick=3
            cell c DiyCrate thick=7
            cell d DiyCrate thick=2 color=blue
            cell e Pinata
            cell f Cement thick=12
            cell h WaterMelon
            cell i vase:red
            cell j vase:green
            cell k balloon:blue
            cell l balloon:yellow
            cell m DiyBalloon thick=2
            cell n DiyBalloon thick=4 color=purple
            cell q BarrelItem
            cell s EasterEgg
            cell t Coco
            cell u GiftBox
            cell v blue diycage=3
            cell w yellow diycage=5
            """
        ),
    ];

    public void Draw(Gallery gallery)
    {
        using var board = TestBoard.Of("r", options: gallery.Options);
        foreach (var (name, rows, legend) in Boards)
        {
            gallery.Shot(board.Load(rows, "colours yellow red blue green;" + legend).Game.Wait(0.5), name);

            // Nothing falls, so that each item stays in its place from picture to picture.
            FallManager.StopFall();
            for (var blast = 1; blast <= Blasts; blast++)
            {
                foreach (
                    var cell in LevelManager.Slots.Where(cell => cell.Shape is not Cube || cell.LockNode is not null)
                )
                    LevelManager.TryUseShape(cell, Const.USE_TYPE.ITEM);
                if (blast == 1)
                    gallery.Shot(board.Game.Wait(0.15), $"{name}-breaking");
                gallery.Shot(board.Game.Wait(1.5), $"{name}-hit{blast}");
            }
        }
    }
}

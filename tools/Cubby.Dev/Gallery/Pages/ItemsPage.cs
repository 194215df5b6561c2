/*
 * Photographs boards that are written as text, to show what items look like whole, breaking and
 * after repeated hits. Draw takes the boards of the table in order through one TestBoard. For each
 * it loads the rows and legend, takes the starting picture, stops the fall, and then hits the
 * slots again and again with a picture after each round. The fall is stopped only after the
 * starting picture, so the board can settle first.
 */
namespace Cubby.Dev;

/// <summary>Every kind of item on a board: as it starts, and after each of a few blasts. A new kind joins a board here.</summary>
sealed class ItemsPage : IGalleryPage
{
    /// <summary>
    /// Rounds of hits for each board. With the starting picture and the breaking one, a board gives
    /// 4 + 2 = 6 pictures.
    /// </summary>
    const int Blasts = 4;

    /// <summary>
    /// In Rows a slash ends a row and each character is one cell. The legend says what a letter
    /// holds: in "crates" the third row, acd.ef.ij, begins with a, a DiyCrate of thick=3. A
    /// character with no line in the legend, such as Y or Q there, must be one that the board
    /// reader knows by itself. A letter may fill several cells, as a does in "slabs". Name begins
    /// the names of the pictures, so two boards must not share one.
    /// </summary>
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
        (
            "awake",
            "Dacde.f.h/........./ij.kl.mn./qst.uv.JJ/w.x.z.A.C/.........",
            """
            cell a Duck2
            cell c Duck3
            cell d Duck4
            cell e Duck5
            cell f PenguinItem
            cell h UfoItem
            cell i DiamondOpen
            cell j DiamondClose
            cell k Oyster
            cell l MoleItem
            cell m LightBulb
            cell n MagicHat
            cell q potion:red
            cell s potion:blue
            cell t potion:yellow
            cell u SwitchItem
            cell v SwitchItem switch=on
            cell w potion:green
            cell x potion:purple
            cell z potion:orange
            cell A PaperPlane thick=3
            cell C FlyPlane thick=2
            """
        ),
        (
            "collectors",
            "+.+.WWW../a.c.WWW.Z/........Z/d+.e+..../.f.h.i.j.",
            """
            cell a blaster:red:up capacity=10
            cell c blaster:blue:down capacity=10
            cell d blaster:orange:left capacity=10
            cell e blaster:green:right capacity=10
            cell f SharkItem capacity=20 matchType=yellow direction=up
            cell h SharkItem capacity=8 matchType=purple direction=down
            cell i SharkItem capacity=12 matchType=red direction=left
            cell j SharkItem capacity=15 matchType=blue direction=right
            cell W group1 wall=a capacity=25 matchType=yellow
            cell Z group1 wall=b capacity=4 matchType=orange
            """
        ),
        (
            "slabs",
            "SSS.aaa.M/SS..aaa.c/S.S...n.c/..SS.~~../d.e.~~f.h/i.j.k.l.m",
            """
            goals bubble 12, balloon 2, bird 9
            cell a Billboard
            cell n Billboard cage
            cell c HanoiItem
            cell d Honey
            cell e Soap
            cell f Fish1
            cell h Fish2
            cell i BirdHouse
            cell j BalloonGenerator1
            cell k Dolls hinder=Bomb thick=4
            cell l Dolls hinder=Bomb thick=3 count=2
            cell m Dolls hinder=Bomb thick=7
            """
        ),
        (
            "large",
            "+++++++++/+++c+d+e+/a++.++.++/....f+.h+/++++++.++/i+j+k+.l+/.........",
            """
            cell a tube:purple
            cell c GiantDuck
            cell d GiantPinata
            cell e WashMachine
            cell f CanToss
            cell h DiyShop thick=10
            cell i Soda4
            cell j Soda5
            cell k soda:green
            cell l DiyShop thick=4
            """
        ),
    ];

    public void Draw(Gallery gallery)
    {
        using var board = TestBoard.Of("r", options: gallery.Options);
        foreach (var (name, rows, legend) in Boards)
        {
            // The colours go in front of the board's own legend, parted from it by a semicolon, so
            // all the boards use the same four and a legend need not list them.
            board.Load(rows, "colours yellow red blue green;" + legend);
            gallery.Shot(board.Game.Wait(0.5), name);

            // Nothing falls, so that each item stays in its place from picture to picture.
            FallManager.StopFall();
            for (var blast = 1; blast <= Blasts; blast++)
            {
                // Plain cubes and PlaceShape are passed over unless something locks them. A null
                // Shape passes the test too, since null is of neither type. Where tests a slot
                // only when the loop reaches it, so a slot that an earlier hit in the same round
                // has changed is judged as it is now.
                foreach (
                    var cell in LevelManager.Slots.Where(cell =>
                        cell.Shape is not (Cube or PlaceShape) || cell.LockNode is not null
                    )
                )
                    LevelManager.TryUseShape(cell, Const.USE_TYPE.ITEM);
                // Only the first round is caught in the act, 0.15 after the hit. Its hit1 picture
                // then comes at 0.15 + 1.5 = 1.65, while later rounds are pictured at 1.5.
                if (blast == 1)
                    gallery.Shot(board.Game.Wait(0.15), $"{name}-breaking");
                gallery.Shot(board.Game.Wait(1.5), $"{name}-hit{blast}");
            }
        }
    }
}

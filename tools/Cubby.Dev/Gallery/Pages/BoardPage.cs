namespace Cubby.Dev;

/// <summary>A bare board: its frame round gaps, the cubes' hints, and a blast and its fall.</summary>
sealed class BoardPage : IGalleryPage
{
    const string Rows = "##pppgb##/#byyyppg#/rrgyybboo/rggg#pppp/ppggg#bgp/ygobpprgp/ypprrrggp/#b#rbbbbb/o#oybbbb#";

    public void Draw(Gallery gallery)
    {
        using var board = TestBoard.Of(
            Rows,
            "goals red 20; colours yellow red blue green purple orange",
            gallery.Options
        );
        gallery.Shot(board.Game.Wait(0.5), "hints");
        board.Clear(3, 2);
        gallery.Shot(board.Game.Step(6), "blast");
        gallery.Shot(board.Game.Step(10), "fall");
        gallery.Shot(board.Game.Step(12), "flight");
        board.Settle();
        LevelManager.ShuffleAllCubes(true);
        gallery.Shot(board.Game.Wait(0.85), "shuffle");
    }
}

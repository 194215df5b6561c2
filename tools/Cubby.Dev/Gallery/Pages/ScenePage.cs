/*
 * Follows one level from banner to last moves, then a short one to its bonus, and opens the debug
 * panel in a game of its own. The first game is disposed of before the second starts. Each shot
 * carries on from the one before.
 */
namespace Cubby.Dev;

/// <summary>The level scene from its start banner to its end bonus.</summary>
sealed class ScenePage : IGalleryPage
{
    const int Level = 24;

    const string Source = """
        moves 7
        stars 100 900 1500
        goals crate 8, balloon 6, red 120
        colours yellow red blue green purple
        | # # . . . . . # #
        | # . . . . . . . #
        | . . . . H . . . .
        | . . . . . . . . .
        | . . . . . . * . .
        | . . . . . . . . .
        | Q . . . @ . . . Q
        | Q Q . . . . . Q Q
        | 1 1 1 1 . 1 1 1 1
        """;

    const string ShortSource = """
        moves 12
        goals red 2, blue 2, green 2, yellow 2
        | . . . . . . .
        | . . . . . . .
        | . . . . . . .
        | . . . . . . .
        | r r b b g g y
        | p p p p p p y
        """;

    public void Draw(Gallery gallery)
    {
        using (var game = TestGame.WithModels(gallery.Options))
        {
            gallery.Shot(game.EnterLevel(Source, Level, Const.ITEM_BOMB).Wait(1.8), "banner");
            // Sets up the banner that is already open once more, now for a medal match; with no
            // banner open, nothing happens.
            GameStartAnimationWindow.Instance?.Init(isMedalMatch: true, times: 1);
            gallery.Shot(game.Wait(1.8), "medal");
            gallery.Shot(game.PassBanner().Wait(0.15), "booster");
            gallery.Shot(game.Settle(), "board");
            gallery.Shot(game.TapCell(4, 6).Settle().TapCell(4, 2).Wait(1.6), "last-moves");

            game.EnterLevel(ShortSource, Level + 1).PassBanner();
            // The two taps clear the pair of reds and the pair of blues, which meets two of the
            // four goals.
            gallery.Shot(game.TapCell(0, 1).Settle().TapCell(2, 1).Wait(0.3), "goals");
            // Calls the win directly, with green and yellow still to collect.
            game.Settle().Scene.Verdict.OnGameWin();
            gallery.Shot(game.Wait(2.2), "bonus");
        }

        using var tester = TestGame.WithModels(gallery.Options);
        ShellFacade.IsDebug = true;
        gallery.Shot(tester.EnterLevel(1).PassBanner().Tap("debug_button").Tap("debug_more").Wait(0.5), "debug");
    }
}

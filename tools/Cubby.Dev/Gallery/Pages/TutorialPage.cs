/*
 * Walks through a scripted level, one shot for each guide in Source, then opens a hint on the same
 * board. The guides follow one another, so the taps must match their order.
 */
namespace Cubby.Dev;

/// <summary>Each kind of tutorial step, and a hint.</summary>
sealed class TutorialPage : IGalleryPage
{
    /// <summary>
    /// Cells are column,row from the bottom left: 2,2;3,2;4,2 are the three reds, and 0,0 is a
    /// crate.
    /// </summary>
    const string Source = """
        moves 20
        goals red 30, crate 3
        | . . . . . . .
        | . . . . . . .
        | . . . . . . .
        | . . b g b . .
        | . y r r r y .
        | . . 1 1 1 . .
        | 2 . . . . H 2
        guide guide_cubes type=cubes forced cells=2,2;3,2;4,2 hand=3,2 tip-y=260 next=fall
        guide guide_goals goals moves tip-y=300
        arrow up at=goal offset=0,-136 from=0,-60
        guide guide_crate type=item item=CrateLayer2 tip-y=100
        guide guide_use_rocket type=booster hand tip-y=100
        guide guide_hammer type=prop prop=hammer forced next=prop tip-y=-200
        arrow big-down at=hammer offset=0,120 from=0,60
        guide guide_hammer_use type=prop forced cells=0,0 hand=0,0 tip-y=100
        """;

    public void Draw(Gallery gallery)
    {
        using var game = TestGame.WithModels(gallery.Options).EnterLevel(Source, 10).PassBanner();
        gallery.Shot(game.Wait(1.2), "cubes");
        gallery.Shot(game.TapCell(3, 2).RunUntil(() => game.Scene.IsGuiding).Wait(1.5), "goals");
        gallery.Shot(game.Tap("guide_overlay").Wait(0.6), "item");
        gallery.Shot(game.Tap("guide_overlay").Wait(0.6), "booster");
        // This step waits for the hammer itself, so the next tap goes there and not to the
        // overlay.
        gallery.Shot(game.Tap("guide_overlay").Wait(0.8), "prop-button");
        gallery.Shot(game.Tap("hammer").Wait(0.8), "prop-target");

        game.TapCell(0, 0).Wait(4).Settle();
        // Takes the group with the most cells; among equals, the first found.
        var group = LevelManager.Slots.Select(LevelManager.GetGroupBySlot).MaxBy(cells => cells.Count);
        game.Open<TipGuideWindow>(new TipGoal(), group);
        gallery.Shot(game.Wait(0.6), "hint");
    }
}

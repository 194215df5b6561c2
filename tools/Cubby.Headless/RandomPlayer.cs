/*
 * Drives one level by seeded cell taps and short pauses until the scene is finished, and checks
 * the board after each pause. Taps, pauses and rests draw from one generator, so an added or
 * reordered draw changes the game that a seed gives.
 */
namespace Cubby.Headless;

/// <summary>Taps at random, also while the board is moving, and checks what must hold whatever is tapped.</summary>
sealed class RandomPlayer(TestGame game, long seed)
{
    const int MostTaps = 3000;
    const int LongestPause = 30;

    readonly Rng rng = new(seed);

    /// <summary>Plays until the level is decided, and gives the board and score after each rest.</summary>
    public List<string> Play()
    {
        List<string> story = [];
        for (var taps = 0; !game.Scene.IsFinish; taps++)
        {
            Require(taps < MostTaps, "the level does not end");
            game.TapCell(rng.Range(0, LevelManager.GridWidth), rng.Range(0, LevelManager.GridHeight));
            game.Step(rng.Range(0, LongestPause));
            CheckBoard();
            // About one tap in five is followed by a full rest, so the other checks may meet a
            // board in motion.
            if (rng.Chance(0.2f))
                story.Add($"{game.Settle().BoardText()} {game.Scene.CurrentScore}");
        }
        return story;
    }

    void CheckBoard()
    {
        // Empty places drop out here, so a repeat means that two places hold one item.
        var inCells = LevelManager
            .Slots.SelectMany(slot => new[] { slot.Shape, slot.LockNode })
            .OfType<Shape>()
            .ToList();
        Require(inCells.Distinct().Count() == inCells.Count, "an item is in two cells");
        Require(
            LevelManager.Slots.All(slot => slot.Shape is null || slot.Shape.Slot == slot),
            "an item is wrong about its cell"
        );
        // This search starts from the scene's nodes, so it also finds a running cube that no cell
        // refers to.
        Require(
            game.Scene.BallRoot.GetAllInChildren<Cube>().Where(cube => cube.IsRunning).All(inCells.Contains),
            "a cube has lost its cell"
        );
        Require(game.Scene.Goals.GetRemainGoal().Values.All(count => count >= 0), "a goal is negative");
    }

    void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException($"Seed {seed}: {otherwise} on {game.BoardText()}");
    }
}

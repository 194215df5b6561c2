/*
 * Plays random levels to a win or to the end of their moves, with the board, the plan and the taps
 * all derived from one seed, so that a failing seed can be replayed.
 */
namespace Cubby.Game.Tests;

/// <summary>Whole levels of random taps. CUBBY_GAMES in the environment asks for a longer run.</summary>
public class RandomPlayTests
{
    /// <summary>
    /// The seed's remainder picks the plan. Seeds 3, 6 and so on get the empty one, whose split
    /// yields a single part, so no configuration is set.
    /// </summary>
    static readonly string[] Plans = ["", "plan_mix=2", "plan_mix=3"];

    [Fact]
    public void Random_taps_never_break_or_hold_the_board()
    {
        var games = int.Parse(Environment.GetEnvironmentVariable("CUBBY_GAMES") ?? "30");
        for (var seed = 1; seed <= games; seed++)
            if (Record.Exception(() => Play(seed)) is { } error)
                Assert.Fail($"Seed {seed}: {error}");
    }

    [Fact]
    public void The_same_seed_gives_the_same_game()
    {
        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));
    }

    static List<string> Play(int seed)
    {
        using var game = TestGame.WithModels(new() { Seed = seed });
        if (Plans[seed % Plans.Length].Split('=') is [var key, var plan])
            LayerConfigModel.Instance.SetServerNewItemConfig(new Json { [key] = plan });
        game.EnterLevel(Source(new(seed)), number: 30).PassBanner();
        var story = new RandomPlayer(game, seed).Play();
        game.RunUntil(() => game.IsOpen<GameSuccessDanceWindow>() || game.IsOpen<GameNoMovesWindow>());
        return story;
    }

    static string Source(Rng rng)
    {
        char[] cells = [.. "..............................###HV*@Q"];
        var (width, height) = (rng.Range(5, 10), rng.Range(5, 10));
        // These rows are lazy and drawn only when joined below, after the red goal has been drawn;
        // going through them twice would give different cells.
        var rows = Enumerable
            .Range(0, height)
            .Select(_ => "| " + string.Concat(Enumerable.Range(0, width).Select(_ => rng.Pick(cells))));
        return $"moves 15; colours yellow red blue; goals red {rng.Range(10, 60)}, blue 10; {string.Join("; ", rows)}";
    }
}

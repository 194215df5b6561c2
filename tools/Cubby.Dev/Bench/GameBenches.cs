using System.Diagnostics;

namespace Cubby.Dev;

/// <summary>Whole frames of the real game in software: the lobby at rest, and a window opening over it.</summary>
sealed class LobbyBench : IBench
{
    const int Openings = 20;

    public string Run()
    {
        using var game = TestGame.InLobby(level: 3);
        using var screen = new SoftwareScreen();
        var (resting, opening) = (new Samples(), new Samples());
        Time(new Samples(), 60);
        for (var i = 0; i < Openings; i++)
        {
            Time(resting, 30);
            game.Tap("play_level");
            Time(opening, 30);
            game.Back().Wait(0.5);
        }
        return $"99th percentile {resting.Percentile(99):0.0} ms at rest (median {resting.Median:0.0}), "
            + $"{opening.Percentile(99):0.0} ms while a window opens (median {opening.Median:0.0})";

        void Time(Samples samples, int frames)
        {
            for (var i = 0; i < frames; i++)
                samples.Time(() => screen.Draw(game.Step().Stage));
        }
    }
}

/// <summary>A first start with the built-in server, without a window. Run it alone, so that nothing is compiled yet.</summary>
sealed class StartBench : IBench
{
    public string Run()
    {
        var watch = Stopwatch.StartNew();
        using var game = TestGame.Start(new() { Online = true });
        game.PassStartUp().Picture().Dispose();
        return $"{watch.Elapsed.TotalSeconds:0.0} s of work and {Clock.Time:0.0} s of game time from a cold start to the first picture of the lobby";
    }
}

/// <summary>
/// Memory over a hundred levels with the built-in server, drawing each level and each lobby. The lines that the test
/// game keeps for its asserts are forgotten as it goes: the real game writes them to a file.
/// </summary>
sealed class MemoryBench : IBench
{
    const int Levels = 100;
    const int Settled = 20;

    public string Run()
    {
        using var game = TestGame.InLobby(options: new() { Online = true });
        long early = 0;
        for (var level = 1; level <= Levels; level++)
        {
            game.EnterLevel(level).PassBanner().Picture().Dispose();
            GameFacade.Instance.BackHall();
            game.Wait(1).WaitForLobby().Picture().Dispose();
            game.ForgetLog();
            if (level == Settled)
                early = GC.GetTotalMemory(forceFullCollection: true);
        }
        var late = GC.GetTotalMemory(forceFullCollection: true);
        return $"peak {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB; the heap holds {early >> 20} MB after {Settled} levels and {late >> 20} MB after {Levels}";
    }
}

using System.Diagnostics;

namespace Cubby.Dev;

/// <summary>The level scene: how fast it plays without a window, its frames in the heaviest combinations, and its garbage at rest.</summary>
sealed class SimBench : IBench
{
    const int Games = 20;
    const int WarmUpGames = 5;
    const int Frames = 400;
    const int Rounds = 3;

    static readonly string[] HeavyPairs = ["@H", "@*", "@@"];

    public string Run()
    {
        using var game = TestGame.WithModels();
        using var screen = new SoftwareScreen();
        PlaySpeed(game, WarmUpGames);
        return $"{PlaySpeed(game, Games):0} times real time; 99th percentile of the heaviest combination {HeavyPairs.Max(SlowFrame):0.0} ms; "
            + $"{IdleBytes()} bytes allocated in an idle frame";

        void Frame() => screen.Draw(game.Step().Stage);

        double SlowFrame(string pair)
        {
            var samples = new Samples();
            for (var round = 0; round < Rounds; round++)
            {
                Enter(game, pair);
                Frame();
                game.TapCell(4, 4);
                for (var frame = 0; frame < Frames; frame++)
                    samples.Time(Frame);
            }
            return samples.Percentile(99);
        }

        long IdleBytes()
        {
            Enter(game, "HV");
            for (var frame = 0; frame < Frames; frame++)
                Frame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++)
                Frame();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        }
    }

    static void Enter(TestGame game, string middlePair)
    {
        var half = string.Concat(Enumerable.Repeat("; | .........", 4));
        game.EnterLevel($"moves 25; goals red 999{half}; | ....{middlePair}...{half}").PassBanner();
    }

    static double PlaySpeed(TestGame game, int games)
    {
        var (start, firstFrame) = (Stopwatch.GetTimestamp(), Clock.Frame);
        for (var seed = 0; seed < games; seed++)
        {
            Enter(game, "*H");
            new RandomPlayer(game, seed).Play();
        }
        return (Clock.Frame - firstFrame) * Clock.FrameSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}

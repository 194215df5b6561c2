using System.Text.Json;

namespace Cubby.Dev;

/// <summary>Some games of one level for a bot to play, on the seeds from <paramref name="FirstSeed"/> on.</summary>
/// <param name="Source">The level's text; null plays its packed file.</param>
sealed record BotJob(LevelId Level, string? Source, long FirstSeed, int Games, float Speed, bool StopsAtWin = false)
{
    /// <summary>Fast enough to tune a thousand levels, and slow enough for the boosters' steps to keep their order.</summary>
    public const float QuickSpeed = 6;

    // Levels are measured on other seeds than those that they were tuned on.
    public const long TuningSeed = 1;
    public const long MeasuringSeed = 10_000;

    const int LevelOfSideLevels = 100;

    /// <summary>Plays the jobs that come on standard input, and answers each with a line.</summary>
    public static void Serve()
    {
        while (Console.ReadLine() is { } line && JsonSerializer.Deserialize<BotJob>(line) is { } job)
            Console.WriteLine(JsonSerializer.Serialize(job.Play()));
    }

    public BotReport Play()
    {
        List<BotGame> games = [];
        try
        {
            using var game = Prepare();
            var bot = new LevelBot(game, Speed);
            while (games.Count < Games && !(StopsAtWin && games is [.., { IsWon: true }]))
                games.Add(bot.Play(Level.IsSide ? LevelOfSideLevels : Level.Index, FirstSeed + games.Count));
            return new(games);
        }
        catch (Exception error)
        {
            return new(games, $"seed {FirstSeed + games.Count}: {string.Join(' ', error.Message.Split('\n').Take(3))}");
        }
    }

    TestGame Prepare()
    {
        var game = TestGame.WithModels();
        var keep = Log.Sink;
        Log.Sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                keep?.Invoke(level, text);
        };
        game.WithServerFireworks();
        if (Source is not null)
            game.InstallLevel(Level.Index, Source, Level.IsSide);
        MonthActivityHelper.SetInSideLevel(Level.IsSide, Level.IsSide ? Level.Index : 0);
        return game;
    }
}

/// <param name="Problem">The error or stuck board that ended the job early.</param>
sealed record BotReport(List<BotGame> Games, string? Problem = null)
{
    public double WinRate() => Games.Count == 0 ? 0 : Games.Count(game => game.IsWon) / (double)Games.Count;
}

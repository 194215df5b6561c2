using System.CommandLine;

namespace Cubby.Dev;

/// <summary>One of the measurements in the README.</summary>
interface IBench
{
    /// <summary>Measures, and gives the figures in a line.</summary>
    string Run();

    /// <summary>A part of another, run only when named.</summary>
    bool IsPart => false;
}

/// <summary>Runs the benchmarks.</summary>
sealed class BenchVerb : IVerb
{
    public Command Create()
    {
        var benches = Plugins.All<IBench>().ToDictionary(bench => Plugins.NameOf(bench, "Bench"));
        var names = new Argument<string[]>("names")
        {
            DefaultValueFactory = _ => [.. benches.Where(bench => !bench.Value.IsPart).Select(bench => bench.Key)],
        };
        names.AcceptOnlyFromAmong([.. benches.Keys]);
        var command = new Command("bench", "Measure speed and memory") { names };
        command.SetAction(result =>
        {
            foreach (var name in result.GetRequiredValue(names))
                Console.WriteLine($"{name}: {benches[name].Run()}");
        });
        return command;
    }
}

using System.CommandLine;

namespace Cubby.Dev;

/// <summary>One kind of content, checked on an empty stage.</summary>
interface ICheck
{
    /// <summary>A line for each thing that is wrong.</summary>
    IEnumerable<string> Problems();
}

/// <summary>Checks that all that the code or the content names exists and loads.</summary>
sealed class CheckVerb : IVerb
{
    public Command Create()
    {
        var filter = new Argument<string>("filter")
        {
            DefaultValueFactory = _ => "",
            Description = "Only checks with this in their name",
        };
        var command = new Command("check", "Check that every picture, sound, word, config and level exists and loads")
        {
            filter,
        };
        command.SetAction(result => Run(result.GetRequiredValue(filter)));
        return command;
    }

    static int Run(string filter)
    {
        var total = 0;
        foreach (var check in Plugins.All<ICheck>())
        {
            var name = Plugins.NameOf(check, "Check");
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            var problems = ProblemsOf(check);
            Console.WriteLine(
                $"{name}: {(problems.Count == 0 ? "ok" : string.Concat(problems.Select(line => $"\n  {line}")))}"
            );
            total += problems.Count;
        }
        Console.WriteLine(total == 0 ? "check passed" : $"check found {total} problems");
        return total == 0 ? 0 : 1;
    }

    static List<string> ProblemsOf(ICheck check)
    {
        List<string> problems = [];
        try
        {
            using var game = TestGame.Blank();
            problems.AddRange(check.Problems().Distinct());
        }
        catch (Exception error)
        {
            problems.Add(error.ToString());
        }
        return problems;
    }
}

namespace Cubby.Dev;

/// <summary>Every packed JSON file parses, and every config that the code names exists.</summary>
sealed class ConfigsCheck : ICheck
{
    public IEnumerable<string> Problems() =>
        Content
            .List("")
            .Where(name =>
                name.EndsWith(".json", StringComparison.Ordinal) && Json.TryParse(Content.ReadText(name)) is null
            )
            .Select(name => $"{name} is not JSON")
            .Concat(
                Sources
                    .Matches("\"(Configs/\\w+)\"")
                    .Where(use => !Content.Exists(use.Name + ".json") && !Content.Exists(use.Name + ".txt"))
                    .Select(use => $"{use.File} names the missing {use.Name}")
            );
}

namespace Cubby.Dev;

/// <summary>
/// Every picture draws, and every text in the code that points into a folder of art names one, or begins a name under
/// which a table knows one.
/// </summary>
sealed class PicturesCheck : ICheck
{
    public IEnumerable<string> Problems()
    {
        var names = Pictures.List().ToArray();
        var tableNames = Pictures.Aliases.Keys.ToArray();
        var folders = string.Join('|', names.Select(name => name.Split('/')[0]).Distinct());
        var unknown = Sources
            .Matches($"\"((?:{folders})/[\\w/-]+)(?::[^\"]*)?\"")
            .Where(use =>
                !names.Concat(tableNames).Any(name => name.StartsWith(use.Name, StringComparison.OrdinalIgnoreCase))
            )
            .Select(use => $"{use.File} names the missing picture {use.Name}");
        var lost = Pictures
            .Aliases.Where(alias => Pictures.Find(alias.Value) is null)
            .Select(alias => $"The alias {alias.Key} names the missing picture {alias.Value}");
        return names.Select(ProblemOf).OfType<string>().Concat(unknown).Concat(lost);
    }

    static string? ProblemOf(string name)
    {
        try
        {
            var picture = Pictures.Get(name + ":red");
            picture.Rasterise(0.1f);
            picture.Release();
            return null;
        }
        catch (Exception error)
        {
            return $"{name}: {error.Message}";
        }
    }
}

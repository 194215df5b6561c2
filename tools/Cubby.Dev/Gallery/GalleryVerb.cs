using System.CommandLine;

namespace Cubby.Dev;

/// <summary>Draws every gallery page to PNGs and contact sheets.</summary>
sealed class GalleryVerb : IVerb
{
    static readonly Dictionary<string, string> Languages = new()
    {
        ["en"] = "English",
        ["de"] = "German",
        ["ja"] = "Japanese",
    };

    public Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go" };
        var filter = new Argument<string>("filter")
        {
            DefaultValueFactory = _ => "",
            Description = "Only pages with this in their name",
        };
        var language = new Option<string>("--lang") { Description = "One language instead of all three" };
        language.AcceptOnlyFromAmong([.. Languages.Keys]);
        var command = new Command("gallery", "Draw each scene, window, item and room") { folder, filter, language };
        command.SetAction(result =>
            Run(result.GetRequiredValue(folder), result.GetRequiredValue(filter), result.GetValue(language))
        );
        return command;
    }

    static int Run(string folder, string filter, string? onlyLanguage)
    {
        var (pictures, problems) = (0, 0);
        foreach (var page in Plugins.All<IGalleryPage>())
        {
            var name = Plugins.NameOf(page, "Page");
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            foreach (var (code, language) in Languages.Where(pair => onlyLanguage is null || pair.Key == onlyLanguage))
            {
                var gallery = new Gallery(folder, name, code, new() { Language = language });
                Draw(page, gallery);
                Console.WriteLine($"{name}-{code}: {gallery.Count} pictures");
                gallery.Problems.ForEach(problem => Console.WriteLine($"  {problem}"));
                (pictures, problems) = (pictures + gallery.Count, problems + gallery.Problems.Count);
            }
        }
        Console.WriteLine($"{pictures} pictures and their sheets in {folder}, {problems} problems");
        return problems == 0 && pictures > 0 ? 0 : 1;
    }

    static void Draw(IGalleryPage page, Gallery gallery)
    {
        try
        {
            page.Draw(gallery);
        }
        catch (Exception error)
        {
            gallery.Problems.Add(error.ToString());
        }
        gallery.SaveSheets();
    }
}

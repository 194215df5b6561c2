/*
 * Runs each gallery page that passes the filter once for each chosen language, and reports the
 * pictures and problems. Create checks the language and window options while parsing, so Run gets
 * usable values. Run gives each pair of page and language a Gallery of its own, has Draw fill it
 * and save its sheets, and adds its counts to the totals. The totals decide the exit code.
 */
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
        var window = new Option<string>("--window")
        {
            Description = "The window's shape, as WIDTHxHEIGHT, instead of 720x1280",
            DefaultValueFactory = _ => $"{Screen.DesignWidth}x{Screen.DesignHeight}",
        };
        // The action parses the same text again and relies on this check when it takes the size as
        // not null.
        window.Validators.Add(result =>
        {
            if (WindowSize(result.GetValueOrDefault<string>()) is null)
                result.AddError("The window is written as two whole numbers, such as 900x1000.");
        });
        var command = new Command("gallery", "Draw each scene, window, item and room")
        {
            folder,
            filter,
            language,
            window,
        };
        command.SetAction(result =>
            Run(
                result.GetRequiredValue(folder),
                result.GetRequiredValue(filter),
                result.GetValue(language),
                WindowSize(result.GetRequiredValue(window))!.Value
            )
        );
        return command;
    }

    /// <summary>
    /// Takes exactly two positive whole numbers around a small x: 900x1000 gives (900, 1000), while
    /// 900, 0x100 and 900X1000 give null.
    /// </summary>
    static Vector2? WindowSize(string text) =>
        text.Split('x') is [var width, var height]
        && int.TryParse(width, out var w)
        && int.TryParse(height, out var h)
        && w > 0
        && h > 0
            ? new(w, h)
            : null;

    static int Run(string folder, string filter, string? onlyLanguage, Vector2 windowSize)
    {
        var (pictures, problems) = (0, 0);
        foreach (var page in Plugins.All<IGalleryPage>())
        {
            var name = Plugins.NameOf(page, "Page");
            // The default filter is empty, which every name contains, so all pages are drawn.
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            foreach (var (code, language) in Languages.Where(pair => onlyLanguage is null || pair.Key == onlyLanguage))
            {
                var gallery = new Gallery(folder, name, code, new() { Language = language, WindowSize = windowSize });
                Draw(page, gallery);
                // The count still holds after Draw, since SaveSheets disposes the images but
                // leaves them in the gallery's list.
                Console.WriteLine($"{name}-{code}: {gallery.Count} pictures");
                gallery.Problems.ForEach(problem => Console.WriteLine($"  {problem}"));
                (pictures, problems) = (pictures + gallery.Count, problems + gallery.Problems.Count);
            }
        }
        Console.WriteLine($"{pictures} pictures and their sheets in {folder}, {problems} problems");
        // A run without pictures fails too, so a filter that matches no page gives 1.
        return problems == 0 && pictures > 0 ? 0 : 1;
    }

    static void Draw(IGalleryPage page, Gallery gallery)
    {
        // A page that throws becomes one more problem of its gallery, so the other pages still run
        // and the shots it took before failing still reach their sheets.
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

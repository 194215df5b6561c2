using System.Text;

namespace Cubby.Pack;

/// <summary>
/// Writes each language's own word table, and its table of the tutorials' tips, one JSON object from key to text each,
/// from the words' files, which keep the three languages side by side so that a feature's words stay together.
/// </summary>
static class WordTables
{
    public static void Pack(PackJob job)
    {
        Write(job, "*.words", Word.TableOf);
        // The tutorials' tips have a table of their own, which a level pack's may replace.
        Write(job, "guide.words", Guide.TableOf);
    }

    static void Write(PackJob job, string files, Func<string, string> tableOf)
    {
        var rows = job.Sources("words", files)
            .SelectMany(source => WordTable.Parse(File.ReadAllText(job.SourcePath(source)), source))
            .DistinctBy(row => row.Key)
            .ToArray();
        foreach (var (column, language) in LanguageManager.Languages.Index())
        {
            var table = new Json();
            foreach (var row in rows)
                table[row.Key] = row.Texts[column];
            job.Write(OutputOf(tableOf(language)), Encoding.UTF8.GetBytes(table.ToJson()));
        }
    }

    // Content names ignore case, so "Fonts/German/Word" lands in the folder of the typefaces.
    static string OutputOf(string resourcePath) => char.ToLowerInvariant(resourcePath[0]) + resourcePath[1..] + ".json";
}

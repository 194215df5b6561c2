using System.Text;

namespace Cubby.Pack;

/// <summary>
/// Writes each language's own word table, one JSON object from key to text, from the words' files, which keep the
/// three languages side by side so that a feature's words stay together.
/// </summary>
static class WordTables
{
    public static void Pack(PackJob job)
    {
        var rows = job.Sources("words", "*.words")
            .SelectMany(source => WordTable.Parse(File.ReadAllText(job.SourcePath(source)), source))
            .DistinctBy(row => row.Key)
            .ToArray();
        foreach (var (column, language) in LanguageManager.Languages.Index())
        {
            var table = new Json();
            foreach (var row in rows)
                table[row.Key] = row.Texts[column];
            job.Write(OutputOf(Word.TableOf(language)), Encoding.UTF8.GetBytes(table.ToJson()));
        }
    }

    // Content names ignore case, so "Fonts/German/Word" lands in the folder of the typefaces.
    static string OutputOf(string resourcePath) => char.ToLowerInvariant(resourcePath[0]) + resourcePath[1..] + ".json";
}

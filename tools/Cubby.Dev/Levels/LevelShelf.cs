/*
 * Reads the level files under Folder into memory once, keyed by level, and remembers which file
 * each came from. Lookups are answered from that memory. Save changes one entry and then rewrites
 * the whole file it belongs to, so edits made on disk after construction are lost when that file
 * is saved.
 */
using System.Text.RegularExpressions;
using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>The level sources as texts that can be replaced one by one. Generated levels lie a hundred to a file.</summary>
sealed partial class LevelShelf
{
    const int LevelsPerFile = 100;
    const string GeneratedFolder = "generated";
    const string GeneratedNote = "// Made by ./dev levels generate. Edit a level freely, and then tune it.\n\n";

    readonly Dictionary<string, string> notes = [];
    readonly Dictionary<LevelId, (string File, string Text)> levels = [];

    public LevelShelf()
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*.levels", SearchOption.AllDirectories))
        {
            // Split keeps the two captured groups, so after the text before the first heading the
            // parts come in threes: kind, number, body. A heading must end in a bare \n to be
            // recognised.
            var parts = Heading().Split(File.ReadAllText(file));
            notes[file] = parts[0];
            foreach (var level in parts.Skip(1).Chunk(3))
                levels[new(int.Parse(level[1]), level[0] == "side")] = (file, level[2].Trim() + "\n");
        }
    }

    public static string Folder => Path.Combine(Sources.Root, "content", "levels");

    public IEnumerable<LevelId> Levels => levels.Keys.OrderBy(level => (level.IsSide, level.Index));

    /// <summary>A level's source without its heading.</summary>
    public string this[LevelId level] => levels[level].Text;

    /// <summary>
    /// Told by place alone: a level kept outside the file that FileFor names is hand-made, and
    /// Generate leaves it be. A level not on the shelf is not hand-made.
    /// </summary>
    public bool IsHandMade(LevelId level) => levels.TryGetValue(level, out var entry) && entry.File != FileFor(level);

    public bool IsLesson(LevelId level) => this[level].Contains("\nguide ");

    public LevelSource SourceOf(LevelId level) => LevelSource.Of(this[level], level.Index, level.IsSide);

    /// <summary>Replaces or adds a level, and writes its file. Any thread may.</summary>
    public void Save(LevelId level, string text)
    {
        lock (levels)
        {
            var file = levels.TryGetValue(level, out var entry) ? entry.File : FileFor(level);
            levels[level] = (file, text);
            // Stored texts end in a newline, so joining with another leaves a blank line between
            // levels.
            var inFile = Levels.Where(each => levels[each].File == file).Select(each => $"{each}\n{this[each]}");
            Directory.CreateDirectory(Path.Combine(Folder, GeneratedFolder));
            File.WriteAllText(file, notes.GetValueOrDefault(file, GeneratedNote) + string.Join('\n', inFile));
        }
    }

    /// <summary>
    /// Main level 250 gives 249 / 100 * 100 + 1 = 201, thus main-0201.levels, which holds 201 to
    /// 300.
    /// </summary>
    static string FileFor(LevelId level) =>
        Path.Combine(
            Folder,
            GeneratedFolder,
            level.IsSide ? "side.levels" : $"main-{(level.Index - 1) / LevelsPerFile * LevelsPerFile + 1:0000}.levels"
        );

    [GeneratedRegex(@"^(level|side) (\d+)\n", RegexOptions.Multiline)]
    private static partial Regex Heading();
}

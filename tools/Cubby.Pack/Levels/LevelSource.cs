namespace Cubby.Pack;

/// <summary>The text of one level, in the notation of docs/levels.md.</summary>
sealed record LevelSource(int Index, bool IsSideLevel, SourceLine Heading, List<SourceLine> Lines)
{
    public string FileName => ResourceManager.LevelFileName(Index, IsSideLevel);

    /// <summary>Every level of every source file below a folder.</summary>
    /// <exception cref="InvalidDataException">A heading is wrong, or two levels have one number.</exception>
    public static List<LevelSource> ReadFolder(string folder)
    {
        var levels = Directory
            .EnumerateFiles(folder, "*.levels", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .SelectMany(path => ReadAll(File.ReadAllText(path), Path.GetFullPath(path)))
            .ToList();
        if (
            levels.GroupBy(level => level.FileName).FirstOrDefault(twins => twins.Count() > 1)?.ToArray()
            is [var first, var second, ..]
        )
            throw second.Heading.Error($"this level is also at {first.Heading.Place}");
        return levels;
    }

    public static List<LevelSource> ReadAll(string text, string file)
    {
        List<LevelSource> levels = [];
        foreach (var line in SourceLine.AllOf(text, file))
        {
            if (line.Keyword is "level" or "side")
                levels.Add(new(NumberOf(line), line.Keyword == "side", line, []));
            else if (levels.Count == 0)
                throw line.Error("a file starts with \"level N\" or \"side N\"");
            else
                levels[^1].Lines.Add(line);
        }
        return levels;
    }

    /// <summary>One level's text without a heading, as a test or a generator writes it.</summary>
    public static LevelSource Of(string text, int index = 1, bool isSideLevel = false) =>
        new(index, isSideLevel, new("source", 1, ""), [.. SourceLine.AllOf(text, "source")]);

    /// <exception cref="InvalidDataException">The text is wrong; the message has its file and line.</exception>
    public Json Compile() => new LevelCompiler(this).Compile();

    /// <summary>The content of its level file.</summary>
    public string Encipher(GameSettings settings) => AES.AESEncrypt(Compile().ToJson(), settings);

    static int NumberOf(SourceLine heading) =>
        heading.Integer(heading.Rest) is > 0 and var number
            ? number
            : throw heading.Error("levels are numbered from 1");
}

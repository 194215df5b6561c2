namespace Cubby.Pack;

/// <summary>One run of the packer: remakes only what is older than its sources, and removes what has none.</summary>
sealed class PackJob(string sourceFolder, string targetFolder)
{
    readonly HashSet<string> outputs = [];

    public string TargetFolder { get; } = Path.GetFullPath(targetFolder);

    /// <summary>The files below a folder of the sources, as sorted paths relative to the sources' root.</summary>
    public IEnumerable<string> Sources(string folder, string pattern = "*") =>
        Directory.Exists(SourcePath(folder))
            ? Directory
                .EnumerateFiles(SourcePath(folder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(sourceFolder, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    public string SourcePath(string source) => Path.Combine(sourceFolder, source);

    /// <summary>Claims an output, and makes it when it is missing or older than one of its sources.</summary>
    public void Produce(string output, IEnumerable<string> sources, Func<byte[]> make)
    {
        var path = Keep(output);
        var written = File.GetLastWriteTimeUtc(path);
        if (File.Exists(path) && sources.All(source => File.GetLastWriteTimeUtc(SourcePath(source)) < written))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, make());
    }

    /// <summary>Claims an output that is cheap to make, and writes it when it differs from what is there.</summary>
    public void Write(string output, byte[] bytes)
    {
        var path = Keep(output);
        if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
            SafeFiles.Write(path, bytes);
    }

    /// <summary>Claims an output that the caller writes itself, and gives its full path.</summary>
    public string Keep(string output)
    {
        var path = Path.GetFullPath(Path.Combine(TargetFolder, output));
        outputs.Add(path);
        return path;
    }

    public void RemoveStaleOutputs()
    {
        Directory.CreateDirectory(TargetFolder);
        foreach (var path in Directory.GetFiles(TargetFolder, "*", SearchOption.AllDirectories).Except(outputs))
            File.Delete(path);
    }
}

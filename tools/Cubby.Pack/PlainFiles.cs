namespace Cubby.Pack;

/// <summary>Copies the content that the game and the server read just as it is written.</summary>
static class PlainFiles
{
    static readonly string[] Folders = ["art", "configs", "effects", "server", "skeletons", "sounds", "words"];

    public static void Pack(PackJob job)
    {
        foreach (var source in Folders.SelectMany(folder => job.Sources(folder)))
            job.Produce(source, [source], () => File.ReadAllBytes(job.SourcePath(source)));
    }
}

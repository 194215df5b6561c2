using System.Security.Cryptography;
using System.Text;

namespace Cubby.Pack;

/// <summary>Packs each level source into the enciphered file that the game reads, and the GM console's test level also plain.</summary>
static class LevelFiles
{
    public static void Pack(PackJob job)
    {
        var defaults = new GameSettings();
        var settings = defaults with
        {
            LevelKey = Environment.GetEnvironmentVariable("CUBBY_LevelKey") ?? defaults.LevelKey,
            LevelVector = Environment.GetEnvironmentVariable("CUBBY_LevelVector") ?? defaults.LevelVector,
        };
        var stamp = WriteStamp(job, settings);
        foreach (var level in LevelSource.ReadFolder(job.SourcePath("levels")))
        {
            job.Produce(
                $"{ResourceManager.PackagedLevelFolder}{level.FileName}.txt",
                [level.Heading.File, stamp],
                () => Encoding.ASCII.GetBytes(level.Encipher(settings))
            );
            if (level is { Index: GmDeviceCommands.TestLevel, IsSideLevel: false })
                job.Produce(
                    $"{GmDeviceCommands.PlainLevelFolder}{level.FileName}.txt",
                    [level.Heading.File, stamp],
                    () => Encoding.UTF8.GetBytes(level.Compile().ToJson())
                );
        }
    }

    // A file that changes with the key or with the packer itself, so that either remakes every level.
    static string WriteStamp(PackJob job, GameSettings settings)
    {
        var packer = typeof(LevelFiles).Module.ModuleVersionId;
        var stamp = Convert.ToHexString(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{packer}{settings.LevelKey}{settings.LevelVector}"))
        );
        var path = job.Keep("levels.stamp");
        Directory.CreateDirectory(job.TargetFolder);
        if (!File.Exists(path) || File.ReadAllText(path) != stamp)
            File.WriteAllText(path, stamp);
        return path;
    }
}

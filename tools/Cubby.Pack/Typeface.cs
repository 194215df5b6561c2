/*
 * Claims each typeface's outputs, and when one is missing fetches the package with npm into a
 * temporary folder and unpacks the wanted files from it. A package that cannot be fetched costs a
 * message and not the run, as the game can do without it.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Cubby.Pack;

/// <summary>
/// Restores the game's typefaces from their pinned npm packages: the main one, and the fallback faces of the languages.
/// Japanese takes a Japanese face, so that a kanji the main one lacks keeps its Japanese form; German takes a wide face
/// that also has the Chinese characters of the game's fixed Chinese texts. Without npm the game uses system fonts.
/// </summary>
static class Typeface
{
    /// <summary>
    /// The keys are file names inside the package, and the values are paths below the target
    /// folder.
    /// </summary>
    static readonly (string Package, Dictionary<string, string> Outputs)[] Faces =
    [
        (
            "@expo-google-fonts/m-plus-rounded-1c@0.4.4",
            new()
            {
                ["MPLUSRounded1c_700Bold.ttf"] = "fonts/body.ttf",
                ["MPLUSRounded1c_800ExtraBold.ttf"] = "fonts/heavy.ttf",
                ["LICENSE_FONT"] = "fonts/LICENSE.txt",
            }
        ),
        (
            "@expo-google-fonts/noto-sans-jp@0.4.3",
            new()
            {
                ["NotoSansJP_700Bold.ttf"] = "fonts/Japanese/Japanese.ttf",
                ["LICENSE_FONT"] = "fonts/Japanese/LICENSE.txt",
            }
        ),
        (
            "@expo-google-fonts/noto-sans-sc@0.4.3",
            new()
            {
                ["NotoSansSC_700Bold.ttf"] = "fonts/German/German.ttf",
                ["LICENSE_FONT"] = "fonts/German/LICENSE.txt",
            }
        ),
    ];

    public static void Pack(PackJob job)
    {
        foreach (var (package, outputs) in Faces)
            Restore(job, package, outputs);
    }

    static void Restore(PackJob job, string package, Dictionary<string, string> outputs)
    {
        // Claiming comes before the early return, or the job would delete typefaces that are
        // already there as stale.
        var paths = outputs.ToDictionary(pair => pair.Key, pair => job.Keep(pair.Value));
        // Presence alone counts, so a new version in the list takes effect once an output has been
        // deleted.
        if (paths.Values.All(File.Exists))
            return;

        var folder = Directory.CreateTempSubdirectory("cubby-typeface");
        try
        {
            if (Download(folder, package) is { } archive)
                Extract(archive, paths);
            else
                Console.WriteLine($"{package} could not be restored with npm; system fonts will serve.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static FileInfo? Download(DirectoryInfo folder, string package)
    {
        string[] command = ["pack", package, "--prefer-offline", "--silent"];
        // On Windows npm is a command script, which has to be started through cmd.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("cmd", ["/c", "npm", .. command])
            : new ProcessStartInfo("npm", command);
        start.WorkingDirectory = folder.FullName;
        start.RedirectStandardOutput = true;
        try
        {
            using var npm = Process.Start(start)!;
            // The output is unused, but it must be drained before the wait, or npm could block on
            // a full pipe.
            npm.StandardOutput.ReadToEnd();
            npm.WaitForExit();
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when npm is not installed.
            return null;
        }
        // A failed npm run shows as a folder without an archive, which gives null as well.
        return folder.GetFiles("*.tgz").FirstOrDefault();
    }

    static void Extract(FileInfo archive, Dictionary<string, string> paths)
    {
        using var reader = new TarReader(new GZipStream(archive.OpenRead(), CompressionMode.Decompress));
        while (reader.GetNextEntry() is { } entry)
        {
            // The folder within the archive is ignored: "package/LICENSE_FONT" matches
            // "LICENSE_FONT". The path to write to comes from the list, not from the entry.
            if (!paths.TryGetValue(Path.GetFileName(entry.Name), out var path))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            entry.ExtractToFile(path, overwrite: true);
        }
    }
}

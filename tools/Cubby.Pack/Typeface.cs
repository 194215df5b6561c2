using System.ComponentModel;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Cubby.Pack;

/// <summary>Restores the game's typeface from its pinned npm package. Without npm the game uses system fonts.</summary>
static class Typeface
{
    const string Package = "@expo-google-fonts/m-plus-rounded-1c@0.4.4";

    static readonly Dictionary<string, string> Outputs = new()
    {
        ["MPLUSRounded1c_700Bold.ttf"] = "fonts/body.ttf",
        ["MPLUSRounded1c_800ExtraBold.ttf"] = "fonts/heavy.ttf",
        ["LICENSE_FONT"] = "fonts/LICENSE.txt",
    };

    public static void Pack(PackJob job)
    {
        var paths = Outputs.ToDictionary(pair => pair.Key, pair => job.Keep(pair.Value));
        if (paths.Values.All(File.Exists))
            return;

        var folder = Directory.CreateTempSubdirectory("cubby-typeface");
        try
        {
            if (Download(folder) is { } archive)
                Extract(archive, paths);
            else
                Console.WriteLine("The typeface could not be restored with npm; system fonts will serve.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static FileInfo? Download(DirectoryInfo folder)
    {
        string[] command = ["pack", Package, "--prefer-offline", "--silent"];
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("cmd", ["/c", "npm", .. command])
            : new ProcessStartInfo("npm", command);
        start.WorkingDirectory = folder.FullName;
        start.RedirectStandardOutput = true;
        try
        {
            using var npm = Process.Start(start)!;
            npm.StandardOutput.ReadToEnd();
            npm.WaitForExit();
        }
        catch (Win32Exception)
        {
            return null;
        }
        return folder.GetFiles("*.tgz").FirstOrDefault();
    }

    static void Extract(FileInfo archive, Dictionary<string, string> paths)
    {
        using var reader = new TarReader(new GZipStream(archive.OpenRead(), CompressionMode.Decompress));
        while (reader.GetNextEntry() is { } entry)
        {
            if (!paths.TryGetValue(Path.GetFileName(entry.Name), out var path))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            entry.ExtractToFile(path, overwrite: true);
        }
    }
}

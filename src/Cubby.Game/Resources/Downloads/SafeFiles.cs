namespace Cubby.Resources;

/// <summary>File work with names and contents that came from outside.</summary>
static class SafeFiles
{
    /// <summary>The full path of a name inside a folder.</summary>
    /// <exception cref="InvalidDataException">The name leads out of the folder, on this system or on another.</exception>
    public static string PathWithin(string folder, string name)
    {
        var steps = name.Split('/', '\\');
        if (steps.Any(step => step.Trim('.', ' ') == "" || step.Any(letter => letter == ':' || char.IsControl(letter))))
            throw new InvalidDataException($"The name '{name}' leaves its folder.");
        return Path.Combine([Path.GetFullPath(folder), .. steps]);
    }

    /// <summary>Writes a file so that a kill leaves the old one or the new one, never a part.</summary>
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        var unfinished = path + ".part";
        File.WriteAllBytes(unfinished, bytes);
        File.Move(unfinished, path, overwrite: true);
    }

    public static void DeleteDir(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}

using System.Security.Cryptography;
using System.Text.Json;

namespace Cubby.Resources;

static partial class ResourceManager
{
    public const string PackagedLevelFolder = BaseSkin + "LevelJiaMi/";

    static Level? level;
    static string? levelFileName;

    /// <summary>The level that was loaded last.</summary>
    public static Level Level => level ??= new(0);

    /// <summary>"0012" for level 12, "b0005" for side level 5.</summary>
    public static string LevelFileName(int index, bool isSideLevel) => $"{(isSideLevel ? "b" : "")}{index:D4}";

    /// <summary>
    /// Makes <see cref="Level"/> the one that the player is to play, from its downloaded file or else its packaged one.
    /// When neither can be read, an error is logged, the last level stays and the answer is false: nothing must then be
    /// charged for it.
    /// </summary>
    /// <param name="haveTo">Reads the file even when that level is loaded already.</param>
    public static bool LoadLevel(bool haveTo = false)
    {
        var isSideLevel = MonthActivityHelper.IsInSideLevel;
        var index = isSideLevel ? MonthActivityHelper.SideLevelIndex : MasterMatchModel.Instance.GetStageLevelIndex();
        var name = LevelFileName(index, isSideLevel);
        if (haveTo || isSideLevel || name != levelFileName)
        {
            if (ReadLevel(index, name) is not { } loaded)
                return false;
            (level, levelFileName) = (loaded, name);
        }
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_LOAD_LEVEL_DATA_SUCCESS);
        return true;
    }

    /// <summary>
    /// A level's tree, from its downloaded file or else its packaged one; null when it has neither. It is a side level's
    /// while the player is in a side level.
    /// </summary>
    public static Json? PreloadLevelData(int levelIndex) =>
        PreloadLevelData(levelIndex, MonthActivityHelper.IsInSideLevel);

    /// <summary>A main or side level's tree, as <see cref="PreloadLevelData(int)"/> finds it.</summary>
    public static Json? PreloadLevelData(int levelIndex, bool isSideLevel)
    {
        var name = LevelFileName(levelIndex, isSideLevel);
        var text = ServerCopy(VkConst.ServerLevelDataDir, name) is { Length: > 0 } downloaded
            ? downloaded
            : PackagedCopy(name);
        return text is null ? null : Json.Parse(text);
    }

    /// <summary>The deciphered text of a level's copy in a download folder, or null when it has none there.</summary>
    public static string? GetServerLevelData(int levelIndex, string address) =>
        ServerCopy(address, LevelFileName(levelIndex, MonthActivityHelper.IsInSideLevel));

    /// <summary>The deciphered text of the copy of a level that shipped with the game, or null.</summary>
    public static string? GetJiaMiLevelData(int levelIndex) =>
        PackagedCopy(LevelFileName(levelIndex, MonthActivityHelper.IsInSideLevel));

    // A downloaded copy that can't be read gives way to the packaged one, which shipped with the game.
    static Level? ReadLevel(int index, string name)
    {
        var (downloaded, fault) = ReadCopy(index, () => ServerCopy(VkConst.ServerLevelDataDir, name));
        if (downloaded is not null)
            return downloaded;
        if (fault is not null)
            Log.Error($"Level file {name} can't be read: {fault} The packaged copy serves in its place.");
        (var packaged, fault) = ReadCopy(index, () => PackagedCopy(name));
        if (fault is not null)
            Log.Error($"Level file {name} can't be read: {fault}");
        return packaged;
    }

    /// <summary>The level in a copy; neither when there is no such copy, and the reason when it can't be read.</summary>
    static (Level? Level, string? Fault) ReadCopy(int index, Func<string?> read)
    {
        try
        {
            if (read() is not { Length: > 0 } text)
                return (null, null);
            var loaded = new Level(index);
            loaded.Load(Json.Parse(text));
            return (loaded, null);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return (null, error.Message);
        }
    }

    /// <summary>
    /// Takes each level file that can't be read out of a new pack's folder, so that its packaged copy serves, and names
    /// them with the reason. It reads nothing but the files and the settings, so it may run off the main thread.
    /// </summary>
    public static List<string> DropUnreadableLevels(string folder, GameSettings settings)
    {
        List<string> dropped = [];
        foreach (var path in Directory.EnumerateFiles(folder, "*.txt").Where(IsLevelFile))
        {
            if (LevelFault(File.ReadLines(path).LastOrDefault(), settings) is not { } fault)
                continue;
            File.Delete(path);
            dropped.Add($"{Path.GetFileNameWithoutExtension(path)}: {fault}");
        }
        return dropped;
    }

    // "0012.txt", "b0005.txt", or longer numbers: the names that LevelFileName gives.
    static bool IsLevelFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var digits = name.StartsWith('b') ? name[1..] : name;
        return digits.Length >= 4 && digits.All(char.IsAsciiDigit);
    }

    // An empty last line is no fault: the loader passes over it to the packaged copy.
    static string? LevelFault(string? line, GameSettings settings)
    {
        if (line is not { Length: > 0 })
            return null;
        try
        {
            _ = new LevelFile(Json.Parse(AES.AESDecrypt(line, settings)));
            return null;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return error.Message;
        }
    }

    static bool IsUnreadable(Exception error) =>
        error
            is FormatException
                or CryptographicException
                or JsonException
                or InvalidDataException
                or IOException
                or UnauthorizedAccessException;

    static string? ServerCopy(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".txt");
        if (!Directory.Exists(folder) || !File.Exists(path))
            return null;
        return File.ReadLines(path).LastOrDefault() is { Length: > 0 } line ? AES.AESDecrypt(line) : null;
    }

    static string? PackagedCopy(string name) =>
        LoadText(PackagedLevelFolder + name) is { } text ? AES.AESDecrypt(text) : null;
}

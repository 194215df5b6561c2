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
    /// Makes <see cref="Level"/> the one that the player is to play. When its file is missing or malformed, an error is
    /// logged, the last level stays and the answer is false: nothing must then be charged for it.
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

    /// <summary>A level's tree, from its downloaded file or else its packaged one; null when it has neither.</summary>
    public static Json? PreloadLevelData(string name)
    {
        var text = GetServerLevelData(name) is { Length: > 0 } downloaded ? downloaded : GetJiaMiLevelData(name);
        return text is null ? null : Json.Parse(text);
    }

    static Level? ReadLevel(int index, string name)
    {
        try
        {
            if (PreloadLevelData(name) is not { } tree)
                return null;
            var loaded = new Level(index);
            loaded.Load(tree);
            return loaded;
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or CryptographicException
                        or JsonException
                        or InvalidDataException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Log.Error($"Level file {name} can't be read: {error.Message}");
            return null;
        }
    }

    static string? GetServerLevelData(string name)
    {
        var path = Path.Combine(VkConst.ServerLevelDataDir, name + ".txt");
        if (!Directory.Exists(VkConst.ServerLevelDataDir) || !File.Exists(path))
            return null;
        return File.ReadLines(path).LastOrDefault() is { Length: > 0 } line ? AES.AESDecrypt(line) : null;
    }

    static string? GetJiaMiLevelData(string name) =>
        LoadText(PackagedLevelFolder + name) is { } text ? AES.AESDecrypt(text) : null;
}

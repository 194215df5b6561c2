using System.Text.RegularExpressions;

namespace Cubby.Resources;

/// <summary>Loads packaged texts and pictures by resource path, and drops a scene's caches when it ends.</summary>
static partial class ResourceManager
{
    public const string BaseSkin = "Skin1/";

    /// <summary>A packaged JSON or plain text in the folder "Configs/". A missing one is an error, and null.</summary>
    public static string? LoadText(string path)
    {
        var text = Content.ReadText(path + ".json") ?? Content.ReadText(path + ".txt");
        if (text is null)
            Log.Error("Resources Load Error::" + path);
        return text;
    }

    /// <summary>A packaged JSON text as a new tree; an empty one when it is missing.</summary>
    public static Json LoadJson(string path) => LoadText(path) is { } text ? Json.Parse(text) : new Json();

    /// <summary>
    /// The picture at a path, which may start with a skin's folder; the base skin has whatever another lacks. Null when
    /// there is none, as there may not be for a name that a server gave.
    /// </summary>
    public static Picture? LoadSprite(string path) => FindSprite(path);

    /// <summary>The path of the medal of a rank from 1 to 3 in the player's skin.</summary>
    public static string GetRankIcon(int rank) => ShellFacade.Instance.GetSkinLocation("") + VkConst.RANK_ICON[rank];

    /// <summary>The path of a team badge's picture in the player's skin.</summary>
    public static string GetTeamBadge(string badge) =>
        ShellFacade.Instance.GetSkinLocation("") + VkConst.TeamBadgePos + badge;

    /// <summary>Forgets what belongs to the scene that is ending.</summary>
    public static void Release()
    {
        ViewFactory.Instance.Clear();
        UnloadSounds();
        ReleaseSprite();
        ReleasAtlas();
        CameraHelper.CurrentCamera = null;
        UnLoadUnusedAssets();
    }

    /// <summary>A booster set that the server chose during a scene takes effect here, with the next.</summary>
    public static void SetOtherData()
    {
        LayerConfigModel.Instance.SetBoosterType();
    }

    public static void PreloadCommonSounds(IEnumerable<string> names)
    {
        foreach (var name in names)
            AndroidAudioPlayer.LoadSound(name);
    }

    /// <summary>Frees what no scene holds any more: the pictures' rasters, and then the memory of what was dropped.</summary>
    public static void UnLoadUnusedAssets()
    {
        Pictures.ReleaseRasters();
        // A full collection, run in the background: the next scene need not wait for it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    [GeneratedRegex(@"^Skin\d/", RegexOptions.IgnoreCase)]
    private static partial Regex SkinFolder();
}

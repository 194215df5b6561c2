namespace Cubby.Resources;

// Fills the pools and loads the sounds that a level will need, so that nothing is built in the middle of a blast.
static partial class ResourceManager
{
    static readonly int[] CommonItems = [Const.SHAPE_NULL, Const.ITEM_PLACE, Const.BALL_YELLOW];
    static readonly int[] ClassicBoosters = [Const.ITEM_ROCKET, Const.ITEM_BOMB, Const.ITEM_DISCO];
    static readonly int[] AlternativeBoosters = [Const.ITEM_EASTBOMB, Const.ITEM_C4, Const.ITEM_TNT];

    // The effects of which a level soon plays many at once, in each tone. Any other pool starts with one.
    static readonly Dictionary<string, int> PreLoadConfig = new()
    {
        [Cube.BreakEffect] = 8,
        ["effect_disco_light_R_c_xg"] = 20,
        ["effect_muxiang_posui_normal"] = 20,
        ["effect_rocket_fly_leftright_R_c_xg"] = 20,
        ["effect_rocket_fly_updown_R_c_xg"] = 20,
        ["effect_bomb_dj01"] = 10,
        ["effect_bomb_baozha_R_c_xg"] = 10,
        ["effect_daoju_duoge_water"] = 10,
        ["effect_bomb_baozha_R_c"] = 10,
        ["effect_bomb_2baozha_R_c"] = 10,
        ["effect_bomb_3baozha_R_c"] = 10,
        ["effect_discoball_blast"] = 5,
        ["effect_goal_collect"] = 5,
        ["effect_goal_collect_R_c_xg"] = 5,
    };

    static readonly string[] CommonEffects =
    [
        .. Const.ColorsName.Select(colour => $"{Cube.BreakEffect}:{colour}"),
        "effect_goal_collect",
        "effect_goal_collect_R_c_xg",
    ];

    // A disco ball's own blasts come in its colour; making their first pool would hold up the frame it fires in.
    static readonly string[] DiscoEffects =
    [
        .. Const.ColorsName.SelectMany(colour =>
            new[] { "effect_discoball_shiyong_R_c_xg", "effect_discoball_blast", "effect_discoball_blast_01" }.Select(
                effect => $"{effect}:{colour}"
            )
        ),
    ];

    // By sprite number: which of the four cells round the piece's middle belong to the board.
    static readonly string[] BorderSprites =
    [
        "tr",
        "tl:tr",
        "tl",
        "tr:br",
        "tl:tr:bl:br",
        "tl:bl",
        "br",
        "bl:br",
        "bl",
        "tr",
        "tl:br",
        "tr:bl",
        "tl:tr:br",
        "tl:tr:bl",
        "tr:bl:br",
        "tl:bl:br",
    ];

    static readonly HashSet<string> LoadedAudioName = [];

    /// <summary>Loads the player's level and all that it needs. The callback runs even if that fails.</summary>
    public static void Preload(Action? callback = null)
    {
        try
        {
            LoadLevel();
            PreloadLevelRes(Level);
        }
        catch (Exception error)
        {
            Log.Error("===Error====> Preload : " + error.Message);
        }
        callback?.Invoke();
    }

    /// <summary>Readies a level's own items, and the cubes, boosters and effects that every level has.</summary>
    public static void PreloadLevelRes(Level level)
    {
        var boosters = LevelManager.UsesAlternativeBoosters ? AlternativeBoosters : ClassicBoosters;
        foreach (var bit in level.GetCacheItemIDSet().Concat(CommonItems).Concat(boosters))
            PreloadItem(bit);
        var effects = boosters == ClassicBoosters ? [.. CommonEffects, .. DiscoEffects] : CommonEffects;
        foreach (var effect in effects)
            AddEffectPool(effect);

        // Rasterising a blast's pictures would hold up the frame in which it first plays.
        var pixelsPerUnit = 1 / Camera.Main.UnitsPerPixel;
        foreach (var effect in PreLoadConfig.Keys.Concat(effects))
            Effect.Warm(effect, pixelsPerUnit);
    }

    public static Picture GetBorderSprite(int index) => Pictures.Get("board/border:" + BorderSprites[index]);

    /// <summary>Readies one kind of item, with all that it needs and brings.</summary>
    public static void PreloadItem(int bit)
    {
        if (ItemKind.Of(bit) is not { Row: var row } kind || PathPool.Instance.ContainPath(kind.PoolKey))
            return;
        PathPool.Instance.AddObjectPoolEx(kind.PoolKey, kind.Template, row.Preload);
        foreach (var effect in row.Effects)
            AddEffectPool(effect);
        foreach (var sound in row.Sounds.Where(LoadedAudioName.Add))
            AndroidAudioPlayer.LoadSound(sound);
        foreach (var brought in row.Brings)
            PreloadItem(brought);
    }

    static void AddEffectPool(string name)
    {
        if (!PathPool.Instance.ContainPath(name) && EffectTemplate(name) is { } template)
            PathPool.Instance.AddObjectPoolEx(name, template, PreLoadConfig.GetValueOrDefault(name.Split(':')[0], 1));
    }

    static Func<Node>? EffectTemplate(string name)
    {
        if (Effect.Exists(name))
            return () => Effect.Create(name).Ordered(Const.ZORDER.EFFECT);
        Log.Error($"Missing effect: {name}");
        return null;
    }

    static void UnloadSounds()
    {
        foreach (var sound in LoadedAudioName)
            AndroidAudioPlayer.UnloadSound(sound);
        LoadedAudioName.Clear();
    }
}

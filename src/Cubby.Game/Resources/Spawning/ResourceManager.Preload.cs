namespace Cubby.Resources;

// Fills the pools and loads the sounds that a level will need, so that nothing is built in the middle of a blast.
static partial class ResourceManager
{
    const string Items = "prefabs/Items/";
    const string Effects = "prefabs/effects/";

    // What every level has ready, whatever its cells: templates of items and of the mascot's bombs under "Items", effects
    // under "effects".
    static readonly string[] PreloadResources =
    [
        Items + "Wall",
        Items + "PlaceShape",
        Effects + "effect_hj_cs_R_c_xg",
        Effects + "effect_dj_hc",
        Effects + "effect_goal_collect",
        Effects + "effect_goal_collect_R_c_xg",
        Effects + Cube.BreakEffect,
        Effects + "effect_star_reach",
        Effects + "effect_award_StepNumber",
        Effects + "daojv_chuizi",
        Effects + "daojv_tiezhan",
        Effects + "daojv_quanji",
        Effects + "adProp",
        "prefabs/game_prefabs/UIeffect_end_animation",
        "prefabs/hall_prefabs/idle/UIeffect_idle_coin",
        Effects + "UIeffect_skill_firework_gather",
        Effects + "effect_firework",
        Effects + "UIeffect_skill_firework_strike_target",
        Effects + "UIeffect_skill_bomb_click",
        Effects + "UIeffect_skill_bomb_gather",
        Effects + "UIeffect_skill_gather",
        Effects + "effect_mascotbomb",
        Items + "MascotBombDiamond",
        Items + "MascotBombSquare",
        Effects + "home_coin_goal",
        Effects + "cube_glow",
    ];

    static readonly string[] PreLoadSolidResources = [Items + "Cube"];

    static readonly string[] PreLoadBombResources =
    [
        Items + "Rocket",
        Items + "Bomb",
        Effects + "effect_rocket_fly_leftright_R_c_xg",
        Effects + "effect_rocket_fly_updown_R_c_xg",
        Effects + "effect_rocket_cross_fly_R_c_xg",
        Effects + "effect_bomb_2baozha_R_c_xg",
        Effects + "effect_bomb_dj01",
        Effects + "effect_bomb_baozha_R_c_xg",
        Effects + "effect_bomb&rocket_shiyong_R_c_xg",
        Effects + "effect_bomb&rocket_shiyong_R_c_xg_H",
        Effects + "effect_bomb&rocket_shiyong_R_c_xg_S",
    ];

    static readonly string[] PreLoadDiscoResources =
    [
        Items + "Disco",
        Effects + "effect_daoju_duoge_water",
        Effects + "effect_discoball_blast",
        Effects + "effect_discoball_blast_01",
        .. Const.ColorsName.Select(colour => Effects + DiscoRays.BurstEffectOf(colour)),
        Effects + "effect_bomb_3baozha_R_c_xg",
        Effects + "effect_disco_light_R_c_xg",
    ];

    static readonly string[] PreLoadThreeBombResources =
    [
        Items + "EasyBomb",
        Items + "C4",
        Items + "TNT",
        Effects + "effect_bomb_baozha_R_c",
        Effects + "effect_bomb_2baozha_R_c",
        Effects + "effect_bomb_3baozha_R_c",
    ];

    // How many copies of a template are made before the level starts, by its pool key: those that a level needs many
    // of at once. Any other pool starts empty and grows as spawns ask for copies.
    static readonly Dictionary<string, int> PreLoadConfig = CountsOf(
        (81, ["Cube"]),
        (40, [Cube.BreakEffect]),
        (
            20,
            [
                "Rocket",
                "effect_disco_light_R_c_xg",
                "effect_star_reach",
                "effect_qiqiu_posui_blue",
                "effect_muxiang_posui_normal",
                "effect_donut_posui_blue",
                "effect_biscuit_posui_normal",
                "effect_rocket_fly_leftright_R_c_xg",
                "effect_rocket_fly_updown_R_c_xg",
            ]
        ),
        (
            10,
            [
                "Bomb",
                "Disco",
                "effect_bomb_dj01",
                "effect_bomb_baozha_R_c_xg",
                "effect_award_StepNumber",
                "effect_daoju_duoge_water",
                "effect_bomb_baozha_R_c",
                "effect_bomb_2baozha_R_c",
                "effect_bomb_3baozha_R_c",
            ]
        ),
        (5, ["Wall", "effect_discoball_blast", "effect_goal_collect", "effect_goal_collect_R_c_xg"]),
        (3, ["effect_hj_cs_R_c_xg"]),
        (
            2,
            [
                "effect_discoball_yellow_shiyong_R_c_xg",
                "effect_discoball_red_shiyong_R_c_xg",
                "effect_discoball_blue_shiyong_R_c_xg",
                "effect_discoball_green_shiyong_R_c_xg",
                "effect_discoball_purple_shiyong_R_c_xg",
                "effect_discoball_orange_shiyong_R_c_xg",
                "effect_discoball_blast_01",
            ]
        ),
        (
            1,
            [
                "effect_bomb&rocket_baozha_water",
                "daojv_chuizi",
                "daojv_tiezhan",
                "daojv_quanji",
                "UIeffect_end_animation",
                "UIeffect_skill_firework_gather",
                "UIeffect_skill_firework_strike_target",
                "UIeffect_skill_bomb_click",
                "UIeffect_skill_bomb_gather",
                "UIeffect_skill_gather",
                "effect_firework",
            ]
        )
    );

    // The tones in which a level plays these at once; rasterising them in the middle of a blast would hold up its frame.
    static readonly string[] ColouredEffects =
    [
        Cube.BreakEffect,
        "effect_discoball_blast",
        "effect_discoball_blast_01",
    ];

    // Templates of the item table whose nodes their items make, one for each use, from what they stand on: a wall's dial
    // is built with the wall's cells.
    static readonly HashSet<string> ItemsBuildThemselves = ["Firecracker"];

    static readonly HashSet<string> loadedAudioName = [];

    /// <summary>The level's own sounds, which go when it ends; the common ones stay for the whole run.</summary>
    public static IReadOnlySet<string> LoadedAudioName => loadedAudioName;

    /// <summary>Loads the player's level and all that it needs. The callback runs even if that fails.</summary>
    public static void Preload(Action? callback = null)
    {
        try
        {
            LoadLevel();
            PrepareLevel(Level);
        }
        catch (Exception error)
        {
            Log.Error("===Error====> Preload : " + error.Message);
        }
        callback?.Invoke();
    }

    /// <summary>Readies a level's own items and sounds, what every level has, and the board's border pieces.</summary>
    public static void PrepareLevel(Level level)
    {
        PreloadLevelRes(level);
        PreloadLevelSounds(level);
        PreloadNormalRes();
        PreloadBorderSprites();
        WarmEffects();
    }

    /// <summary>
    /// Readies what the item table names for the kinds of a level's cells, links, locks and drops, then any kind that
    /// the table doesn't reach, with what it needs and brings.
    /// </summary>
    public static void PreloadLevelRes(Level level)
    {
        var bits = level.GetCacheItemIDSet();
        var paths = bits.SelectMany(bit => LevelResConfig.GetValueOrDefault(ResKeyByBit(bit), [])).ToList();
        if (paths.Count > 0)
            PreLoadAllNormalRes(paths, ShellFacade.Instance.GetSkinLocation(""));
        foreach (var bit in bits)
            PreloadItem(bit);
    }

    /// <summary>
    /// The sounds that a level loads for each kind of item, by the sound key of its cell bit. The keys of the 0x1000000
    /// family are reached only by the bits of that family. The boosters' sounds are all common, so they have no row.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string[]> LevelAudioResConfig = new Dictionary<int, string[]>
    {
        [0x10] = ["item_bubble"],
        [0x20] = ["item_frame"],
        [0x30] = ["item_wall_collect", "item_wall_explode"],
        [0x60] = ["item_frame"],
        [0x700] = ["item_breadmachine"],
        [0x800] = ["item_bear"],
        [0x900] = ["item_cdmachine1", "item_cdmachine2"],
        [0xA00] = ["item_telephone"],
        [0xB00] = ["item_ice_spread", "item_ice"],
        [0xC00] = ["item_oyster_collect", "item_oyster_open"],
        [0x4000] = ["item_box1", "item_box2"],
        [0x5000] = ["item_pillow"],
        [0x6000] = ["item_easter_egg_transform", "item_easter_egg_explode"],
        [0x7000] = ["item_watermelon_1"],
        [0x8000] = ["item_metal_crate"],
        [0x9000] = ["item_fish"],
        [0xA000] = ["item_honey_1", "item_honey_2"],
        [0xB000] = ["item_diamond_1", "item_diamond_2"],
        [0x10000] = ["item_giant_duck"],
        [0x20000] = ["item_ducktarget1", "item_ducktarget2"],
        [0x30000] = ["item_popcorn1", "item_popcorn2"],
        [0x40000] = ["item_cantoss_clear", "item_soda1"],
        [0xC000] = ["item_billboard1", "item_billboard2"],
        [0xD000] = ["item_donutmaker", "item_donutmaker_close"],
        [0xE000] = ["item_spacerocket_collect", "item_spacerocket_launch"],
        [0xF000] = ["item_soap"],
        [0x50000] = ["item_mole_blast", "item_mole_open"],
        [0x60000] = ["item_penguin_blast", "item_penguin123"],
        [0x70000] = ["item_breadmaker_throw", "item_breadmaker_explode"],
        [0x80000] = ["item_bulb_transform", "item_bulb_explode"],
        [0x90000] = ["item_giftbox_transform", "item_giftbox_explode"],
        [0xB0000] = ["item_stone_transform1", "item_stone_transform2", "item_stone_explode"],
        [0xC0000] = ["item_helicopter_swap", "item_helicopter_land", "item_helicopter_fly"],
        [0xF0000] = ["Item_paperPlane_box", "Item_paperPlane_fly", "Item_paperPlane_hit"],
        [0xD0000] = ["item_bookshelf_explode", "item_bookshelf_transform"],
        [0xE0000] = ["item_ringbox_explode", "item_ringbox_transform"],
        [0x100000] = ["item_crystalball_transform", "item_crystalball_explode"],
        [0x200000] = ["item_bucket_shell", "item_bucket"],
        [0x300000] = ["item_uboat1", "item_uboat2", "item_uboat3", "item_uboat4"],
        [0x400000] = ["item_bulb_transform", "item_bulb_explode", "item_lightbox"],
        [0x500000] = ["Item_paperPlane_box", "Item_paperPlane_hit", "Item_paperPlane_fly"],
        [0xC00000] = ["item_cleaner_fly", "item_cleaner_collect"],
        [0x21000] = ["item_ducktarget1", "item_ducktarget2"],
        [0x22000] = ["item_box1", "item_box2"],
        [0x24000] = ["item_pillow"],
        [0x25000] = ["item_ducktarget1", "item_ducktarget2"],
        [0x26000] = ["item_ducktarget1", "item_ducktarget2"],
        [0x1004000] = ["item_crate1", "item_crate23"],
        [0x1005000] = ["item_balloon"],
        [0x1008000] = ["item_metal_crate"],
        [0x1010000] = ["item_giant_duck"],
        [0x100D000] = ["item_donutmaker", "item_donutmaker_close"],
    };

    /// <summary>
    /// Loads the sounds of the level's own items, which go when it ends; the common sounds stay loaded. With the rows of
    /// the table come the sounds that each item declares it plays, which a row may not name: a sound loaded only as it
    /// plays comes late.
    /// </summary>
    public static void PreloadLevelSounds(Level level)
    {
        var sounds = level
            .GetCacheItemIDSet()
            .SelectMany(bit =>
                LevelAudioResConfig.GetValueOrDefault(SoundKeyByBit(bit), []).Concat(ItemKind.Of(bit)?.Row.Sounds ?? [])
            );
        foreach (var sound in sounds.Where(sound => !IsCommonSound(sound) && loadedAudioName.Add(sound)))
            AndroidAudioPlayer.LoadSound(sound);
    }

    /// <summary>Readies what every level has: the cubes, the boosters of the player's set and the common effects.</summary>
    public static void PreloadNormalRes()
    {
        var isThreeBomb = LevelManager.UsesAlternativeBoosters;
        PreLoadAllNormalRes(PreloadResources, ShellFacade.Instance.GetSkinLocation(""));
        PreLoadAllNormalRes(
            PreLoadSolidResources,
            ShellFacade.Instance.GetSkinLocation(VkConst.ABStrategyType.SolidColorImageGroup)
        );
        if (isThreeBomb)
        {
            PreLoadAllNormalRes(PreLoadThreeBombResources, ShellFacade.Instance.GetSkinLocation(""));
            return;
        }
        PreLoadAllNormalRes(
            PreLoadBombResources,
            ShellFacade.Instance.GetSkinLocation(VkConst.ABStrategyType.BombBootsterResource)
        );
        PreLoadAllNormalRes(PreLoadDiscoResources, ShellFacade.Instance.GetSkinLocation(""));
    }

    /// <summary>
    /// Makes the pool of each template of a list, unless it has one, and has each picture ready under its file name.
    /// </summary>
    public static void PreLoadAllNormalRes(IEnumerable<string> files, string skinPath)
    {
        foreach (var path in files)
        {
            if (IsPicturePath(path))
                PreloadLevelSprite(path, skinPath);
            else
                PreloadTemplate(path, skinPath);
        }
    }

    // A template is known by its file name, whatever folder the table puts it in.
    static void PreloadTemplate(string path, string skinPath)
    {
        var key = FileOf(path);
        if (ItemsBuildThemselves.Contains(key))
            return;
        if (ItemKind.All.FirstOrDefault(kind => kind.PoolKey == key) is { } kind)
        {
            Log.Info("preload prefab:: " + key);
            PreloadItem(kind.Row.Kinds[0]);
        }
        else if (path.StartsWith(Items, StringComparison.Ordinal) && MascotBomb.TemplateOf(key) is { } template)
        {
            Log.Info("preload prefab:: " + key);
            PathPool.Instance.AddObjectPoolEx(key, template, PreloadCountOf(key));
        }
        else if (FigureTemplateOf(key) is not null || Effect.Exists(key))
        {
            Log.Info("preload prefab:: " + key);
            AddEffectPool(key);
        }
        else
            Log.Error("Resources Load Error::" + skinPath + path);
    }

    /// <summary>
    /// Makes the pools that the item table names for a kind whose item has none, in the middle of play. Its pictures
    /// were the preload's to have ready.
    /// </summary>
    static void PreloadTemplatesOf(int bit)
    {
        foreach (var path in LevelResConfig.GetValueOrDefault(ResKeyByBit(bit), []).Where(path => !IsPicturePath(path)))
            PreloadTemplate(path, ShellFacade.Instance.GetSkinLocation(""));
        PreloadItem(bit);
    }

    // The effects that are more than particles: the props' figures, the fliers that carry a trail, the fireworks'
    // balls of energy, the pieces that items fly to their goals or onto the board, and the collectors' views.
    static Func<Node>? FigureTemplateOf(string key) =>
        PropFigures.TemplateOf(key)
        ?? FlyPlaneAni.TemplateOf(key)
        ?? FireworksCollectAni.TemplateOf(key)
        ?? FlierTemplates.TemplateOf(key)
        ?? Champagne.TemplateOf(key)
        ?? SharkItem.TemplateOf(key);

    /// <summary>Readies one kind of item, with the effects that it plays and the kinds that it brings.</summary>
    public static void PreloadItem(int bit)
    {
        if (ItemKind.Of(bit) is not { Row: var row } kind || PathPool.Instance.ContainPath(kind.PoolKey))
            return;
        PathPool.Instance.AddObjectPoolEx(kind.PoolKey, kind.Template, PreloadCountOf(kind.PoolKey));
        foreach (var effect in row.Effects)
            AddEffectPool(effect);
        foreach (var brought in row.Brings)
            PreloadItem(brought);
    }

    // Rasterising a blast's pictures would hold up the frame in which it first plays.
    static void WarmEffects()
    {
        var pixelsPerUnit = 1 / Camera.Main.UnitsPerPixel;
        var tones = ColouredEffects.SelectMany(effect => Const.ColorsName.Select(colour => $"{effect}:{colour}"));
        foreach (var effect in PreLoadConfig.Keys.Concat(tones))
            Effect.Warm(effect, pixelsPerUnit);
    }

    /// <summary>
    /// The resource key of a cell bit: its kind, but for the two ranges of kinds that count in steps of 0x100, whose colour
    /// it keeps.
    /// </summary>
    public static int ResKeyByBit(int bit) =>
        bit switch
        {
            >= 0x2001001 => bit & ~0xFFF,
            >= 0x2000001 and <= 0x2001000 => bit & ~0xFF,
            >= 0x1001001 and <= 0x2000000 => bit & ~0xFFF,
            >= 0x1000001 and <= 0x1001000 => bit & ~0xFF,
            >= 4097 and <= 0x1000000 => bit & ~0xFFF,
            >= 257 and <= 4096 => bit & ~0xFF,
            _ => bit,
        };

    /// <summary>The sound key of a cell bit, which differs from its resource key only in those two ranges.</summary>
    public static int SoundKeyByBit(int bit) =>
        bit switch
        {
            <= 256 => bit,
            <= 4096 => bit & ~0xFF,
            _ => bit & ~0xFFF,
        };

    /// <summary>The number of copies that the pool of a key starts with.</summary>
    public static int PreloadCountOf(string key) => PreLoadConfig.GetValueOrDefault(key);

    /// <summary>
    /// The pool that serves an effect: one for all its tones, since a copy takes the tone that it is spawned in.
    /// </summary>
    /// <remarks>Effects start in the middle of play, so an untoned name is taken as it is.</remarks>
    public static string EffectPoolKey(string name) => name.IndexOf(':') is >= 0 and var colon ? name[..colon] : name;

    static void AddEffectPool(string name)
    {
        var key = EffectPoolKey(name);
        if (!PathPool.Instance.ContainPath(key) && (FigureTemplateOf(key) ?? EffectTemplate(key)) is { } template)
            PathPool.Instance.AddObjectPoolEx(key, template, PreloadCountOf(key));
    }

    static Dictionary<string, int> CountsOf(params (int Count, string[] Keys)[] rows) =>
        rows.SelectMany(row => row.Keys.Select(key => (Key: key, row.Count)))
            .ToDictionary(entry => entry.Key, entry => entry.Count, StringComparer.Ordinal);

    static Func<Node>? EffectTemplate(string name)
    {
        if (Effect.Exists(name))
            return () => Effect.Create(name).Ordered(Const.ZORDER.EFFECT);
        Log.Error($"Missing effect: {name}");
        return null;
    }

    static void UnloadSounds()
    {
        foreach (var sound in loadedAudioName)
            AndroidAudioPlayer.UnloadSound(sound);
        loadedAudioName.Clear();
    }
}

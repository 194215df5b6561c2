/*
 * Pins the resource loader's and the board's lookup tables to literal rows: preload counts, cell
 * bits, goal icons, sounds, effects, prop icons and atlas names. Many tests only read a table;
 * those that resolve pictures or create effects first open a blank game or a one-cell board and
 * hold it until they end. Most rows are samples, so a total is often pinned beside them to catch
 * an entry added or dropped elsewhere in the table. Further sweeps over whole tables check that
 * the names they hold lead to a real picture, sound or effect.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures and names of the loader's and the board's tables, as rows.</summary>
public class ContentTableTests
{
    /// <summary>
    /// Several pools may share a count, so the key alone tells the rows apart. A row with 0 still
    /// expects an answer: PreloadCountOf must return zero for that key and not throw.
    /// </summary>
    [Theory]
    [InlineData("Cube", 81)]
    [InlineData("effectBreak_R_c_xg", 40)]
    [InlineData("Rocket", 20)]
    [InlineData("effect_muxiang_posui_normal", 20)]
    [InlineData("effect_rocket_fly_updown_R_c_xg", 20)]
    [InlineData("Bomb", 10)]
    [InlineData("Disco", 10)]
    [InlineData("effect_bomb_3baozha_R_c", 10)]
    [InlineData("Wall", 5)]
    [InlineData("effect_goal_collect_R_c_xg", 5)]
    [InlineData("effect_hj_cs_R_c_xg", 3)]
    [InlineData("effect_discoball_orange_shiyong_R_c_xg", 2)]
    [InlineData("effect_discoball_blast_01", 2)]
    [InlineData("effect_bomb&rocket_baozha_water", 1)]
    [InlineData("UIeffect_skill_gather", 1)]
    [InlineData("EasyBomb", 0)]
    [InlineData("C4", 0)]
    [InlineData("TNT", 0)]
    [InlineData("MascotBombDiamond", 0)]
    [InlineData("MascotBombSquare", 0)]
    [InlineData("effect_mascotbomb", 0)]
    [InlineData("effect_ice_blast", 0)]
    public void Pools_start_with_their_preload_count(string key, int count) =>
        Assert.Equal(count, ResourceManager.PreloadCountOf(key));

    /// <summary>
    /// The lookup is no fixed mask: 0x2000010 drops its 0x10, while 0x10 by itself stays. The two
    /// keys can also differ: 0x1000820 keeps 0x800 for its resources but falls back to 0x1000000
    /// for its sounds, whereas 0x1004120 gives 0x1004000 for both. A change to either method has to
    /// keep these cases apart.
    /// </summary>
    [Theory]
    [InlineData(0x2000010, 0x2000000, 0x2000000)]
    [InlineData(0x2001010, 0x2001000, 0x2001000)]
    [InlineData(0x1000820, 0x1000800, 0x1000000)]
    [InlineData(0x305, 0x300, 0x300)]
    [InlineData(0x9123, 0x9000, 0x9000)]
    [InlineData(0x10, 0x10, 0x10)]
    [InlineData(0x1004120, 0x1004000, 0x1004000)]
    public void A_cell_bit_has_a_resource_key_and_a_sound_key(int bit, int resKey, int soundKey) =>
        Assert.Equal((resKey, soundKey), (ResourceManager.ResKeyByBit(bit), ResourceManager.SoundKeyByBit(bit)));

    [Fact]
    public void The_tables_of_goals_and_borders_hold_their_names_and_find_their_pictures()
    {
        // The pictures below are looked up while this game is alive, and it is disposed even when
        // an assertion throws.
        using var game = TestGame.Blank();
        // 18 and 25 each appear again with 1000 and with 2000 added, while 53 stands only by
        // itself.
        Assert.Equal([18, 25, 53, 1018, 1025, 2018, 2025], Const.CollectFallDownItem);

        string[] borders =
        [
            "borders_1",
            "borders_2_1",
            "borders_3_1",
            "borders_4_1",
            "borders_5_1",
            "borders_6_1",
            "borders_7_1",
            "borders_8_1",
            "borders_9_1",
            "borders_10_1",
            "cross_borders_1",
            "cross_borders_2",
            "interior_borders_1",
            "interior_borders_3",
            "interior_borders_7",
            "interior_borders_9",
        ];
        // The comparison goes by sequence, so a border that is moved fails as much as one that is
        // renamed.
        Assert.Equal(borders, ResourceManager.BorderSpriteNames);
        // The loader is asked by the full path with its skin folder, the picture list below by the
        // same path without it; both have to know the name.
        Assert.All(borders, name => Assert.NotNull(ResourceManager.LoadSprite("Skin1/images/game_show/" + name)));
        // The tables' names are aliases like those of the art's own list, which any lookup finds.
        Assert.All(borders, name => Assert.NotNull(Pictures.Find("images/game_show/" + name)));
        // A bare name with no folder in front has to be found as well.
        Assert.NotNull(Pictures.Find("StoneItem-Stone_State_1"));

        (string Goal, string Icon)[] icons =
        [
            ("Rocket", "images/ui/goal/Goal_rocket"),
            ("SolidColor3", "images/ui/goal/Goal_solidColor3"),
            ("Duck", "images/ui/goal/Goal_duck1"),
            ("Cage", "images/ui/goal/Goal_frame"),
            ("Ufo", "images/ui/goal/Goal_helicopter"),
            ("Hanoi", "images/ui/goal/Goal/Goal_bookshelf"),
            ("DiyColoredBalloon", "images/ui/goal/Goal/Goal_diyColoredBalloon"),
            ("SolidColored", "images/ui/game_ui/ad_mascot_cube"),
            ("Fish", ""),
            ("BalloonGenerator", ""),
        ];
        // The ten rows above are a sample; the total guards the rest of the 62 goals.
        Assert.Equal(62, Const.GOAL_RES.Count);
        // The index throws on a goal that the table lacks, so a goal without an icon still needs
        // its entry, with an empty path.
        Assert.All(icons, row => Assert.Equal(row.Icon, Const.GOAL_RES[row.Goal]));
        // Entries with an empty path have nothing to load and are left out. For the others the
        // picture list and the loader must answer with equal pictures, so neither may resolve a
        // path in its own way.
        Assert.All(
            Const.GOAL_RES.Where(icon => icon.Value.Length > 0),
            icon => Assert.Equal(Pictures.Get(icon.Value), ResourceManager.LoadSprite(icon.Value))
        );
        // Fish has an entry with no path, and that must come out as no picture rather than as an
        // error.
        Assert.Null(GoalPictures.Of(GoalType.Fish));
    }

    /// <summary>
    /// The style is the last part of the picture's name, after the final colon: style A turns the
    /// red cube into items/cube:red:plain:A. With no style the colon stays and nothing follows it.
    /// </summary>
    [Theory]
    [InlineData("", "items/cube:red:plain:")]
    [InlineData("A", "items/cube:red:plain:A")]
    [InlineData("B", "items/cube:red:plain:B")]
    public void A_cube_s_piece_that_flies_to_its_goal_takes_the_segment_s_cube_style(string style, string picture)
    {
        using var game = TestGame.Blank();
        LayerConfigModel.Instance.Data["StyleConfig"] = new Json { ["cube"] = style };
        // The order matters: the style goes into the layer's data first, this call puts it in
        // force, and only then are the names and pictures below asked for.
        LayerConfigModel.Instance.SetStyleByLayer();

        // These six icon names are the ones that take a cube style; GetGoalDropCubeName is checked
        // below with one name from this list and one from outside it.
        Assert.Equal(
            [
                "Goal_solidColor1",
                "Goal_solidColor2",
                "Goal_solidColor3",
                "Goal_solidColor4",
                "Goal_solidColor5",
                "Goal_solidColor6",
            ],
            Const.GOAL_DROP_CUBE_NAME
        );
        // Goal_solidColor2 is in the list, so it answers with the style in force; Goal_crate is
        // not, so it answers with an empty text whatever the style.
        Assert.Equal(
            (style, ""),
            (GlobalFunc.GetGoalDropCubeName("Goal_solidColor2"), GlobalFunc.GetGoalDropCubeName("Goal_crate"))
        );
        // This holds for each style and not just the one in force: the icon's name with the
        // style's letter added, such as Goal_solidColor2A, finds that style's cube.
        Assert.All(
            LayerConfigModel.CubeStyles,
            each => Assert.Equal(Pictures.Get($"items/cube:red:plain:{each}"), Pictures.Find("Goal_solidColor2" + each))
        );
        // The null-conditional lets a missing piece fail as a plain mismatch of names and not as a
        // null reference.
        Assert.Equal(picture, GoalPictures.OfPiece(GoalType.SolidColor2)?.Name);
        // Any other piece is its goal's icon under the icon's last name, and the duck's its own picture.
        Assert.Equal(Pictures.Get("images/ui/goal/Goal_crate"), GoalPictures.OfPiece(GoalType.Crate));
        Assert.Equal(Pictures.Get("items/duck:1"), GoalPictures.OfPiece(GoalType.Duck));
        // A goal without an icon has no flying piece either, so callers must be ready for null.
        Assert.Null(GoalPictures.OfPiece(GoalType.Fish));
        // Goals that have an icon but no entry in GOAL_TYPE are skipped, because the index in the
        // check would throw for them.
        Assert.All(
            Const.GOAL_RES.Where(icon => icon.Value.Length > 0 && Const.GOAL_TYPE.ContainsKey(icon.Key)),
            icon => Assert.NotNull(GoalPictures.OfPiece(Const.GOAL_TYPE[icon.Key]))
        );
    }

    /// <summary>
    /// A kind's template name is held in two places, SHAPE_RES and the item table's PoolKey. Each
    /// row checks both against the same text, so a rename has to be made in both.
    /// </summary>
    [Theory]
    [InlineData(Const.SHAPE_NULL, "Wall")]
    [InlineData(Const.LOCK_FRAME, "Frame")]
    [InlineData(Const.BALL_PURPLE, "Cube")]
    [InlineData(Const.BALL_HAT, "Oven")]
    [InlineData(Const.BALL_LIGHT, "Orange")]
    [InlineData(Const.ITEM_TNT, "TNT")]
    [InlineData(Const.ITEM_PLACE, "PlaceShape")]
    [InlineData(Const.ITEM_CEMENT, "Cement")]
    public void An_items_pool_is_named_after_its_template(int kind, string template)
    {
        Assert.Equal(template, Const.SHAPE_RES[kind]);
        Assert.Equal(template, ItemKind.Of(kind)?.PoolKey);
        // The eight rows are a sample of 64 entries; an entry added to or taken from SHAPE_RES has
        // to change this total.
        Assert.Equal(64, Const.SHAPE_RES.Count);
        // Here the check runs the other way, from the item table to SHAPE_RES. It takes the first
        // kind of each item's row, so a row must list at least one kind, and it shows the pool's
        // name when the kind is missing.
        Assert.All(ItemKind.All, item => Assert.True(Const.SHAPE_RES.ContainsKey(item.Row.Kinds[0]), item.PoolKey));
    }

    [Theory]
    [InlineData(0x10, "item_bubble")]
    [InlineData(0x20, "item_frame")]
    [InlineData(0x30, "item_wall_collect item_wall_explode")]
    [InlineData(0x60, "item_frame")]
    [InlineData(0x700, "item_breadmachine")]
    [InlineData(0x800, "item_bear")]
    [InlineData(0x900, "item_cdmachine1 item_cdmachine2")]
    [InlineData(0xA00, "item_telephone")]
    [InlineData(0xB00, "item_ice_spread item_ice")]
    [InlineData(0xC00, "item_oyster_collect item_oyster_open")]
    [InlineData(0x4000, "item_box1 item_box2")]
    [InlineData(0x5000, "item_pillow")]
    [InlineData(0x6000, "item_easter_egg_transform item_easter_egg_explode")]
    [InlineData(0x7000, "item_watermelon_1")]
    [InlineData(0x8000, "item_metal_crate")]
    [InlineData(0x9000, "item_fish")]
    [InlineData(0xA000, "item_honey_1 item_honey_2")]
    [InlineData(0xB000, "item_diamond_1 item_diamond_2")]
    [InlineData(0x10000, "item_giant_duck")]
    [InlineData(0x20000, "item_ducktarget1 item_ducktarget2")]
    [InlineData(0x30000, "item_popcorn1 item_popcorn2")]
    [InlineData(0x40000, "item_cantoss_clear item_soda1")]
    [InlineData(0xC000, "item_billboard1 item_billboard2")]
    [InlineData(0xD000, "item_donutmaker item_donutmaker_close")]
    [InlineData(0xE000, "item_spacerocket_collect item_spacerocket_launch")]
    [InlineData(0xF000, "item_soap")]
    [InlineData(0x50000, "item_mole_blast item_mole_open")]
    [InlineData(0x60000, "item_penguin_blast item_penguin123")]
    [InlineData(0x70000, "item_breadmaker_throw item_breadmaker_explode")]
    [InlineData(0x80000, "item_bulb_transform item_bulb_explode")]
    [InlineData(0x90000, "item_giftbox_transform item_giftbox_explode")]
    [InlineData(0xB0000, "item_stone_transform1 item_stone_transform2 item_stone_explode")]
    [InlineData(0xC0000, "item_helicopter_swap item_helicopter_land item_helicopter_fly")]
    [InlineData(0xF0000, "Item_paperPlane_box Item_paperPlane_fly Item_paperPlane_hit")]
    [InlineData(0xD0000, "item_bookshelf_explode item_bookshelf_transform")]
    [InlineData(0xE0000, "item_ringbox_explode item_ringbox_transform")]
    [InlineData(0x100000, "item_crystalball_transform item_crystalball_explode")]
    [InlineData(0x200000, "item_bucket_shell item_bucket")]
    [InlineData(0x300000, "item_uboat1 item_uboat2 item_uboat3 item_uboat4")]
    [InlineData(0x400000, "item_bulb_transform item_bulb_explode item_lightbox")]
    [InlineData(0x500000, "Item_paperPlane_box Item_paperPlane_hit Item_paperPlane_fly")]
    [InlineData(0xC00000, "item_cleaner_fly item_cleaner_collect")]
    [InlineData(0x21000, "item_ducktarget1 item_ducktarget2")]
    [InlineData(0x22000, "item_box1 item_box2")]
    [InlineData(0x24000, "item_pillow")]
    [InlineData(0x25000, "item_ducktarget1 item_ducktarget2")]
    [InlineData(0x26000, "item_ducktarget1 item_ducktarget2")]
    [InlineData(0x1004000, "item_crate1 item_crate23")]
    [InlineData(0x1005000, "item_balloon")]
    [InlineData(0x1008000, "item_metal_crate")]
    [InlineData(0x1010000, "item_giant_duck")]
    [InlineData(0x100D000, "item_donutmaker item_donutmaker_close")]
    public void An_items_own_sounds_are_those_of_its_kind(int kind, string sounds)
    {
        // Both sides are sorted, so the order of the sounds is free, but a missing, extra or
        // doubled name still fails. Kinds 0xF0000 and 0x500000 list the same three sounds in
        // different orders, and either order would pass for both.
        Assert.Equal(sounds.Split(' ').Order(), ResourceManager.LevelAudioResConfig[kind].Order());
        // The rows above number 52 as well, so they cover the whole table: a new kind needs both a
        // row and a higher total.
        Assert.Equal(52, ResourceManager.LevelAudioResConfig.Count);
        // Sounds shared by several kinds are simply checked more than once. The name is passed as
        // the message, so a failure tells which sound is missing.
        Assert.All(
            ResourceManager.LevelAudioResConfig.Values.SelectMany(row => row),
            name => Assert.True(Audio.Exists(name), name)
        );
    }

    // The rows give their paths in load order, the shop's template twice; a fish's bubble is a template, by its path.
    [Theory]
    [InlineData(0x500, "images/ui/goal/Goal_solidColor5")]
    [InlineData(0x600, "images/ui/goal/Goal_solidColor6")]
    [InlineData(0x10, "prefabs/effects/effect_qipao prefabs/Items/Bubble")]
    [InlineData(
        0x20000,
        "prefabs/Items/Shop prefabs/Items/Shop prefabs/effects/effect_toyduck_duck prefabs/effects/effect_toyduck_toy"
    )]
    [InlineData(
        0x9000,
        "prefabs/Items/Fish images/game_show/bubble prefabs/effects/effect_fish_bobble prefabs/effects/effect_yu_qipao2 "
            + "prefabs/effects/effect_qipao images/prefabs/Items/Bubble prefabs/effects/effect_yu_particle"
    )]
    [InlineData(
        0xD000,
        "prefabs/Items/DonutMaker prefabs/effects/donut prefabs/Items/Balloon "
            + "prefabs/effects/effect_home_volleyball_blast images/game_show/balloon"
    )]
    [InlineData(0x26000, "prefabs/Items/Cement prefabs/effects/effect_phonograph_blast")]
    public void An_items_resources_are_those_of_its_kind_in_load_order(int kind, string paths)
    {
        // Unlike the sounds, the paths are compared unsorted, so order and repeats both count:
        // kind 0x20000 must give the shop's template twice before its two effects. The rows are
        // split at spaces, so no path may contain one.
        Assert.Equal(paths.Split(' '), ResourceManager.LevelResConfig[kind]);
        // Only seven kinds have a row here; the total stands for the other 43.
        Assert.Equal(50, ResourceManager.LevelResConfig.Count);
    }

    /// <summary>
    /// Each row picks out one of the three lists by a name that it holds, then pins that list's
    /// length.
    /// </summary>
    [Theory]
    [InlineData(3, "ui_click")]
    [InlineData(18, "daily_bonus_card_fly")]
    [InlineData(47, "item_special_create")]
    public void Each_common_sound_list_holds_its_names(int count, string name)
    {
        // Single throws when the name is in none of the lists or in more than one, so the sample
        // names must stay unique to their list.
        var list = new[]
        {
            ResourceManager._commonSound,
            ResourceManager._hallCommonSound,
            ResourceManager._gameCommonSound,
        }.Single(list => list.Contains(name));
        Assert.Equal(count, list.Length);
        // The length alone would let a misspelt name through, so each name in the list is looked
        // up among the sounds too.
        Assert.All(list, sound => Assert.True(Audio.Exists(sound), sound));
    }

    // The effects that the item table readies for a kind, flights to the goals among them, are all found by name.
    [Theory]
    [InlineData("effect_limao luobo")]
    [InlineData("effect_toyhorse_arrow effect_duck_fly")]
    [InlineData("effect_fish_bobble effect_yu_qipao2 effect_qipao effect_yu_particle")]
    [InlineData("effect_penguin_fly")]
    [InlineData("effect_breadmaker_fly effect_breadmaker_baozha effect_bread_fly")]
    [InlineData("effect_yazi_da effect_toyhorse_arrow")]
    [InlineData("donut effect_home_volleyball_blast")]
    [InlineData("effect_qipao effect_soap_baozha bubble")]
    [InlineData("effect_helicopter effect_helicopter_end_trail")]
    [InlineData("effect_sudashui_pingzi effect_sudashui_baozha effect_sudashui_huang effect_sudashui_zi")]
    [InlineData("effect_spacerocket_gather effect_spacerocket_yellow effect_spacerocket_orange")]
    [InlineData("effect_spacerocket_launch_yellow effect_spacerocket_launch_orange")]
    [InlineData(
        "effect_yellow_FloorMoppingRobot_UP effect_red_FloorMoppingRobot_DOWN effect_orange_FloorMoppingRobot_R"
    )]
    [InlineData("effect_chandelier_blast effect_chandelier_light_blast")]
    [InlineData("effect_gashapon_bowknot_blast_02 effect_gashapon_bowknot_blast_03 effect_gashapon_bowknot_blast_04")]
    [InlineData("effect_boosterbucket_target effect_phonograph_blast effect_telephone_blast")]
    public void The_effects_that_the_item_table_names_are_found_by_those_names(string names)
    {
        using var game = TestGame.Blank();
        Assert.All(names.Split(' '), name => Assert.True(Effect.Exists(name), name));
        // A known name does not yet show that the effect can be built, so each one is created as
        // well.
        Assert.All(names.Split(' '), name => Assert.NotNull(Effect.Create(name)));
    }

    [Fact]
    public void A_disco_balls_burst_has_a_name_for_each_colour()
    {
        // The names keep the order of the colours, so an index into the list is an index into
        // ColorsName: yellow is expected at 0 and orange at 5. Reordering the colours would break
        // the two checks below.
        var names = Const.ColorsName.Select(DiscoRays.BurstEffectOf).ToList();
        Assert.Equal("effect_discoball_yellow_shiyong_R_c_xg", names[0]);
        Assert.Equal("effect_discoball_orange_shiyong_R_c_xg", names[5]);
        // The colours between and beyond those two are covered by existence only.
        Assert.All(names, name => Assert.True(Effect.Exists(name), name));
    }

    // A prop's icon is the one that the prop table names, which is our art; a prop the table lacks keeps our own.
    [Theory]
    [InlineData(VkConst.PROP_ID.COIN, "prefabs/hall_prefabs/prop/propCoin", "props/coin")]
    [InlineData(VkConst.PROP_ID.GLOVE, "prefabs/hall_prefabs/prop/propGlove", "props/glove")]
    [InlineData(VkConst.PROP_ID.HAMMER_FREE, "prefabs/hall_prefabs/prop/propHammerFree", "props/hammer")]
    [InlineData(VkConst.PROP_ID.PEARL, "prefabs/hall_prefabs/prop/propPearl", "props/diamond")]
    [InlineData(VkConst.PROP_ID.DISCO, "prefabs/hall_prefabs/prop/propDisco", "props/disco")]
    [InlineData(VkConst.PROP_ID.TNT_FREE, "prefabs/hall_prefabs/prop/propTNTFree", "props/tnt")]
    [InlineData(VkConst.PROP_ID.REDBAG, "", "props/redbag")]
    [InlineData(VkConst.PROP_ID.GOODLUCK, "", "props/goodluck")]
    [InlineData(VkConst.PROP_ID.PROP_FIREWORKS, "", "props/fireworks")]
    [InlineData(VkConst.PROP_ID.PROP_PLANE, "", "props/plane")]
    public void A_props_icon_is_the_one_that_the_prop_table_names(int id, string template, string picture)
    {
        using var game = TestGame.Blank();
        // GetValueOrDefault turns an id that the table lacks into an empty text, which is how the
        // rows write such a prop.
        Assert.Equal(template, VkConst.PROP_RES.GetValueOrDefault(id, ""));
        Assert.Equal(picture, ResourceManager.GetPropRes(id).Name);
        // The template's path must lead to the very same picture object, not just to one of the
        // same name. Props without a template have no path to look up.
        if (template.Length > 0)
            Assert.Same(ResourceManager.GetPropRes(id), Pictures.Find(template));
        // This check comes last because it reads the log that the lookups above have written to; a
        // picture that fell back to a substitute would have left its line there.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Missing picture"));
    }

    /// <summary>
    /// The values are fixed numbers and not just an order: MixDisco is 12288, UseRocket one more at
    /// 12289, and UseTNT twelve more at 12300. Inserting a member among them must not shift the
    /// others, and a renamed member makes Enum.Parse throw.
    /// </summary>
    [Theory]
    [InlineData("MixRocket", 4096)]
    [InlineData("MixDisco", 12288)]
    [InlineData("UseRocket", 12289)]
    [InlineData("UseDisco", 12291)]
    [InlineData("UseRocketRocket", 12292)]
    [InlineData("UseDiscoDisco", 12297)]
    [InlineData("UseTNT", 12300)]
    public void A_use_of_a_booster_is_told_by_its_number(string name, int value) =>
        Assert.Equal(value, (int)Enum.Parse<Const.PropType>(name));

    [Theory]
    [InlineData("LightBulb", "bulb_off", "items/bulb")]
    [InlineData("LightBulb", "bulb_on", "items/bulb:on")]
    [InlineData("EasterEgg", "EasterEgg3", "items/egg:blue")]
    [InlineData("Stone", "StoneItem-Stone_State_4", "items/stone_cracks:4")]
    [InlineData("Stone", "StoneItem-Stone_Effect_8_cut", "items/stone_grain:4")]
    public void A_level_has_the_loose_pictures_of_its_items_ready_by_file_name_until_it_ends(
        string cell,
        string frame,
        string picture
    )
    {
        // The board holds a single item, the one that the row names, so the frames that are ready
        // can only come from that item.
        using var board = TestBoard.Of("X", $"cell X {cell}");
        // No crate is on this board, so a crate's frame must not be ready, though such a picture
        // may well exist.
        Assert.Null(ResourceManager.GetFrame("crate2"));
        // The frame goes by its file name, and must be the same object that the picture list gives
        // under its own name.
        Assert.Same(Pictures.Get(picture), ResourceManager.GetFrame(frame));

        // Release is called while the board is still alive, so the null that follows comes from
        // the release and not from the board's end.
        ResourceManager.Release();
        Assert.Null(ResourceManager.GetFrame(frame));
    }

    [Theory]
    [InlineData("Light1_deng1", "items/chandelier_bulb:yellow")]
    [InlineData("Light6_guang", "items/chandelier_glow:orange")]
    [InlineData("Light3_deng2", "items/chandelier_gem:blue")]
    [InlineData("crate3", "items/crate:plain:3")]
    [InlineData("Ring_diamond", "items/ring")]
    [InlineData("images/ui/goal/Goal_dolls", "goals/Dolls")]
    public void The_loose_pictures_of_the_items_are_our_art_by_their_names(string name, string picture)
    {
        using var game = TestGame.Blank();
        // Both names must give one shared object, so the second name is an alias and not a copy.
        Assert.Same(Pictures.Get(picture), Pictures.Get(name));
        // A path counts as a loose picture when it has no "prefabs" anywhere in it. Of the fish's
        // paths, images/game_show/bubble is therefore loaded here, while
        // images/prefabs/Items/Bubble is passed over as a template.
        Assert.All(
            ResourceManager.LevelResConfig.Values.SelectMany(paths => paths).Where(path => !path.Contains("prefabs")),
            path => Assert.NotNull(ResourceManager.LoadLevelSprite(path))
        );
    }

    [Fact]
    public void A_picture_that_names_its_atlas_by_tag_is_found_in_the_atlas_that_the_loader_answers_with()
    {
        using var game = TestGame.Blank();
        // The atlases are loaded before either lookup, so that both answer from the same loaded
        // atlas.
        ResourceManager.PreloadAtlasRes();
        // In the tagged name the middle part is the atlas and the last part the sprite:
        // Atlas/game/solidColor2 is solidColor2 in the loader's Skin1/Atlas/game.
        Assert.Same(
            ResourceManager.GetSpriteByAtlas("solidColor2", "Skin1/Atlas/game"),
            Pictures.Find("Atlas/game/solidColor2")
        );
        // The sprite's name is a real one, so null here shows that an unknown atlas does not fall
        // back to a search by the sprite alone.
        Assert.Null(Pictures.Find("Atlas/no_such_atlas/solidColor2"));
    }
}

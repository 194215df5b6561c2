namespace Cubby.Resources;

// What each kind of board item needs before it can appear.
static partial class ResourceManager
{
    /// <summary>
    /// The templates, effects and loose pictures of each kind of item, by the resource key of its cell bit, as paths in a
    /// skin's folder in the order in which a level loads them. A path with "prefabs" in it names a template, any other a
    /// picture; both are registered under the path's file name, so a name that two rows share is registered once.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string[]> LevelResConfig = new Dictionary<int, string[]>
    {
        [0x10] = ["prefabs/effects/effect_qipao", "prefabs/Items/Bubble"],
        [0x20] = ["prefabs/effects/effect_IronCage_blast", "prefabs/Items/Frame"],
        [0x30] =
        [
            "prefabs/Items/ItemWall",
            .. In(
                "images/hinders/wall/",
                "dynamite-Wall_Top_Left",
                "dynamite-Wall_Top_Mid",
                "dynamite-Wall_Mid_Left",
                "dynamite-Wall_Mid_Mid",
                "dynamite-Wall_Under_Left",
                "dynamite-Wall_Under_Mid",
                "wall-dial_blue",
                "wall-dial_red",
                "wall-dial_yellow",
                "wall-dial_green",
                "wall-dial_orange",
                "wall-dial_purple"
            ),
            "prefabs/Items/Firecracker",
            "prefabs/effects/effect_wall_blast",
        ],
        [0x60] =
        [
            "prefabs/Items/DiyFrame",
            .. In(
                "prefabs/effects/",
                "effect_IronCage_blast_01",
                "effect_IronCage_blast_02",
                "effect_IronCage_blast_03"
            ),
        ],
        [0x500] = ["images/ui/goal/Goal_solidColor5"],
        [0x600] = ["images/ui/goal/Goal_solidColor6"],
        [0x700] = ["prefabs/Items/Oven", .. In("prefabs/effects/", "effect_limao", "luobo")],
        [0x800] =
        [
            .. In("prefabs/effects/", "effect_toyhorse_arrow", "effect_duck_fly"),
            "prefabs/Items/Duck",
            "images/ui/goal/Goal_duck1",
        ],
        [0x900] =
        [
            "prefabs/Items/Orange",
            "prefabs/effects/effect_phonograph_blast",
            .. In("images/game_show/", "bulb_off", "bulb_on"),
        ],
        [0xA00] = ["prefabs/effects/effect_telephone_blast", "prefabs/Items/Pinata", "images/game_show/Pinata"],
        [0xB00] = ["prefabs/Items/Jelly", .. In("prefabs/effects/", "effect_ice_grow", "effect_ice_blast")],
        [0xC00] = ["prefabs/Items/HermitCrab", "prefabs/effects/effect_pearlshell_baozha"],
        [0x4000] =
        [
            "prefabs/Items/Crate",
            .. In("prefabs/effects/", "effect_muxiang_posui_normal", "effect_muxiang_posui_suo"),
            .. In(
                "images/game_show/",
                "crate",
                "crate2",
                "crate3",
                "crate_blue_1",
                "crate_yellow_1",
                "crate_red_1",
                "crate_green_1",
                "crate_orange_1",
                "crate_purple_1"
            ),
        ],
        [0x5000] =
        [
            "prefabs/Items/Balloon",
            "prefabs/effects/effect_home_volleyball_blast",
            "images/game_show/balloon",
        ],
        [0x6000] =
        [
            "prefabs/Items/Egg",
            .. In(
                "prefabs/effects/",
                "effect_dan_bianse_huang",
                "effect_dan_bianse_hong",
                "effect_dan_bianse_lan",
                "effect_dan_bianse_lv",
                "effect_dan_bianse_zi",
                "effect_dan_bianse_cheng",
                "effect_dan_baozha_huang",
                "effect_dan_baozha_hong",
                "effect_dan_baozha_lan",
                "effect_dan_baozha_lv",
                "effect_dan_baozha_zi",
                "effect_dan_baozha_cheng"
            ),
            .. In(
                "images/game_show/",
                "EasterEgg0",
                "EasterEgg1",
                "EasterEgg2",
                "EasterEgg3",
                "EasterEgg4",
                "EasterEgg5",
                "EasterEgg6"
            ),
        ],
        [0x7000] =
        [
            "prefabs/Items/WaterMelon",
            .. In("prefabs/effects/", "effect_xigua_xiaochu1", "effect_xigua_xiaochu2", "effect_xigua_sui"),
            .. In("images/game_show/", "watermelon_1", "watermelon_2", "watermelon_3"),
        ],
        [0x8000] = ["prefabs/Items/MetalCrate", "prefabs/effects/effect_tiexiang_sui"],
        [0x9000] =
        [
            "prefabs/Items/Fish",
            "images/game_show/bubble",
            .. In("prefabs/effects/", "effect_fish_bobble", "effect_yu_qipao2", "effect_qipao"),
            "images/prefabs/Items/Bubble",
            "prefabs/effects/effect_yu_particle",
        ],
        [0xA000] =
        [
            "prefabs/Items/Honey",
            .. In("images/game_show/", "honey1", "honey2"),
            .. In("prefabs/effects/", "effect_fengmi_guan", "effect_fengmi_mi", "effect_fengmi_baozha"),
        ],
        [0xB000] = ["prefabs/Items/Diamond", "images/ui/goal/Goal_diamond", "prefabs/effects/effect_zuanshi_baozha"],
        [0x10000] =
        [
            .. In("prefabs/effects/", "effect_yazi_da", "effect_toyhorse_arrow"),
            "images/ui/goal/Goal_giant_duck",
            "prefabs/Items/GiantDuck",
            "images/game_show/GiantDuck",
        ],
        [0x20000] =
        [
            "prefabs/Items/Shop",
            "prefabs/Items/Shop",
            .. In("prefabs/effects/", "effect_toyduck_duck", "effect_toyduck_toy"),
        ],
        [0x30000] = ["prefabs/Items/GiantPinata", "prefabs/effects/effect_popcorn_blast"],
        [0x40000] =
        [
            "prefabs/Items/ColoredSoda",
            .. In(
                "prefabs/effects/",
                "effect_sudashui_pingzi",
                "effect_sudashui_baozha",
                "effect_sudashui_huang",
                "effect_sudashui_hong",
                "effect_sudashui_lan",
                "effect_sudashui_lv",
                "effect_sudashui_zi"
            ),
        ],
        [0xC000] = ["prefabs/Items/Board", .. In("prefabs/effects/", "effect_board_sui", "effect_board_baozha")],
        [0xD000] =
        [
            "prefabs/Items/DonutMaker",
            "prefabs/effects/donut",
            "prefabs/Items/Balloon",
            "prefabs/effects/effect_home_volleyball_blast",
            "images/game_show/balloon",
        ],
        [0xE000] =
        [
            "prefabs/Items/Champagne",
            .. In(
                "prefabs/effects/",
                "effect_spacerocket_gather",
                "effect_spacerocket_yellow",
                "effect_spacerocket_red",
                "effect_spacerocket_blue",
                "effect_spacerocket_green",
                "effect_spacerocket_purple",
                "effect_spacerocket_orange",
                "effect_spacerocket_launch_yellow",
                "effect_spacerocket_launch_red",
                "effect_spacerocket_launch_blue",
                "effect_spacerocket_launch_green",
                "effect_spacerocket_launch_purple",
                "effect_spacerocket_launch_orange"
            ),
        ],
        [0x50000] = ["prefabs/Items/Mole", "prefabs/effects/effect_mole_baozha"],
        [0x60000] = ["prefabs/Items/Penguin", "prefabs/effects/effect_penguin_fly", "images/ui/goal/Goal_penguin"],
        [0x70000] =
        [
            "prefabs/Items/BirdHouse",
            .. In("prefabs/effects/", "effect_breadmaker_fly", "effect_breadmaker_baozha", "effect_bread_fly"),
        ],
        [0xF000] =
        [
            "prefabs/Items/Soap",
            "prefabs/effects/effect_qipao",
            "images/prefabs/Items/Bubble",
            .. In("prefabs/effects/", "effect_soap_baozha", "bubble"),
        ],
        [0x80000] =
        [
            "prefabs/Items/Potion",
            .. In(
                "prefabs/effects/",
                "effect_potion_baozha_blue",
                "effect_potion_baozha_green",
                "effect_potion_baozha_red",
                "effect_potion_baozha_yellow",
                "effect_potion_baozha_orange",
                "effect_potion_baozha_purple",
                "effect_potion_transform"
            ),
        ],
        [0x90000] =
        [
            "prefabs/Items/Barrel",
            .. In("prefabs/effects/", "effect_giftbox_posui1", "effect_giftbox_posui2", "effect_giftbox_posui3"),
            .. In("images/game_show/", "gift_box_01", "gift_box_02", "gift_box_03"),
        ],
        [0xB0000] =
        [
            "prefabs/Items/Stone",
            .. In(
                "images/hinders/stone/",
                "StoneItem-Stone_Effect_1_Glow",
                "StoneItem-Stone_State_1",
                "StoneItem-Stone_State_2",
                "StoneItem-Stone_State_3",
                "StoneItem-Stone_State_4",
                "StoneItem-Stone_Effect_1_cut",
                "StoneItem-Stone_Effect_2_cut",
                "StoneItem-Stone_Effect_2_crack",
                "StoneItem-Stone_Effect_3_cut",
                "StoneItem-Stone_Effect_4_cut",
                "StoneItem-Stone_Effect_8_cut"
            ),
            "prefabs/effects/effect_stone_baozha",
        ],
        [0xC0000] =
        [
            "prefabs/Items/Helicopter",
            .. In("prefabs/effects/", "effect_helicopter", "effect_helicopter_end_trail"),
        ],
        [0xD0000] = ["prefabs/Items/BookShelf", "prefabs/effects/effect_bookshelf_blast"],
        [0xE0000] =
        [
            "images/hinders/ringbox/Ring_diamond",
            "prefabs/Items/RingBox",
            .. In("prefabs/effects/", "effect_ringbox_blast", "effect_ringbox_collect", "effect_ringbox_star"),
        ],
        [0xF0000] =
        [
            "prefabs/Items/PaperPlane",
            .. In(
                "prefabs/effects/",
                "UIeffect_paperplane_fire",
                "UIeffect_paperplane_fly",
                "UIeffect_paperplane_blast"
            ),
        ],
        [0x100000] = ["prefabs/Items/CrystalBall", "prefabs/effects/effect_crystalball_blast"],
        [0x200000] =
        [
            .. In(
                "images/game_show/",
                "bucket_blue",
                "bucket_red",
                "bucket_yellow",
                "bucket_green",
                "bucket_purple",
                "bucket_orenge"
            ),
            "prefabs/Items/Vase",
            "prefabs/effects/effect_bucket_shell_blast",
        ],
        [0x300000] =
        [
            "prefabs/Items/Washer",
            "prefabs/effects/effect_submarine_blast",
            "prefabs/Items/Bubble",
            "prefabs/effects/bubble",
        ],
        [0x400000] =
        [
            "prefabs/Items/Tube",
            .. In("prefabs/effects/", "effect_chandelier_blast", "effect_chandelier_light_blast"),
            .. In(
                "images/hinder_chandelier/",
                "Light1_deng1",
                "Light1_deng2",
                "Light1_guang",
                "Light2_deng1",
                "Light2_deng2",
                "Light2_guang",
                "Light3_deng1",
                "Light3_deng2",
                "Light3_guang",
                "Light4_deng1",
                "Light4_deng2",
                "Light4_guang",
                "Light5_deng1",
                "Light5_deng2",
                "Light5_guang",
                "Light6_deng1",
                "Light6_deng2",
                "Light6_guang"
            ),
        ],
        [0x500000] =
        [
            "prefabs/Items/FlyPlane",
            .. In(
                "prefabs/effects/",
                "UIeffect_paperplane_fire",
                "UIeffect_paperplane_fly",
                "effect_plane_box_bomb",
                "UIeffect_paperplane_blast"
            ),
        ],
        [0xC00000] =
        [
            "prefabs/Items/SharkItem",
            .. In(
                "prefabs/effects/",
                "effect_spacerocket_gather",
                "effect_yellow_FloorMoppingRobot_UP",
                "effect_yellow_FloorMoppingRobot_DOWN",
                "effect_yellow_FloorMoppingRobot_R",
                "effect_red_FloorMoppingRobot_UP",
                "effect_red_FloorMoppingRobot_DOWN",
                "effect_red_FloorMoppingRobot_R",
                "effect_blue_FloorMoppingRobot_UP",
                "effect_blue_FloorMoppingRobot_DOWN",
                "effect_blue_FloorMoppingRobot_R",
                "effect_green_FloorMoppingRobot_UP",
                "effect_green_FloorMoppingRobot_DOWN",
                "effect_green_FloorMoppingRobot_R",
                "effect_purple_FloorMoppingRobot_UP",
                "effect_purple_FloorMoppingRobot_DOWN",
                "effect_purple_FloorMoppingRobot_R",
                "effect_orange_FloorMoppingRobot_UP",
                "effect_orange_FloorMoppingRobot_DOWN",
                "effect_orange_FloorMoppingRobot_R"
            ),
        ],
        [0xD00000] =
        [
            "prefabs/Items/Dolls",
            .. In(
                "prefabs/effects/",
                "effect_gashapon_bowknot_blast_02",
                "effect_gashapon_bowknot_blast_03",
                "effect_gashapon_bowknot_blast_04"
            ),
            "images/ui/goal/Goal_dolls",
            "prefabs/effects/effect_boosterbucket_target",
        ],
        [0x21000] =
        [
            "prefabs/Items/DiyShop",
            .. In(
                "prefabs/effects/",
                "effect_ChocolateBox_fly",
                "effect_ChocolateBox_gather",
                "effect_ChocolateBox_blast"
            ),
        ],
        [0x22000] =
        [
            "prefabs/Items/DiyCrate",
            .. In("prefabs/effects/", "effect_muxiang_posui_normal", "effect_muxiang_posui_suo"),
        ],
        [0x24000] = ["prefabs/Items/DiyBalloon", "prefabs/effects/effect_home_volleyball_blast"],
        [0x25000] = ["prefabs/Items/SwitchItem", "prefabs/effects/effect_phonograph_blast"],
        [0x26000] = ["prefabs/Items/Cement", "prefabs/effects/effect_phonograph_blast"],
    };

    // A run of files in one folder.
    static string[] In(string folder, params string[] files) => [.. files.Select(file => folder + file)];
}

namespace Cubby.Resources;

// The sounds that are made ready for the whole run, for the lobby, and for every level.
static partial class ResourceManager
{
    /// <summary>Loaded once, when the lobby's facade starts.</summary>
    public static readonly string[] _commonSound = ["ui_click", "ui_life_fill", "ui_adreward"];

    /// <summary>Loaded each time the lobby's scene has loaded.</summary>
    public static readonly string[] _hallCommonSound = SoundNames(
        """
        chest_card_fly chest_card_turn chest_fly crown_particle daily_bonus_card_fly daily_bonus_card_land
        daily_bonus_card_turn star_chest_collect_1 star_chest_collect_2 star_chest_collect_3 UI_booster_appear
        UI_booster_collect ui_coin_collect ui_level_unlock stg_photo_unlocked UI_coin_gather UI_pupop_appear_small
        ui_reach_money
        """
    );

    /// <summary>Loaded each time a level's scene has loaded.</summary>
    public static readonly string[] _gameCommonSound = SoundNames(
        """
        remaining_place remaining_throw stg_celebration stg_pop_game_end_game_offer_accepted
        stg_pop_game_end_game_offer_intro stg_pop_game_level_failed stg_pop_game_logo ui_gameplay_star1 ui_gameplay_star2
        ui_gameplay_star3 ui_goal_complete ui_invalid_click UI_last_5_moves ui_popup_star1 ui_popup_star2 ui_popup_star3
        booster_anvil booster_chidou1 booster_chidou2 booster_dice booster_hammer_enter booster_hammer_exit
        booster_hammer_use combo_bomb_bomb combo_disco_disco combo_merge combo_rocket_bomb_explode combo_rocket_bomb_spin
        combo_rocket_bomb_explode_alone combo_rocket_bomb_spin_alone combo_rocket_rocket specialItem_place
        item_special_rocket item_special_bomb item_special_disco_ray item_special_disco_explode item_cube mascotbomb_blast
        mascotbomb_fly mascotbomb_show luckyspin_high_speed luckyspin_low_speed1 luckyspin_low_speed2
        item_special_create Surprisebox_show UI_pupop_appear UI_pupop_appear_01
        """
    );

    static readonly HashSet<string> commonSounds = [.. _commonSound, .. _hallCommonSound, .. _gameCommonSound];

    /// <summary>Whether a sound stays loaded for the whole run, so that no level's sounds may count it as its own.</summary>
    public static bool IsCommonSound(string name) => commonSounds.Contains(name);

    static string[] SoundNames(string names) => names.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}

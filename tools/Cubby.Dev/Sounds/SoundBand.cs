using System.Text.RegularExpressions;
using Cubby.Frame;

namespace Cubby.Dev;

/// <summary>
/// How loud a family of sounds should be, as the player hears it: a target loudness and how far from it one may lie.
/// Music is measured at the volume it plays at. Taps also have a longest head, the time before they are heard.
/// </summary>
sealed record SoundBand(string Family, float Target, float Spread, float? MostHead = null, float Volume = 1)
{
    // Two loudness units either way: about what an ear notices between two sounds played one after the other.
    const float Near = 2;

    // What answers a tap must sound at once; a window or a booster may take a breath first.
    const float Quick = 0.02f;

    // The first family whose pattern a name matches is its own. The pieces of a tune are heard only within it.
    static readonly (Regex Names, SoundBand? Band)[] Families =
    [
        (Names(@"^(waltz|stroll)_"), null),
        (
            Names($"^(Skin\\d+/)?{VkConst.BACKGROUND_MUSIC}$"),
            new("music", -30, Near, Volume: GameSetting.HallVolumeMax)
        ),
        (Names($"^(Skin\\d+/)?{VkConst.GAMEPLAY_MUSIC}$"), new("music", -30, Near, Volume: GameSetting.GameVolumeMax)),
        (Names(@"^(loopSounds/|luckyspin_)"), new("loops", -29, Near)),
        (Names(@"^ui_(invalid_)?click$"), new("buttons", -31, Near, Quick)),
        (Names(@"^ui_goal_collect$"), new("goals", -29, Near, Quick)),
        (Names(@"^item_cube$"), new("cubes", -27, Near, Quick)),
        (
            Names(
                @"^(combo_|stg_celebration$|stg_mc_upgrade$|ui_popup_star|stg_pop_game_(logo|end_game_offer_accepted)$)"
            ),
            new("wins", -19, Near)
        ),
        (Names(@"^(booster_|item_special_(bomb|rocket|disco)|mascotbomb_blast$)"), new("boosters", -20, Near)),
        (Names(@"^(stg_pop_game_level_failed|ui_heart_break|stg_mc_downgrade)$"), new("losses", -22, Near)),
        (
            Names(
                @"^(UI_pupop_|stg_pop_game_|item_special_create$|specialItem_place$|remaining_|mascotbomb_|home_|UI_last_5_moves$)"
            ),
            new("windows", -24, Near)
        ),
        (
            Names(@"^(ui_|UI_|chest_|star_chest_|daily_bonus_|crown_|stg_photo_unlocked$|Surprisebox_show$)"),
            new("rewards", -20, Near)
        ),
        (Names(@"^(item_|Item_|firework_)"), new("items", -25, Near, Quick)),
    ];

    /// <summary>Whether a sound's name falls in one of the families; a new kind of sound needs a row of its own.</summary>
    public static bool Belongs(string name) => Families.Any(family => family.Names.IsMatch(name));

    /// <summary>The band of a sound, or none for a piece heard only within another or a name of no family.</summary>
    public static SoundBand? Of(string name) => Families.FirstOrDefault(family => family.Names.IsMatch(name)).Band;

    /// <summary>The loudness as heard: music turned down to its volume.</summary>
    public float Heard(float loudness) => loudness + SoundFigures.Decibels(Volume);

    public bool Holds(float loudness) => MathF.Abs(Heard(loudness) - Target) <= Spread;

    static Regex Names(string pattern) => new(pattern, RegexOptions.CultureInvariant);
}

namespace Cubby.Shop;

/// <summary>The kinds of ad.</summary>
enum AdType
{
    Incentive,
    Insert,
    Banner,
    NativeFeed,
    OpenScreen,
}

enum MoXelLoadState
{
    /// <summary>No ad is held: none has been asked for again since the start, or since the last was handed over to play.</summary>
    None,
    Load_loading,
    Load_success,

    /// <summary>A reload is due.</summary>
    Load_fail,
}

enum BannerAdSizeType
{
    BannerSizeUndefined,
    BannerStandardSizeGlobal,
    BannerLargerSizeGlobal,
    BannerRectangleSizeGlobal,
    BannerLeaderSizeGlobal,
    BannerStandardSizeCN,
    BannerLargerSizeCN,
}

/// <summary>Why an ad was not shown. The business log has these names as they are spelt here.</summary>
enum MoXelErrorType
{
    None,
    NET_error,
    Init_fail,
    Load_fail,
    PlayError,
    is_side,
    no_need_ad,
    no_model,
    no_model_switch,
    no_model_switch_insert,
    switch_close,
    reward_time,
    low_start_level,
    interstitial_time,
    low_game_count,
    no_config,
    no_config_max,
    no_play_count,
    no_insert_level,
}

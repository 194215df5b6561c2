/*
 * Grants the day's brushes on closing, with the model's jigsawMultiple carrying the ad's effect
 * into the claim. OnShow sets it to 1, a watched ad raises it, and OnClose claims and then opens
 * the jigsaw again. A failed ad leaves this window open, so the player can try again or take the
 * plain amount.
 */
namespace Cubby.Events;

/// <summary>The day's free brushes, which an ad multiplies. Every way out takes them, and leads back to the jigsaw.</summary>
sealed class JigsawSurpriseAdWindow : BaseWindow
{
    public JigsawSurpriseAdWindow() => ViewName = "activity_jigsaw_ad";

    const string Placement = "jigsaw_daily_login";
    const int BrushesEvent = 204681114;

    bool hasWatchedAd;

    static JigsawModel Model => JigsawModel.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            "Jigsaw_daily_title",
            Close,
            Kit.Well(Kit.ContentWidth, 260)
                .With(
                    Kit.Rays(256),
                    Kit.Picture("screens/brush", 170).Bobbing(6),
                    Kit.Label(Styles.Number.Sized(64), text: $"+{Model.BrushAddDaily}").At(70, -66),
                    Kit.Picture("kit/badge:purple", 96)
                        .At(150, 80)
                        .With(
                            Kit.Label(Styles.Number.Sized(40), 90, 60, $"×{Model.BrushPassLevelMultiple}")
                                .Named("MultipleText")
                        )
                ),
            Kit.Label(Styles.Body, Kit.ContentWidth, text: Word.Format("Daily_ads_stn", Model.BrushPassLevelMultiple))
                .Named("wordTip"),
            Kit.AdButton("watch_ad", OnClickJigsawAdsBtn, 440),
            Kit.Button("claim", ButtonColour.Blue, Close, 440)
        );

    protected override void OnShow(object?[] args)
    {
        // The model outlives this window, so a multiple left by an earlier ad is cleared before
        // the player chooses.
        Model.jigsawMultiple = 1;
        BIClientLog.REWARD_AD_BUTTON_SHOW(Placement);
    }

    protected override void OnClose()
    {
        if (!hasWatchedAd)
            BIClientLog.REWARD_NOAD_BUTTON_CLICK(Placement, "normal_click");
        // Claimed before the jigsaw opens, so that its OnShow can find BrushCount ahead of
        // BrushCountLast and animate the gain.
        Model.ClaimDailyBrushes();
        ViewFactory.Instance.PopupWindow<JigsawPuzzleWindow>();
        // The piece logged is the one after those counted: a PuzzleCount of 3 is sent as 4.
        BIClientLog.BI_COMMON(BrushesEvent, Model.PuzzleCount + 1, Model.BrushCount, Model.BrushCountMax);
    }

    static void OnPlayJigsawAdFail()
    {
        Log.Info("观看广告失败");
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(Placement);
    }

    void OnClickJigsawAdsBtn()
    {
        BIClientLog.REWARD_AD_BUTTON_CLICK(Placement, OpenTime);
        // Without a connection no ad is requested. If PlayRewarded returns false, this branch just
        // logs the failure, and the window stays open.
        if (!PlatformHelper.IsInternetReachable)
            HallTipWindow.ShowWord("Team_nocnt_stn_big");
        else if (!this.PlayRewarded(Placement, OnPlayJigsawAdSuccess, OnPlayJigsawAdFail))
            BIClientLog.PLAY_AD_FAIL(Placement);
    }

    void OnPlayJigsawAdSuccess()
    {
        (hasWatchedAd, Model.jigsawMultiple) = (true, Model.BrushPassLevelMultiple);
        // The flag and the multiple must be set by now, because OnClose reads the one to skip the
        // no-ad log and claims with the other.
        Close();
        BIClientLog.PLAY_AD_SUCCESS(Placement, reward: null);
        BIClientLog.PLAY_REWARD_RECEIVED(Placement, "");
    }
}

using static Cubby.Frame.VkConst.Event;
using static Cubby.Net.SDKEventType;

namespace Cubby.Shop;

// The two kinds that take the whole screen: rewarded ads and interstitials.
sealed partial class MoxelController
{
    string curWindow = "";
    bool rewardIsComplete;

    // In seconds since 1970.
    double lastRewardPlayTime;

    public bool IsRewardAdLoadSuccess => isInitialised && reward.IsLoaded;

    static string Position => GameRunningData.Instance.IsGaming ? "1" : "0";

    /// <summary>
    /// 0 when an ad has started, else a <see cref="MoXelErrorType"/>. Its outcome goes to every listener, so windows play
    /// it through <see cref="WindowAds.PlayRewarded"/>.
    /// </summary>
    public int PlayReward(string placement)
    {
        // The placement is taken before the device hears of the ad, so that whatever it answers is told for it.
        return (int)Play(
            reward,
            () =>
            {
                curWindow = placement;
                SDKInterface.PlayRewardvideo();
            }
        );
    }

    /// <summary>0 when an ad has started, else a <see cref="MoXelErrorType"/>.</summary>
    public int PlayInterstitial()
    {
        var result = Play(interstitial, SDKInterface.PlayInterstitialVideo);
        if (result != MoXelErrorType.None)
            ReportInsert(result);
        return (int)result;
    }

    void ListenToRewarded()
    {
        On(MOXEL_REWARD_LOAD_SUCCESS, OnRewardLoadSuccess);
        On(MOXEL_REWARD_LOAD_FAIL, OnRewardLoadFail);
        On(MOXEL_REWARD_START, OnRewardStart);
        On(MOXEL_REWARD_CLICK, OnRewardClick);
        On(MOXEL_REWARD_COMPLETED, OnRewardCompleted);
        On(MOXEL_REWARD_CLOSED, OnRewardClose);
        On(MOXEL_REWARD_PLAYBACK_ERROR, OnRewardPlayError);
    }

    static void OnRewardStart() => Log.Info("MoXel: a rewarded ad has started");

    void OnRewardClick() => BIClientLog.REWARD_AD_CLICK(curWindow);

    void OnRewardLoadSuccess(Json? ad)
    {
        if (reward.OnLoaded(ad))
            BIClientLog.LOAD_REWARD_AD_SUCCESS();
    }

    void OnRewardLoadFail()
    {
        if (reward.IsLoaded)
            return;
        reward.OnFailed();
        BIClientLog.LOAD_REWARD_AD_FAIL();
    }

    void OnRewardCompleted()
    {
        var level = ResourceManager.Level;
        BIClientLog.PLAY_REWARD_AD_SUCCESS(curWindow, Position, level.Name.Or("noLevel"), level.Version.Or("null"));
        rewardIsComplete = true;
        reward.ReloadIfSpent();
        reward.ReportView();
    }

    // The reward waits for the close, so that the player sees it arrive.
    void OnRewardClose()
    {
        BIClientLog.REWARD_AD_CLOSE(curWindow);
        reward.ReloadIfSpent();
        if (rewardIsComplete)
        {
            rewardIsComplete = false;
            Post(NOTICE_MOXEL_REWARD_SUCCESS, curWindow);
            lastRewardPlayTime = GlobalFuncTime.CurrentTimeSec();
            CountTask(VkConst.HallTaskType.WatchAdByReward);
        }
        Post(NOTICE_MOXEL_REWARD_CLOSE, curWindow);
    }

    void OnRewardPlayError()
    {
        BIClientLog.PLAY_REWARD_AD_FAIL(curWindow, Position);
        Post(NOTICE_MOXEL_REWARD_FAIL, MoXelErrorType.PlayError);
        OnRewardLoadFail();
    }

    void ListenToInterstitials()
    {
        On(MOXEL_INTERSTITIAL_LOAD_SUCCESS, OnInterstitialLoadSuccess);
        On(MOXEL_INTERSTITIAL_LOAD_FAIL, OnInterstitialLoadFail);
        // Also at the start, so that the game goes on behind the ad.
        On(MOXEL_INTERSTITIAL_PLAY_START, OnInterstitialPlayStart);
        On(MOXEL_INTERSTITIAL_CLOSED, OnInterstitialClose);
        On(MOXEL_INTERSTITIAL_PLAYBACK_ERROR, OnInterstitialPlayError);
    }

    void OnInterstitialLoadSuccess(Json? ad) => interstitial.OnLoaded(ad);

    static void OnInterstitialPlayStart() => Post(NOTICE_MOXEL_INTERSTITIAL_CLOSE);

    void OnInterstitialLoadFail()
    {
        if (interstitial.IsLoaded)
            return;
        BIClientLog.PLAY_INSERT_LOAD_FAIL();
        interstitial.OnFailed();
    }

    void OnInterstitialClose()
    {
        interstitial.ReloadIfSpent();
        interstitial.ReportView();
        Post(NOTICE_MOXEL_INTERSTITIAL_CLOSE);
        CountTask(VkConst.HallTaskType.WatchAdByInsert);
    }

    void OnInterstitialPlayError()
    {
        ReportInsert(MoXelErrorType.PlayError);
        Post(NOTICE_MOXEL_INTERSTITIAL_FAIL, MoXelErrorType.PlayError);
        interstitial.OnFailed();
    }

    static void CountTask(string kind)
    {
        HallTaskModel.Instance.AddTaskCount(kind, 1);
        HallTaskModel.Instance.AddTaskCount(VkConst.HallTaskType.WatchAdByReIn, 1);
    }

    static void ReportInsert(MoXelErrorType reason, string detail = "-") =>
        BIClientLog.PLAY_INSERT_PLAY_FAIL($"{reason}", detail);
}

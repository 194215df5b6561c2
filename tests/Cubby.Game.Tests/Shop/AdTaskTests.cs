/*
 * Checks that ads and level starts feed the daily tasks: the test confirms the four counted task
 * types in the default table and among the current ones, plays two ads, enters a level, then reads
 * the collected counts.
 */
namespace Cubby.Game.Tests;

/// <summary>The daily tasks that ads and level starts count, which the default table and the server's both hold.</summary>
public sealed class AdTaskTests
{
    static readonly string[] Counted =
    [
        VkConst.HallTaskType.WatchAdByReward,
        VkConst.HallTaskType.WatchAdByInsert,
        VkConst.HallTaskType.WatchAdByReIn,
        VkConst.HallTaskType.EnterGame,
    ];

    static HallTaskModel Tasks => HallTaskModel.Instance;

    [Fact]
    public void A_rewarded_ad_an_ad_break_and_a_level_start_each_count_toward_their_tasks()
    {
        using var game = TestGame.WithAds(level: 40);
        var defaults = UserInfoModel.Instance.HallTaskDataConfig;
        Assert.All(Counted, type => Assert.NotEmpty(defaults.GetIntArray("task", type)));
        Assert.Subset(Tasks.CurrentTaskTypes.ToHashSet(), Counted.ToHashSet());

        Assert.Equal(0, MoxelController.Instance.PlayReward(VkConst.ADBtnPos.MainDailyGift));
        game.WatchAd();
        Assert.Equal(0, MoxelController.Instance.PlayInterstitial());
        game.WatchAd();
        game.EnterLevel(40).PassBanner();
        // In the order of Counted: one rewarded ad, one ad break, 2 for WatchAdByReIn because both
        // ads count there, and one level start.
        Assert.Equal([1, 1, 2, 1], Counted.Select(Tasks.CollectCount));
    }
}

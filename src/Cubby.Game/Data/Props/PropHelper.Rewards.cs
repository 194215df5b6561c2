using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Data;

// What all the windows that hand out rewards have in common.
static partial class PropHelper
{
    /// <summary>A reward from its "id", "count", "seconds" and "imgId".</summary>
    public static PropInfo ReadReward(Json? entry) => ReadReward(entry, default);

    public static PropInfo ReadReward(Json? entry, VkConst.PROP_FROM from) =>
        ReadPrize(entry, "count", from, entry.GetInt("seconds"));

    /// <summary>
    /// The longest that one prize lasts, in seconds: unlimited lives and timed items are counted on in milliseconds as
    /// an int.
    /// </summary>
    public const int MostPrizeSeconds = (int)(int.MaxValue / TimeSpan.MillisecondsPerSecond);

    /// <summary>A prize as a reply or a config lists it, within the bounds of <see cref="BoundPrize"/>.</summary>
    public static PropInfo ReadPrize(Json? entry, string countKey, VkConst.PROP_FROM from, int seconds) =>
        BoundPrize(entry.GetInt("id"), entry.GetInt(countKey), from, seconds, entry.GetInt("imgId"));

    /// <summary>
    /// A prize from outside. A prize only gives, so a count below zero, which would take from the player's balance,
    /// is none; unlimited lives, whose count is seconds, and a timed item last at most <see cref="MostPrizeSeconds"/>.
    /// </summary>
    public static PropInfo BoundPrize(
        int propId,
        long count,
        VkConst.PROP_FROM from = default,
        int seconds = 0,
        int imgId = 0
    ) => CreatePropInfo(propId, PrizeCount(propId, count), from, Math.Clamp(seconds, 0, MostPrizeSeconds), imgId);

    /// <summary>The count of a prize within its bounds, as <see cref="BoundPrize"/> takes it.</summary>
    public static int PrizeCount(int propId, long count) =>
        (int)Math.Clamp(count, 0, propId == Id.HEART_TIME ? MostPrizeSeconds : int.MaxValue);

    /// <summary>A prize made larger by an ad's factor: it stops at its bound rather than wrapping round.</summary>
    public static void Multiply(PropInfo prize, int factor) =>
        prize.Count = PrizeCount(prize.PropId, (long)prize.Count * factor);

    /// <summary>A reward as the business log lists it: "id_count_seconds".</summary>
    public static string Describe(PropInfo reward) => $"{reward.PropId}_{reward.Count}_{reward.Seconds}";

    /// <summary>Logs what a source has paid. Unlimited lives are no amount, and are not logged.</summary>
    /// <param name="joint">What stands between the source and the id of a prop.</param>
    public static void LogReward(PropInfo reward, string source, string joint = "_")
    {
        if (reward.PropId == Id.COIN)
            BIClientLog.LIVE_COIN_DETAIL("pro_coins", source, reward.Count);
        else if (reward.PropId == Id.HEART)
            BIClientLog.LIVE_COIN_DETAIL("pro_hearts", source, reward.Count);
        else if (reward.PropId != Id.HEART_TIME)
            BIClientLog.LIVE_COIN_DETAIL("pro_prop", $"{source}{joint}{reward.PropId}", reward.Count);
    }

    /// <summary>Grants a reward without a notice: its flight is what the counters hear of.</summary>
    public static void Grant(PropInfo reward, VkConst.PROP_FROM from = default) =>
        ChangePropCountNoNotice(reward.PropId, reward.Count, from, reward.Seconds, reward.ImgId);

    /// <summary>Logs and grants the rewards that a window shows, and flies them to their counters.</summary>
    public static void Claim(
        Dictionary<PropInfo, Node> shown,
        string source,
        VkConst.PROP_FROM from = default,
        Action? landed = null
    )
    {
        foreach (var reward in shown.Keys)
        {
            LogReward(reward, source);
            Grant(reward, from);
        }
        ShowCliamRewardAni(shown, landed);
    }
}

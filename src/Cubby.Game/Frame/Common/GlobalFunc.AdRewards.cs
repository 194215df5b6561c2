namespace Cubby.Frame;

// What a window's next rewarded ad grants.
static partial class GlobalFunc
{
    /// <summary>One prop and its count, drawn from the window's list for today; none when it has no rewards.</summary>
    public static Dictionary<int, int> GetAdReward(string window)
    {
        if (AdRewardsOf(window) is { } rewards)
            return SetADRewardInfo(AdRewardTier(window) ?? rewards[VkConst.NORMALABSN]);
        Log.Error("GetAdReward: No reward!! --" + window);
        return [];
    }

    /// <summary>A list of entries: the one drawn when today's play has a list of its own, else the whole default list.</summary>
    public static Json GetAdRewardJson(string window) =>
        SetADRewardInfoJson(AdRewardTier(window)) is { } drawn
            ? Json.Array(drawn)
            : AdRewardsOf(window)?[VkConst.NORMALABSN] ?? Json.Array();

    /// <summary>The prop and count of one entry, drawn by weight; none from an empty list.</summary>
    public static Dictionary<int, int> SetADRewardInfo(Json? entries) =>
        SetADRewardInfoJson(entries) is { } drawn
            ? new() { [drawn.GetInt("id")] = PropHelper.PrizeCount(drawn.GetInt("id"), drawn.GetInt("count")) }
            : [];

    /// <summary>One entry, drawn by weight; the first when none has any, and null from an empty list.</summary>
    public static Json? SetADRewardInfoJson(Json? entries)
    {
        var list = entries.GetList();
        if (list.Count == 0)
            return null;
        var roll = Rng.Game.Range(0f, list.Sum(WeightOf));
        var sum = 0L;
        foreach (var entry in list)
        {
            sum += WeightOf(entry);
            if (sum > roll)
                return entry;
        }
        return list[0];
    }

    /// <summary>An entry's chance against the others': none below zero, and no sum of them past a long.</summary>
    public static long WeightOf(Json entry) => Math.Clamp(entry.GetInt64("weight"), 0, int.MaxValue);

    /// <summary>The props that the segment's lists for a window can grant, each once.</summary>
    public static List<int> GetNewAdRewardIdList(string window) =>
        [
            .. LayerConfigModel
                .Instance.Data.GetList(window, "reward_config", "reward")
                .SelectMany(list => list.GetList())
                .Select(entry => entry.GetInt("id"))
                .Distinct(),
        ];

    static Json? AdRewardsOf(string window) => AdsConfigModel.Instance.GetValue("mainADRewardConfig", window);

    static Json? AdRewardTier(string window)
    {
        var ads = AdsConfigModel.Instance;
        return AdRewardsOf(window)
            .Get($"Day{ads.GetInt("mainOpenDays", window)}", $"Time{ads.GetInt("hasPlayTimes", window)}");
    }
}

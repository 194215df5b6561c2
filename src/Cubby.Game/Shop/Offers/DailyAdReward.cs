namespace Cubby.Shop;

/// <summary>The reward of one showing of the daily gift.</summary>
/// <param name="HaveTimes">The table names it for this claim of this day; it was not drawn.</param>
sealed record DailyAdReward(List<PropInfo> Props, bool HaveTimes)
{
    /// <summary>As the business log wants it: "1_50_0/7_1_3600/".</summary>
    public string RewardStr => string.Concat(Props.Select(prop => $"{prop.PropId}_{prop.Count}_{prop.Seconds}/"));

    /// <summary>Takes the table's entry for a day's n-th claim, or else draws from the day's or the table's "default".</summary>
    public static DailyAdReward Choose(Json? table, int day, int times)
    {
        var today = table.Get($"Day{day}");
        var named = today.Get($"Time{times}");
        var entries = named?.Items ?? SetAdRewardByWeight((today ?? table).GetList("default"));
        return new([.. entries.Select(ToProp)], HaveTimes: named is not null);
    }

    // A list of lists gives one entry from each of them.
    static IEnumerable<Json> SetAdRewardByWeight(List<Json> list)
    {
        List<List<Json>> groups = list is [{ IsArray: true }, ..] ? [.. list.Select(group => group.GetList())] : [list];
        return groups.Select(SingleRewardByWeight).OfType<Json>();
    }

    static Json? SingleRewardByWeight(List<Json> entries)
    {
        var rest = (long)Rng.Game.Range(0, (int)Math.Min(entries.Sum(GlobalFunc.WeightOf), int.MaxValue));
        foreach (var entry in entries)
        {
            rest -= GlobalFunc.WeightOf(entry);
            if (rest < 0)
                return entry;
        }
        return null;
    }

    static PropInfo ToProp(Json entry) => PropHelper.ReadReward(entry, VkConst.PROP_FROM.AD_DAILY_REWARD);
}

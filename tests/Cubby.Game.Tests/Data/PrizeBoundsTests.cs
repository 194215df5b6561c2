/*
 * Feeds extreme numbers to the code that turns JSON into prizes and checks what comes out or what
 * the player ends up with. Two kinds of answer are expected: readers of rewards bring the number
 * within bounds and still give a prize, while a medal match rule is turned down with null. The
 * reader cases sit in a table of named functions that one theory runs, and the other tests go
 * through a window, a rule or a direct grant.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

/// <summary>
/// The readers of prizes that replies and rules list: a count below zero, one past an int, a duration far ahead or
/// weights whose sum is past an int are read within bounds, and a rule that can't be is refused whole.
/// </summary>
public sealed class PrizeBoundsTests
{
    const int Huge = int.MaxValue;

    /// <summary>
    /// The values are functions because they use models that exist once the test has made its game.
    /// The theory is handed the name and looks the function up here.
    /// </summary>
    static readonly Dictionary<string, Func<IEnumerable<PropInfo>>> Readers = new()
    {
        ["an ad's reward below zero"] = () => AdReward("""[{"id": 1, "count": -5, "weight": 1}]"""),
        ["an ad's unlimited lives past a prize's length"] = () =>
            AdReward($$"""[{"id": 7, "count": {{Huge}}, "weight": 1}]"""),
        ["an ad's reward drawn from weights whose sum is past a long"] = () =>
            AdReward(
                $$"""[{"id": 1, "count": 5, "weight": {{long.MaxValue}}}, {"id": 3, "count": 1, "weight": {{long.MaxValue}}}]"""
            ),
        ["the start's ad offer below zero"] = StartOffer,
        ["the daily ad gift drawn from weights past an int"] = () =>
            DailyAdReward
                .Choose(
                    Json.Parse(
                        $$"""{"default": [{"id": 1, "count": -5, "weight": {{Huge}}}, {"id": 3, "count": 1, "weight": {{Huge}}}]}"""
                    ),
                    day: 1,
                    times: 0
                )
                .Props,
        ["a match's prize of unlimited lives for ever"] = () =>
            MatchPrize.Read(
                Json.Parse($$"""[{"id": 7, "num": {{Huge}}}, {"id": 10, "num": 1, "seconds": {{Huge}}}]""")
            ),
        ["a chest's prize that an ad's factor takes past an int"] = () =>
        {
            var claim = new ChestClaim(VkConst.PROP_FROM.STAR_CHEST);
            claim.Rewards.Clear();
            // Huge / 2 + 1 is 1073741824, which still fits an int. Three times that is 3221225472,
            // past the limit of 2147483647.
            claim.Rewards.Add(PropHelper.CreatePropInfo(Id.COIN, Huge / 2 + 1));
            claim.Multiply(3);
            return claim.Rewards;
        },
    };

    public static TheoryData<string> ReaderNames => [.. Readers.Keys];

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void A_prize_that_a_reply_or_a_rule_lists_out_of_bounds_is_read_within_them(string reader)
    {
        using var game = TestGame.WithModels();

        var prizes = Readers[reader]().ToList();

        // A reader that dropped its prizes would otherwise pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(prizes);
        foreach (var prize in prizes)
        {
            // For unlimited lives the count is itself a time in seconds, so it has the limit of a
            // duration and not that of an int.
            var most = prize.PropId == Id.HEART_TIME ? PropHelper.MostPrizeSeconds : int.MaxValue;
            Assert.InRange(prize.Count, 0, most);
            Assert.InRange(prize.Seconds, 0, PropHelper.MostPrizeSeconds);
        }
    }

    // Claimed through its window, today's prize neither takes coins nor gives unlimited lives for longer than a prize.
    [Theory]
    [InlineData("""{"id": 1, "num": -500}""")]
    [InlineData("""{"id": 7, "num": 2147483647}""")]
    public void The_daily_reward_pays_nothing_out_of_bounds(string reward)
    {
        // The player starts with 300 coins, so a prize of -500 that got through would show in the
        // balance.
        using var game = TestGame.InLobby(level: 27, coins: 300).CloseWindows();
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.dailyReward] = Json.Parse(
            $$"""{"sn": "d1", "canDraw": true, "consecutive_days": 1, "reward": {{reward}}}"""
        );
        game.Open<HallNewDailyRewardWindow>();
        game.Tap("claim").Wait(5);

        var player = UserInfoModel.Instance;
        Assert.Equal(300, player.Coins);
        // The limit is in seconds and the time left in milliseconds. Multiplying by a double keeps
        // the product from overflowing an int.
        Assert.InRange(player.UnlimitedLivesMillisLeft, 0, PropHelper.MostPrizeSeconds * 1000.0);
    }

    /// <summary>
    /// The values are JSON text. Those for a box entry carry quotes of their own because the rule
    /// stores these numbers as strings.
    /// </summary>
    public static TheoryData<string, string> MedalRules =>
        new()
        {
            { "heartTime", "-1" },
            { "heartTime", $"{Huge}" },
            { "gift", "[3, -8, 15]" },
            { "score", "[10, -6, 4, 2]" },
            { "count", "\"-40\"" },
            { "seconds", "\"-1\"" },
            { "seconds", $"\"{Huge}\"" },
            { "lives", $"\"{Huge}\"" },
        };

    // The last sound rule stays rather than boxes that take, or lives for ever.
    [Theory]
    [MemberData(nameof(MedalRules))]
    public void A_medal_match_rule_with_a_number_out_of_bounds_is_refused_whole(string member, string value)
    {
        var rule = Json.Parse(
            """
            {"heartTime": 1800, "gift": [3, 8, 15], "score": [10, 6, 4, 2], "reward": [
              [{"id": "1", "count": "40", "seconds": "0"}],
              [{"id": "10", "count": "1", "seconds": "3600"}],
              [{"id": "7", "count": "3600", "seconds": "0"}]]}
            """
        );
        // The untouched rule must be accepted first. The null at the end can then come from
        // nothing but the one number that is changed in between.
        Assert.NotNull(MedalMatchConfigModel02.JsonDataToData(rule));

        var boxes = rule["reward"]!;
        // "count" and "seconds" change the coin box and the second box. "lives" isn't a member of
        // the rule: it stands for the count of the third box, which holds unlimited lives. Other
        // names are members of the rule itself.
        var (box, reward) = member switch
        {
            "count" => (boxes[0]![0]!, "count"),
            "seconds" => (boxes[1]![0]!, "seconds"),
            "lives" => (boxes[2]![0]!, "count"),
            _ => (rule, member),
        };
        box[reward] = Json.Parse(value);

        Assert.Null(MedalMatchConfigModel02.JsonDataToData(rule));
    }

    /// <summary>
    /// The reader returns pairs of prop and count. They go on through CreatePropInfo, so the bounds
    /// are checked on the finished prize.
    /// </summary>
    static List<PropInfo> AdReward(string entries) =>
        [
            .. GlobalFunc
                .SetADRewardInfo(Json.Parse(entries))
                .Select(prize => PropHelper.CreatePropInfo(prize.Key, prize.Value)),
        ];

    /// <summary>
    /// Stores an offer with one fixed reward and one drawn by weight, all with negative counts,
    /// then flattens what StartAdOffer gives into a single list of prizes.
    /// </summary>
    static IEnumerable<PropInfo> StartOffer()
    {
        LayerConfigModel.Instance.Data.EnsureObject("offer")["reward_config"] = Json.Parse(
            """
            {"reward": [[{"id": 8, "count": -5}], [
              {"id": 4096, "count": -1, "weight": 1}, {"id": 8192, "count": -2, "weight": 1}]]}
            """
        );
        return new StartAdOffer("offer")
            .GetMainAdReward()
            .Values.SelectMany(counts => counts)
            .Select(prize => PropHelper.CreatePropInfo(prize.Key, prize.Value));
    }

    // Each life waits in the inbox as an entry of its own, so a grant past any real prize fills it only to the brim.
    [Fact]
    public void A_grant_of_lives_past_any_prize_fills_the_inbox_only_to_its_brim()
    {
        using var game = TestGame.WithModels();
        // Added one by one without a limit, this grant would mean over two billion entries. The
        // five after it meet a full inbox and must not push it past the brim.
        PropHelper.ChangePropCount(Id.HEART, Huge);
        PropHelper.ChangePropCount(Id.HEART, 5);
        Assert.Equal(PropHelper.MostInboxLives, UserInfoModel.Instance.LiveList.Count);
    }
}

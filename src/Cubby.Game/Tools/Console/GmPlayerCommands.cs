/*
 * Maps console words to changes of the player's record, the hall tasks and the events, and
 * previews chest draws as text. A handler takes its words from GmArgs, whose strict readers throw
 * on a missing or malformed number, while the lenient ones let the command do nothing. Where a
 * notice follows an edit, the edit comes first, so that listeners see the new state.
 */
using static Cubby.Frame.ViewComponent;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Tools;

/// <summary>The console's commands for the player's record and the events.</summary>
static class GmPlayerCommands
{
    const int ChestSlots = 3;
    const int MostCrowns = 3;

    static UserInfoModel Player => UserInfoModel.Instance;

    public static Dictionary<string, Action<GmArgs>> Table() =>
        new()
        {
            ["changeself"] = GiveProp,
            ["clearliveList"] = _ => EmptyInbox(),
            ["taskOnceFinish"] = _ => FinishATask(),
            ["changeCrownLevel"] = args => Player.CrownLevel = Math.Clamp(args.IntOrNought(0), 0, MostCrowns),
            ["AddCoinToPiggyBank"] = args => SendNotification(NOTICE_HALL_PIG_GAIN_COIN, args.Int(0)),
            ["closeDaily_challenge"] = args => SendNotification(NOTICE_GM_CLOSE_DAILY_COLLECT, args.IntOrNought(0)),
            ["resetDaily_challenge"] = ResetDailyChallenge,
            ["play_side_level"] = _ => MonthActivityHelper.isGm = true,
        };

    /// <summary>Draws chests without granting them, and sums up what each of their slots gave.</summary>
    public static string PreviewChests(string kind, int count)
    {
        var source = kind == "star" ? VkConst.PROP_FROM.STAR_CHEST : VkConst.PROP_FROM.LEVEL_CHEST;
        // Chests are drawn one after another into a single flat sequence, and a negative count
        // draws none.
        var grants = Enumerable.Range(0, Math.Max(0, count)).SelectMany(_ => ChestHelper.GetChestReward(source));
        // A grant's slot is its index modulo 3, which holds only if each chest yields exactly
        // three grants. With two chests, indexes 0 and 3 fall into the first slot. A prop found in
        // two slots gets a line for each.
        return string.Concat(
            from grant in grants.Index()
            group grant.Item by grant.Index % ChestSlots into slot
            from prop in slot.GroupBy(grant => grant.PropId)
            select $"{VkConst.PROP_NAME.GetValueOrDefault(prop.Key, $"{prop.Key}")} : {prop.Sum(grant => grant.Count)}\n"
        );
    }

    static void GiveProp(GmArgs args)
    {
        // A missing or malformed id or count gives nothing. The third word may be left out and
        // then counts as 0, but a malformed one throws.
        if (args.TryInt(0) is { } id && args.TryInt(1) is { } count)
            PropHelper.ShowRewardWindow([
                PropHelper.CreatePropInfo(id, count, VkConst.PROP_FROM.GM, args.IntOrNought(2)),
            ]);
    }

    static void EmptyInbox()
    {
        Player.LiveList.Clear();
        SendNotification(NOTICE_GIFT_LIFE_CHANGE);
    }

    static void FinishATask()
    {
        var tasks = HallTaskModel.Instance;
        // Picks the first unfinished task that still lacks something and adds just the shortfall:
        // with 7 of 10 collected, it adds 3. When no task qualifies, the search gives null and
        // nothing happens.
        if (
            tasks.CurrentTaskTypes.FirstOrDefault(type => !tasks.GetTaskIsFinish(type) && Missing(type) > 0) is { } open
        )
            tasks.AddTaskCount(open, Missing(open));

        int Missing(string type) => tasks.GetTaskMaxCount(type) - tasks.CollectCount(type);
    }

    static void ResetDailyChallenge(GmArgs args)
    {
        // Without arguments both values become 0. A type without a count throws here, before the
        // record is touched.
        var (type, count) = args.Count == 0 ? (0, 0) : (args.Int(0), args.Int(1));
        var challenge = Player.Server.EnsureObject("dailyCollectData");
        (challenge["collectType"], challenge["maxCollectNum"]) = (type, count);
        Player.Save();
        SendNotification(NOTICE_GM_RESET_DAILY_COLLECT);
    }
}

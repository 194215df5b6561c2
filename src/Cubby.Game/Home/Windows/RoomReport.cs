/*
 * Collects what the log needs about one finished room, and opens reward windows with a log entry
 * on either side. Config and Style are read once, when the report is made, while the rewards and
 * the home's room type are read at each use. Both public ways to grant end in the private Grant,
 * which logs the showing, opens the window and passes on a callback that logs the claim.
 */
namespace Cubby.Home;

/// <summary>What the finish and comment windows tell the business log about a finished room.</summary>
sealed class RoomReport(string room)
{
    static GameHouseModel Home => GameHouseModel.Instance;

    public string Room => room;
    public RoomConfig Config { get; } = GameHouseModel.ConfigOf(room);
    /// <summary>
    /// Choices changed after the report is made don't show in its entries.
    /// </summary>
    public string Style { get; } = string.Join(',', Home.GetRoomAllChooseStyle(room));
    public (string Ids, string Counts) Reward => (Home.GetFinishRewardId(room), Home.GetFinishRewardCount(room));
    public (string Ids, string Counts) SuccessReward =>
        (Home.GetSuccessRewardsId(room), Home.GetSuccessRewardsCount(room));

    /// <summary>
    /// The roomId replaces the room's own id in the entry, for callers that log it under another
    /// one.
    /// </summary>
    public void Shown(string window, string? roomId = null) =>
        BIClientLog.HOUSE_FINISH_WINDOW(window, roomId ?? room, Style, Reward.Ids, Reward.Counts, Home.CurRoomType);

    public void Clicked(string window, string button) =>
        BIClientLog.HOUSE_FINISH_CLICK(
            window,
            Home.GetBiFjId(),
            button,
            Style,
            Reward.Ids,
            Reward.Counts,
            Home.CurRoomType
        );

    /// <summary>Opens the reward window, and logs its showing and its claim.</summary>
    public static void Grant(List<PropInfo> props, string source, Action? then = null, bool isShowGuide = false) =>
        Grant(props, HouseLog.Listed(props), source, then, isShowGuide);

    /// <summary>Opens the reward window for leaving the finished room, with the guide to the next.</summary>
    public void GrantSuccessRewards(Action then) =>
        Grant(Home.GetSuccessRewards(room) ?? [], SuccessReward, "finish", then, isShowGuide: true);

    static void Grant(
        List<PropInfo> props,
        (string Ids, string Counts) listed,
        string source,
        Action? then,
        bool isShowGuide
    )
    {
        // Taken once, so the showing and the claim are logged with the same ids and counts.
        var (ids, counts) = listed;
        BIClientLog.HOUSE_REWARD_WINDOW(Home.GetBiFjId(), ids, counts, source, Home.CurRoomType);
        PropHelper.ShowRewardWindow(props, Claimed, source, isShowGuide: isShowGuide);

        // Logs the claim before going on, because the continuation may change the home's state
        // that the entry reads.
        void Claimed()
        {
            BIClientLog.HOUSE_REWARD_CLAIM(Home.GetBiFjId(), ids, counts, source, Home.CurRoomType);
            then?.Invoke();
        }
    }
}

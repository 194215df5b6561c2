namespace Cubby.Lobby;

/// <summary>The reward for updating the game. One that is empty or malformed closes by itself, and goes on waiting.</summary>
sealed class HallUpdateRewardWindow : GiftWindow
{
    public HallUpdateRewardWindow() => ViewName = "hall_update_reward";

    const int ShownEvent = 204681157;
    const int ClickedEvent = 204681158;
    const int ClaimedEvent = 204681159;
    const float CellSide = 100;
    const float PropScale = 0.6f;
    const int MostInOneRow = 4;
    static readonly string[] RequiredKeys = ["id", "count", "seconds"];

    // With seven or nine rewards, the second row stands between the cells of the first.
    static readonly Dictionary<int, float> SecondRowNudge = new() { [7] = 60, [9] = 45 };

    string[] biRewards = [];
    Node cells = null!;
    GridLayout layout = null!;

    /// <summary>How far right a cell moves once the grid is frozen.</summary>
    public static float NudgeOf(int count, int index) => index % 2 == 1 ? SecondRowNudge.GetValueOrDefault(count) : 0;

    protected override Node RewardArea() =>
        new Node("rewards")
            .Sized(520, 2 * CellSide + 20)
            .With(layout = new GridLayout { CellSize = new(CellSide), Spacing = new(4, 10) })
            .Bind(out cells);

    protected override Dictionary<PropInfo, Node> ShowRewards(IReadOnlyList<PropInfo> rewards, Vector2? alignment)
    {
        Dictionary<PropInfo, Node> shown = [];
        layout.Enabled = true;
        layout.Rows = rewards.Count > MostInOneRow ? 2 : 1;
        cells.DestroyChildren();
        foreach (var reward in rewards)
        {
            var cell = cells.Add(new Node("propObj").Sized(CellSide, CellSide));
            PropHelper
                .AddPropToBlockNode(
                    cell,
                    reward.PropId,
                    reward.Count,
                    reward.Seconds,
                    reward.ImgId,
                    alignment: Anchor.BottomRight,
                    size: new(CellSide)
                )
                .SetScale(PropScale);
            shown.TryAdd(reward, cell);
        }
        After(0, () => FreezeLayout(rewards.Count));
        return shown;
    }

    void FreezeLayout(int count)
    {
        layout.Rebuild();
        layout.Enabled = false;
        foreach (var (index, cell) in cells.Children.Index())
            cell.X += NudgeOf(count, index);
    }

    protected override void OnShow(object?[] args)
    {
        var config = UserInfoModel.Instance.UpdateReward.Get("config");
        var entries = config.GetList("reward");
        var rewards = entries.ConvertAll(PropHelper.ReadReward);
        if (
            config is null
            || !entries.TrueForAll(IsReadable)
            || rewards.Exists(reward => reward.PropId == 0 || reward.Count <= 0)
        )
        {
            Skip("error::the update reward is malformed");
            return;
        }
        if (rewards.Count == 0)
        {
            Skip("zero");
            return;
        }
        // The server names a word of ours, or, for a message of its own, sends the text itself.
        var word = config.GetString("word");
        ShowGift("gift_update", Word.Find(word) ?? word, rewards);
        Text.Node.Name = "updateText";
        biRewards = [.. rewards.Select(PropHelper.Describe)];
        BIClientLog.BI_COMMON(ShownEvent, biRewards);
    }

    protected override void Claim(Dictionary<PropInfo, Node> shown)
    {
        BIClientLog.BI_COMMON(ClickedEvent, biRewards);
        PropHelper.Claim(shown, "update_reward", VkConst.PROP_FROM.UPDATE_REWARD);
        UserInfoModel.Instance.SetUpdateRewardStatus(VkConst.UpdateRewardStatus.Received);
        UserInfoModel.Instance.UpdateRewardToServer();
        BIClientLog.BI_COMMON(ClaimedEvent, biRewards);
    }

    // Each of these is an integer, or an integer's text.
    static bool IsReadable(Json entry) =>
        RequiredKeys.All(key =>
            entry[key] is { } value && (value.IsInt || value.IsString && int.TryParse(value.GetString(), out _))
        );

    // On the next frame, as a show that has nothing to show.
    void Skip(string reason) =>
        After(
            0,
            () =>
            {
                BIClientLog.BI_COMMON(ShownEvent, reason);
                Close();
            }
        );
}

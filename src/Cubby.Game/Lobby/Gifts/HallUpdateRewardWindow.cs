namespace Cubby.Lobby;

/// <summary>The reward for updating the game. One that is empty or malformed closes by itself, and goes on waiting.</summary>
sealed class HallUpdateRewardWindow : GiftWindow
{
    const int ShownEvent = 204681157;
    const int ClickedEvent = 204681158;
    const int ClaimedEvent = 204681159;

    string[] biRewards = [];

    protected override void OnShow(object?[] args)
    {
        var config = UserInfoModel.Instance.UpdateReward.Get("config");
        var rewards = config.GetList("reward").ConvertAll(PropHelper.ReadReward);
        if (config is null || rewards.Exists(reward => reward.PropId == 0 || reward.Count <= 0))
        {
            Skip("error::the update reward is malformed");
            return;
        }
        if (rewards.Count == 0)
        {
            Skip("zero");
            return;
        }
        ShowGift("gift_update", config.GetString("word"), rewards);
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

    void Skip(string reason)
    {
        BIClientLog.BI_COMMON(ShownEvent, reason);
        Close();
    }
}

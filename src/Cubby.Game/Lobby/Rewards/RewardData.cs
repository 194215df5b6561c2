namespace Cubby.Lobby;

/// <summary>What the reward window is opened with.</summary>
/// <param name="Action">Runs when the window closes.</param>
/// <param name="Title">"reward" congratulates, and "shop" confirms a purchase.</param>
sealed record RewardData(
    List<PropInfo> PropInfos,
    Action? Action = null,
    string? Source = null,
    VkConst.PROP_FROM From = VkConst.PROP_FROM.NULL,
    string Title = RewardData.RewardTitle
)
{
    public const string RewardTitle = "reward";
}

/// <summary>The rewards of one flight to the counters, each with the node from which it starts.</summary>
sealed record CliamRewardAniData(Dictionary<PropInfo, Node> PropInfoDict, Action? Action = null);

/// <summary>Announces a coin grant to the top bar, which runs the callback when those coins have landed.</summary>
sealed record GainCoinData(Action? Callback = null, Vector2? Pos = null);

/// <summary>A floating amount.</summary>
/// <param name="Type">"add" or "subtract".</param>
/// <param name="Styel">The currency: "money", "coin" or "sideCoin".</param>
sealed record CoinTipWindowData(string TextStr, string Type, Vector2 Position, string Styel);

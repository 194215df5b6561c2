namespace Cubby.Kits;

/// <summary>A centred row of rewards, as large as its node allows.</summary>
sealed class RewardStrip : Component
{
    // From one reward's middle to the next one's, in their own size.
    const float Pitch = 1.1f;

    /// <summary>Each reward and its node, as <see cref="PropHelper.ShowCliamRewardAni"/> takes them.</summary>
    public Dictionary<PropInfo, Node> Shown { get; private set; } = [];

    /// <summary>Shows the rewards in a row; with a name, each is named by it and its place, from 0.</summary>
    public void Show(IEnumerable<PropInfo> rewards, string? name = null)
    {
        List<PropInfo> all = [.. rewards];
        var size = MathF.Min(Node.Height, Node.Width / (Math.Max(1, all.Count) * Pitch));
        Node.DestroyChildren();
        Shown = [];
        foreach (var (index, reward) in all.Index())
        {
            var node = Kit.Reward(reward, size).At((index - (all.Count - 1) / 2f) * size * Pitch, 0);
            Shown[reward] = Node.Add(name is null ? node : node.Named(name + index));
        }
    }
}

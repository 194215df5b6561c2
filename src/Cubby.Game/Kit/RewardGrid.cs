/*
 * Rebuilds its node's children on each Show, cutting the list into rows that are centred one by
 * one; Shown then holds the latest call's nodes.
 */
namespace Cubby.Kits;

/// <summary>Any number of rewards in centred rows, as large as its node allows.</summary>
sealed class RewardGrid : Component
{
    const float LargestSide = 240;
    const float Pitch = 1.12f;
    const int MostInOneRow = 3;

    /// <summary>Each reward and its node, as <see cref="PropHelper.ShowCliamRewardAni"/> takes them.</summary>
    public Dictionary<PropInfo, Node> Shown { get; private set; } = [];

    public static Node Create(float width, float height, out RewardGrid grid) =>
        Kit.Area(width, height).Named("rewards").With(grid = new());

    public void Show(IReadOnlyList<PropInfo> rewards)
    {
        Node.DestroyChildren();
        Shown = [];
        // Four or more take the rounded-up root, so 5 give 3 columns; none still counts as 1,
        // since Chunk throws on 0.
        var columns =
            rewards.Count <= MostInOneRow ? Math.Max(rewards.Count, 1) : (int)MathF.Ceiling(MathF.Sqrt(rewards.Count));
        var rows = rewards.Chunk(columns).ToList();
        var pitch = MathF.Min(LargestSide * Pitch, MathF.Min(Node.Width / columns, Node.Height / rows.Count));
        foreach (var (y, row) in rows.Index())
        foreach (var (x, reward) in row.Index())
        {
            // With rows of 3 and 2, the second row sits at x -0.5 and 0.5, y -0.5, times the
            // pitch.
            var place = new Vector2(x - (row.Length - 1) / 2f, (rows.Count - 1) / 2f - y) * pitch;
            Shown[reward] = Node.Add(Kit.Reward(reward, pitch / Pitch).At(place));
        }
    }
}

namespace Cubby.Lobby;

/// <summary>Rewards in cells of one size, side by side on a grid, each cell holding its prop widget.</summary>
static class RewardCells
{
    const float Spacing = 20;

    public static Node Grid(float width, float height, float side) =>
        new Node("rewards").Sized(width, height).With(new GridLayout { CellSize = new(side), Spacing = new(Spacing) });

    /// <summary>Replaces the grid's cells with one for each reward, and gives each reward's cell.</summary>
    /// <param name="namePrefix">When given, cell k is named it followed by k; otherwise each is a "cell".</param>
    public static Dictionary<PropInfo, Node> Fill(
        Node grid,
        IReadOnlyList<PropInfo> rewards,
        float side,
        Vector2? alignment = null,
        string? namePrefix = null
    )
    {
        grid.DestroyChildren();
        Dictionary<PropInfo, Node> shown = [];
        foreach (var (k, reward) in rewards.Index())
        {
            var cell = grid.Add(new Node(namePrefix is null ? "cell" : $"{namePrefix}{k}").Sized(side, side));
            PropHelper.AddPropToBlockNode(
                cell,
                reward.PropId,
                reward.Count,
                reward.Seconds,
                reward.ImgId,
                alignment: alignment,
                size: new(side)
            );
            shown.TryAdd(reward, cell);
        }
        return shown;
    }
}

namespace Cubby.Kits;

static partial class Kit
{
    /// <summary>A prop's icon with its count or duration, in a square.</summary>
    public static Node Reward(int propId, int count, float size = PropControl.Side, int seconds = 0, int imgId = 0)
    {
        var node = Area(size, size).Named("reward");
        PropHelper.AddPropToBlockNode(node, propId, count, seconds, imgId);
        return node;
    }

    public static Node Reward(PropInfo prop, float size = PropControl.Side) =>
        Reward(prop.PropId, prop.Count, size, prop.Seconds, prop.ImgId);

    /// <summary>A row of rewards that shrink to fit. Bind its <see cref="Kits.RewardStrip"/> to fill it later.</summary>
    public static Node RewardStrip(
        IEnumerable<PropInfo>? rewards = null,
        float width = ContentWidth - 40,
        float height = PropControl.Side
    )
    {
        var node = Area(width, height).Named("rewards");
        node.Add<RewardStrip>().Show(rewards ?? []);
        return node;
    }
}

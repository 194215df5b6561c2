namespace Cubby.Items;

/// <summary>Knows the running level's collectors, and decides which of them gets a cube.</summary>
sealed class CollectItemManager : Component
{
    public static CollectItemManager? Instance { get; private set; }

    /// <summary>Offers a cleared cube, whose colour (0 to 5) is no goal, to the collectors.</summary>
    public void Feed(Shape cube, int colour)
    {
        // TODO(items): pick the collectors, and CollectionManager.Launch a flight to each in its CollectorBatch.
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>A cube is flying to a collector.</summary>
    public bool IsCollecting() => false;
}

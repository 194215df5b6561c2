namespace Cubby.Items;

/// <summary>How the pieces of each goal fly to their icon.</summary>
static class GoalFlights
{
    // TODO(items): the flights of Duck, GiantDuck, Carrot, Penguin, Bird, Ufo and Gift.
    public static CollectAnimation For(int goalType, CollectionManager pool) =>
        goalType switch
        {
            _ => pool.GetFreeCollectAnimation<SolidColorCollectStrategyAnim>(),
        };
}

namespace Cubby.Items;

/// <summary>How the pieces of each goal fly to their icon.</summary>
static class GoalFlights
{
    public static CollectAnimation For(int goalType, CollectionManager pool) =>
        goalType switch
        {
            GoalType.Duck or GoalType.GiantDuck => pool.GetFreeCollectAnimation<DuckCollectStrategy>(),
            GoalType.Penguin => pool.GetFreeCollectAnimation<PenguinCollectStrategy>(),
            GoalType.Ufo => pool.GetFreeCollectAnimation<UfoCollectStrategy>(),
            GoalType.Gift => pool.GetFreeCollectAnimation<RingBoxCollectStrategy>(),
            GoalType.Bird => pool.GetFreeCollectAnimation<BirdCollectStrategy>(),
            GoalType.Carrot => pool.GetFreeCollectAnimation<CarrotCollectStrategy>(),
            _ => pool.GetFreeCollectAnimation<SolidColorCollectStrategyAnim>(),
        };
}

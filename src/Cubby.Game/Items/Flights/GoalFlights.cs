namespace Cubby.Items;

/// <summary>How the pieces of each goal fly to their icon.</summary>
static class GoalFlights
{
    /// <summary>The kind of flight of cubes, diamonds and every goal without a flight of its own.</summary>
    public const string SolidColorKey = "SolidColorCollectStrategy";

    public static CollectAnimation For(int goalType, CollectionManager pool) =>
        goalType switch
        {
            GoalType.Duck or GoalType.GiantDuck => pool.TakeCollectAnimation<DuckCollectStrategy>(
                "DuckCollectStrategy"
            ),
            GoalType.Penguin => pool.TakeCollectAnimation<PenguinCollectStrategy>("PenguinCollectStrategy"),
            GoalType.Ufo => pool.TakeCollectAnimation<UfoCollectStrategy>("UfoCollectStrategy"),
            GoalType.Gift => pool.TakeCollectAnimation<RingBoxCollectStrategy>("RingBoxCollectStrategy"),
            GoalType.Bird => pool.TakeCollectAnimation<BirdCollectStrategy>("BirdCollectStrategy"),
            GoalType.Carrot => pool.TakeCollectAnimation<CarrotCollectStrategy>("CarrotCollectStrategy"),
            _ => pool.TakeCollectAnimation<SolidColorCollectStrategyAnim>(SolidColorKey),
        };
}

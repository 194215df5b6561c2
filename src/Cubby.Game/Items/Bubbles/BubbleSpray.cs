namespace Cubby.Items;

/// <summary>The bubbles that a soap or a submarine leaves round it. Each is one more for the level's bubble goal.</summary>
static class BubbleSpray
{
    const float ShortestFlight = 0.4f;
    const float LongestFlight = 0.6f;
    const float StartScale = 0.4f;

    /// <summary>The name of a bubble on its way, by which the board's effects know it.</summary>
    public const string FlightName = "bubble";

    public static void Over(IEnumerable<Slot> cells, Vector2 from)
    {
        // Once the level has been told that its goals are reached, they must stay so.
        if (CollectionManager.Instance is not { } goals || goals.GetCollectComplete())
            return;
        foreach (var cell in cells.Where(LevelManager.CanAddBubble))
        {
            if (goals.GoalItems.ContainsKey(GoalType.Bubble))
                goals.IncreaseGoal(GoalType.Bubble);
            Send(cell, from);
        }
    }

    static void Send(Slot cell, Vector2 from)
    {
        cell.LockUsing = true;
        var seconds = Rng.Game.Range(ShortestFlight, LongestFlight);
        Timer.RegisterOnComplete(seconds, () => Bubble.Land(cell), cell);
        if (ResourceManager.CreateEffect(FlightName, seconds) is not { } flight)
            return;

        // The pooled effect flies the bubble's own picture, which leaves it as it goes back to its pool.
        var picture = flight.Add(Engine.Sprite.Create(Bubble.PictureName));
        Timer.RegisterOnComplete(seconds, picture.Destroy, cell);
        flight.OnLayer(Layers.Chip).Scaled(StartScale).WorldPosition = from;
        flight.MoveWorldTo(cell.WorldPosition, seconds).SetEase(Ease.OutBack);
        flight.ScaleTo(1, seconds);
    }
}

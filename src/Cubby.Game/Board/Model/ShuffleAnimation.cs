namespace Cubby.Boards;

/// <summary>The way of one shuffled cube's picture to its new cell.</summary>
static class ShuffleAnimation
{
    /// <summary>When the cubes pass each other, and take their new places in the draw order.</summary>
    public const float CrossingSeconds = 0.75f;

    const float PauseSeconds = 0.3f;
    const float MoveSeconds = 1;
    const float Overshoot = 1.56f;

    /// <summary>Puts a cube into a cell, and sends its picture after it.</summary>
    public static void ShuffleWith(Slot targetSlot, Shape shape)
    {
        var node = shape.Node;
        var from = node.Position;
        node.KillTweens(complete: true);
        targetSlot.SetShape(shape, updateSortingOrder: false);
        node.Position = from;
        Tween
            .Sequence(node)
            .AppendInterval(PauseSeconds)
            .Append(node.MoveTo(targetSlot.Node.Position, MoveSeconds).SetEase(Ease.InOutBack, Overshoot))
            .InsertCallback(CrossingSeconds, shape.UpdateSortingOrder);
    }
}

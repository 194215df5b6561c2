namespace Cubby.Items;

/// <summary>The flight of an item that makes an entrance of its own before it swings up to its goal.</summary>
abstract class ItemFlight : CollectAnimation
{
    const float ColumnDelay = 0.1f;
    const float SwingDivisor = 4;
    const float LeastSwing = 0.6f;
    const int OrdersInUnitOfHeight = 100;
    const int OrdersInUnitOfWidth = 10;

    /// <summary>How much later than the first column of its batch it sets off.</summary>
    protected float Stagger => ColumnDelay * XDistance;

    protected sealed override void StartAnimation()
    {
        CountInFlight();
        Enter(RenderNode, RenderNode.WorldPosition);
    }

    /// <summary>Lays the curve out, and plays the entrance that leads to it.</summary>
    protected abstract void Enter(Node piece, Vector2 start);

    /// <summary>Sets the curve's control point, and its time by the length of the way from the start.</summary>
    protected void Aim(Vector2 start, Vector2 control, float secondsPerUnit)
    {
        MiddlePoint = control;
        CurveDuration = secondsPerUnit * PathLength(start);
    }

    /// <summary>Aims by a point that lies some way below the lowest piece of its column.</summary>
    protected void AimBelow(Vector2 start, float depth, float secondsPerUnit)
    {
        var swing = SwingTowardsTarget(start.X, SwingDivisor, LeastSwing);
        Aim(start, start + new Vector2(swing, -(YDistance + depth)), secondsPerUnit);
    }

    /// <summary>Lifts the piece off the board, in front of those that start lower or further left.</summary>
    protected void LiftTo(Layer layer, Vector2 start) =>
        RenderNode.OnLayer(layer, OrdersInUnitOfHeight * (int)start.Y + OrdersInUnitOfWidth * (int)start.X);

    protected void StartCurve()
    {
        EaseType = Ease.OutSine;
        BeforeCollect();
    }

    /// <summary>Starts the curve, along which the piece takes on the size of its icon.</summary>
    protected void StartCurveAndShrink()
    {
        StartCurve();
        RenderNode.ScaleTo(GoalImageScale, CurveDuration).SetEase(Ease.Linear);
    }
}

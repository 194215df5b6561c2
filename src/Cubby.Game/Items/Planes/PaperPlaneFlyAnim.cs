namespace Cubby.Items;

/// <summary>
/// A plane that flies by two curves of time, out to the side and up, then down onto a cell, turning its nose toward
/// the cell on the way down. It has no end of its own and rests where the curves end. Nothing launches one: the
/// board's planes fly with <see cref="FlyPlaneAni"/>.
/// </summary>
sealed class PaperPlaneFlyAnim : Component
{
    const float LookFrom = 0.4f;
    const float TurnSeconds = 0.5f;
    const float NoseDegrees = 140;
    const float SideReach = 3;
    const float Rise = 3;

    // The curves' keys are at these times; the last one holds.
    static readonly float[] KeyTimes = [0, 0.5f, 1.2f];

    readonly float[] curveX = new float[3];
    readonly float[] curveY = new float[3];
    Vector2 target;
    float timer;
    bool isShot;

    /// <summary>Sets off for a cell from where it stands.</summary>
    public void Init(Slot targetSlot)
    {
        target = targetSlot.WorldPosition;
        timer = 0;
        var side = Node.WorldPosition;
        (curveX[0], curveX[1], curveX[2]) = (side.X, side.X - SideReach, target.X);
        (curveY[0], curveY[1], curveY[2]) = (side.Y, side.Y + Rise, target.Y);
        isShot = true;
    }

    /// <summary>Turns, over half a second, to face a point with its nose.</summary>
    public void CtlLookAt(Vector2 goal)
    {
        var direction = goal - Node.WorldPosition;
        Node.RotateTo(float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X)) - NoseDegrees, TurnSeconds);
    }

    /// <summary>The place of a curve at a time: the smooth line through its three keys, resting at the last.</summary>
    public static float Evaluate(float[] curve, float time)
    {
        var t = Math.Clamp(time, KeyTimes[0], KeyTimes[^1]);
        var value = 0f;
        for (var key = 0; key < KeyTimes.Length; key++)
        {
            var weight = 1f;
            for (var other = 0; other < KeyTimes.Length; other++)
                if (other != key)
                    weight *= (t - KeyTimes[other]) / (KeyTimes[key] - KeyTimes[other]);
            value += weight * curve[key];
        }
        return value;
    }

    protected override void OnUpdate()
    {
        if (!isShot)
            return;
        if (timer > LookFrom)
            CtlLookAt(target);
        Node.WorldPosition = new(Evaluate(curveX, timer), Evaluate(curveY, timer));
        timer += Clock.Delta;
    }
}

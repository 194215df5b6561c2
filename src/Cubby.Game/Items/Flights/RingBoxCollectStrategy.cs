/*
 * Puts a star and a scaling pause before the cube's drop and swing, by handing DropAndSwing a
 * sequence that already holds them.
 */
namespace Cubby.Items;

/// <summary>A ring is held up to sparkle, and then flies as a cube does.</summary>
sealed class RingBoxCollectStrategy : SolidColorCollectStrategyAnim
{
    public const string StarEffect = "effect_ringbox_star";

    const float StarSeconds = 1;

    static readonly Vector2 StarOffset = new(0.2f, 0.3f);

    static Dictionary<string, float> Tuning => Const.CollectAniConfig.RingBoxConfig;

    protected override void StartAnimation()
    {
        // The inherited start, which would count the flight, is replaced here, so the count is
        // made directly.
        CountInFlight();
        var ring = RenderNode.Scaled(Tuning["_Ring_Start_Scale"]);
        ResourceManager
            .CreateEffect(StarEffect, StarSeconds)
            ?.At(ring.WorldPosition + StarOffset)
            .OnLayer(Layers.Max, Const.ZORDER.EFFECT);
        // DropAndSwing delays the whole sequence, so the ring's growth waits for its column too,
        // while the star appears at once.
        DropAndSwing(
            Tween
                .Sequence(ring)
                .Append(ring.ScaleTo(Tuning["_Ring_End_Scale"], Tuning["_Ring_Scale_Time"]))
                .AppendInterval(Tuning["_Ring_Wait_Time"])
        );
    }
}

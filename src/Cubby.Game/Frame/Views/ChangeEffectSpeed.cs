namespace Cubby.Frame;

/// <summary>Sets how fast the particle effect on its node plays, as the lobby's flying gains do for each one's trail.</summary>
sealed class ChangeEffectSpeed : Component
{
    Effect? particle;

    /// <summary>1 plays it at its own pace.</summary>
    public void SetSpeed(float speed) => (particle ??= Node.Require<Effect>()).Speed = speed;
}

namespace Cubby.Frame;

/// <summary>A delayed or repeated call.</summary>
sealed class Timer
{
    // TODO(frame): registration and the timer pass.
}

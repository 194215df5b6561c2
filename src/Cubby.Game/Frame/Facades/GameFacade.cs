namespace Cubby.Frame;

/// <summary>Enters levels.</summary>
sealed class GameFacade
{
    // TODO(frame): load the level scene.
    public static GameLevelScene? InstanceScene { get; set; }
}

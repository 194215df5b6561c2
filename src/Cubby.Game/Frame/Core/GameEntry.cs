namespace Cubby.Frame;

/// <summary>Where a host hands over to the game.</summary>
static class GameEntry
{
    /// <summary>Loads the first scene on the running stage.</summary>
    public static void Start() => Stage.Current.LoadScene(Kit.View<LoginScene>);
}

namespace Cubby.Frame;

/// <summary>
/// The base of the facades, each of which owns the start and the flow of one part of the game: the login, the lobby,
/// the home and the level. A facade is named by its key, and made on first use on the main thread; the base keeps
/// nothing else.
/// </summary>
abstract class FacadeBase<T>(string key)
    where T : class, new()
{
    static T? instance;

    public static T Instance => instance ??= new();

    public string Key => key;

    /// <summary>Lets the next use make a new facade, as when the player leaves a level.</summary>
    protected static void Forget() => instance = null;
}

namespace Cubby.Frame;

/// <summary>
/// The base of the facades, each of which owns the start and the flow of one part of the game: the login, the lobby,
/// the home and the level. A facade is named by its key; the base keeps nothing else.
/// </summary>
abstract class FacadeBase<T>(string key) : Singleton<T>
    where T : class, new()
{
    public string Key => key;
}

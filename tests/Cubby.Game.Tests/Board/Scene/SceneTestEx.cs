namespace Cubby.Game.Tests;

/// <summary>What the tests of the level scene share.</summary>
static class SceneTestEx
{
    /// <summary>Only orange falls in, and the goal can't be reached.</summary>
    public const string Endless = "colours orange; goals purple 99; ";

    public static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);

    public static List<object?> Heard(string notice)
    {
        List<object?> bodies = [];
        EventManager.Instance.RegisterListener(notice, bodies.Add, bodies);
        return bodies;
    }

    public static int Count(this TestGame game, string symbols) => game.BoardText().Count(symbols.Contains);
}

namespace Cubby.Game.Tests;

/// <summary>Plays short levels from the lobby, for the events that count them.</summary>
static class EventPlay
{
    // One tap makes a rocket and wins, with two moves left.
    const string Easy = "moves 3\ncolours yellow blue green\ngoals red 5\n| . . . . . .\n| . . . . . .\n| r r r r r o";

    public static UserInfoModel Player => UserInfoModel.Instance;

    public static TestGame StartMainLevel(this TestGame game)
    {
        game.LoadLevel(Easy);
        return game.Tap("play_level").Enter();
    }

    public static TestGame WinMainLevel(this TestGame game) => game.StartMainLevel().Win();

    public static TestGame WinDay(this TestGame game, int day, string button = "play") =>
        game.InstallLevel(day, Easy, isSideLevel: true).Tap($"day{day}").Enter(button).Win();

    public static TestGame Win(this TestGame game)
    {
        game.TapCell(0, 0).RunUntil(() => game.Scene.IsFinish);
        game.Scene.GameFinish();
        game.InstallLevel(Player.CurrentLevel, Easy).Wait(0.5);
        GameFacade.Instance.BackHall();
        return game.RunUntil(() => HallFacade.Instance.InstanceScene is not null && !GameLoadingScene.IsUp);
    }

    /// <summary>Queues steps that only count, so that a test can see how often the queue is advanced.</summary>
    public static List<int> CountAdvances()
    {
        List<int> advances = [];
        HallFacade.Instance.AddTask(Enumerable.Range(1, 3).Select(step => (Action)(() => advances.Add(step))));
        return advances;
    }

    static TestGame Enter(this TestGame game, string button = "play") =>
        game.Tap(button)
            .RunUntil(() => GameFacade.InstanceScene is not null && !GameLoadingScene.IsUp)
            .PassBanner()
            .Settle();
}

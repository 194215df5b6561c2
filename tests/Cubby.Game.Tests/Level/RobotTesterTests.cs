namespace Cubby.Game.Tests;

public class RobotTesterTests
{
    [Fact]
    public void Every_game_of_a_level_ends_on_the_same_board_and_then_the_next_level_begins()
    {
        using var game = TestGame.InLevel("moves 3; goals red 500; | . . . . .; | . . . . .; | . . . . .", number: 30);

        RegularRobotTester.Instance.ChangeRobotStatus();
        game.RunUntil(() => GameFacade.InstanceScene is { CurrentLevel: 31 }, limitSeconds: 120);

        var boards = File.ReadAllText(Path.Combine(RegularRobotTester.ResultsFolder, "30_results"))
            .TrimEnd()
            .Split('\n');
        Assert.Equal(RegularRobotTester.GamesPerLevel, boards.Length);
        Assert.Single(boards.Distinct());
    }
}

/*
 * Checks the robot that plays a level again and again, writes the end boards to a file and moves
 * on. ChangeRobotStatus starts it, and RunUntil then lets the game run until the log or the scene
 * shows how far it got.
 */
namespace Cubby.Game.Tests;

public class RobotTesterTests
{
    [Fact]
    public void Every_game_of_a_level_ends_on_the_same_board_and_then_the_next_level_begins()
    {
        using var game = TestGame.InLevel("moves 3; goals red 500; | . . . . .; | . . . . .; | . . . . .", number: 30);

        RegularRobotTester.ChangeRobotStatus();
        // Level 31 begins only when the robot is done with 30, so the results are complete by
        // then.
        game.RunUntil(() => GameFacade.InstanceScene is { CurrentLevel: 31 }, limitSeconds: 120);

        var boards = File.ReadAllText(Path.Combine(RegularRobotTester.ResultsFolder, "30_results"))
            .TrimEnd()
            .Split('\n');
        Assert.Equal(RegularRobotTester.GamesPerLevel, boards.Length);
        Assert.Single(boards.Distinct());
    }

    [Fact]
    public void A_results_file_that_can_not_be_written_stops_the_robot_at_its_level()
    {
        using var game = TestGame
            .InLevel("moves 3; goals red 500; | . . . . .; | . . . . .; | . . . . .", number: 30)
            .ExpectError("results can't be written");
        // A file where the folder should be.
        File.WriteAllText(RegularRobotTester.ResultsFolder, "");

        RegularRobotTester.ChangeRobotStatus();
        game.RunUntil(() => game.LogLines.Any(line => line.Contains("results can't be written")), limitSeconds: 120);
        var last = GameFacade.InstanceScene;
        // The same scene object after ten more seconds shows that no further game was begun.
        game.Wait(10);

        Assert.Equal((30, last), (UserInfoModel.Instance.CurrentLevel, GameFacade.InstanceScene));
    }

    [Fact]
    public void The_robot_lists_a_colours_groups_one_after_another_and_the_boosters_last()
    {
        // Two red pairs side by side, whose cells alternate in reading order, and a rocket.
        using var game = TestGame.InLevel("moves 3; goals red 500; | rbr; | rbr; | bHb", number: 30);
        // GetGroupBySlot reads the groups that this call works out, so it comes first.
        LevelManager.UpdateGroups(true);

        var targets = RegularRobotTester.Targets();
        var groups = targets[..^1].Select(slot => LevelManager.GetGroupBySlot(slot).Min(cell => cell.Index)).ToList();

        Assert.Equal(3, groups.Distinct().Count());
        // Three groups listed one after another change twice from neighbour to neighbour; mixed
        // cells would change more often.
        Assert.Equal(2, groups.Zip(groups.Skip(1)).Count(pair => pair.First != pair.Second));
        Assert.True(targets[^1].IsNormalItem);
    }
}

/*
 * Opens the failed window over a level and compares screen boxes: the side marks must lie inside
 * the dialog and clear of the level's goal and move counter.
 */
namespace Cubby.Game.Tests;

/// <summary>The chests and the crown of the level-start and level-failed windows.</summary>
public class StartMarksTests
{
    const int Level = 60;
    const string Board = "moves 1; goals red 30; | b b r; | r b b";

    [Fact]
    public void The_marks_stay_inside_the_window_and_off_the_level_top_bar()
    {
        using var game = TestGame.InLevel(Board.Replace("; ", "\n"), Level);
        UserInfoModel.Instance.StarChestStars = 12;
        // Measured before the window opens, so that First finds the level's own nodes and not ones
        // the window brings.
        var topBar = ScreenRect(game.NodesNamed("goal").First()).Union(ScreenRect(game.NodesNamed("step").First()));
        game.Open<GameFailedWindow>();
        game.Wait(1);

        var node = game.NodesNamed("sidebarObj").Single();
        var (marks, window) = (ScreenRect(node), ScreenRect(Dialog(node)));
        // An empty box would pass both checks below without showing anything.
        Assert.True(marks.Size.Y > 0);
        Assert.Equal(marks, marks.Intersect(window));
        var overlap = marks.Intersect(topBar);
        // Boxes that don't meet give an intersection with a zero or negative side.
        Assert.True(overlap.Size.X <= 0 || overlap.Size.Y <= 0, $"{marks} overlaps the top bar {topBar}");
    }

    static Node Dialog(Node node) => node.Name == "content" ? node : Dialog(node.Parent!);

    static Rect ScreenRect(Node node) => node.Rect.Transform(node.LocalToScreen);
}

/*
 * Checks the way from a level's text to a level that can be finished. Compile turns the text into
 * a tree or throws with the line at fault, and LevelValidator.Problems lists what is wrong with a
 * tree that did compile. The tests send short texts along this path and look at the message, the
 * tree or the list, without a running game.
 */
using Cubby.Pack;

namespace Cubby.Game.Tests;

public sealed class LevelSourceTests
{
    /// <summary>
    /// Ends in a line break so that goals or a board can follow directly. The cells marked w make
    /// up one wall, so they must fill a rectangle.
    /// </summary>
    const string Wall = "cell w red wall=a capacity=5 matchType=blue\n";

    [Theory]
    [InlineData("| . .\n| .", "source(2): this row has 1 cells")]
    [InlineData("// a note\n\n| . x", "source(3): 'x' is not in the legend")]
    [InlineData("goals dragon 3\n| .", "source(1): there is no goal")]
    [InlineData("| .\ncell x Crate tick=2", "source(2): a cell has no option")]
    [InlineData("moves 3\nmoves 4", "source(2): \"moves\" is given twice")]
    [InlineData("| .\nguide tap hand=0,1", "source(2): 0,1 is off the board")]
    [InlineData("moves 3", "has no board")]
    public void A_mistake_is_reported_with_its_line(string text, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidDataException>(LevelSource.Of(text).Compile).Message);

    [Fact]
    public void Guide_steps_count_slots_on_the_board_alone_and_list_starts_only_for_arrows_that_fly_in()
    {
        // The row above the dash is no part of the board, which is 2 x 2. A slot is the first
        // number times 2 plus the second: 0,1 gives 1, 1,1 gives 3 and the arrow at 1,0 gives 2.
        // The arrow at the goal has -1 instead of a slot. Only the second arrow has a start, so
        // that list is shorter than the arrow count.
        var step = LevelSource
            .Of(
                "| r r\n| -\n| . .\n| . .\nguide tap forced cells=0,1;1,1 next=fall\narrow up at=goal\narrow big-down at=1,0 from=3,4"
            )
            .Compile()["Guide"]
            ?[0];
        Assert.Equal([1, 3], step.GetIntArray("highLightSlots"));
        Assert.Equal([2, 7], step.GetIntArray("arrowTypes"));
        Assert.Equal([-1, 2], step.GetIntArray("arrowSlotTypeIndex"));
        Assert.Equal([4], step.GetIntArray("arrowStartPostionYs"));
        Assert.Equal((1, 2, 2), (step.GetInt("tipType"), step.GetInt("nextGuideEvent"), step.GetInt("arrowCount")));
    }

    /// <summary>
    /// Assert.Single demands exactly one problem, so each text must be sound in all but the point
    /// it tests.
    /// </summary>
    [Theory]
    [InlineData("goals red 1\n| . . . . . . . . . .", "larger than 9 x 9")]
    [InlineData("goals red 1, blue 1, green 1, soap 1\ncell s Soap\n| . . s", "5 goals")]
    [InlineData("goals bubble 1, soap 1\ncell s Soap\n| . ~ s", "bubblegoal twice")]
    [InlineData("goals cement 1\ncell c Cement thick=2\n| . . c", "nothing counts toward cementgoal")]
    [InlineData(
        "goals sharkitem 1\ncell c SharkItem capacity=3 matchType=red direction=up\n| . . c",
        "toward sharkitemgoal"
    )]
    [InlineData("goals coloredcube 1\n| r r b", "nothing counts toward coloredcubegoal")]
    [InlineData("goals purple 1\n| . .", "nothing counts toward purplecubegoal")]
    [InlineData("goals pumpkin 1\ngroup 3 WaterMelon drop=5\n| . .", "exactly \"watermelongoal\"")]
    [InlineData("goals red 1\ncolours red*2 blue\n| . .", "group1 must drop")]
    [InlineData("goals red 1\n| . . ?", "group9, which is missing")]
    [InlineData("goals blue 1\n" + Wall + "| . . w", "collects a colour that is a goal")]
    [InlineData("goals red 1\n" + Wall + "| . . w .\n| . . w w", "no rectangle")]
    [InlineData("goals red 1\ncell c CanToss\n| . . c +", "needs 2 x 2")]
    [InlineData("goals giantduck 1\ncell d GiantDuck\n| . + +\n| . d +\n| . # #", "starts on the floor")]
    [InlineData("goals red 1\ncell h MagicHat\n| . . h", "lacks its goal")]
    [InlineData("goals red 1\ncell x PaperPlane\n| . . x", "lacks \"thick\"")]
    [InlineData("goals red 1\n| . % . 1 .", "no two movable cubes")]
    public void A_level_that_cannot_be_finished_is_refused(string text, string problem) =>
        Assert.Contains(problem, Assert.Single(LevelValidator.Problems(LevelSource.Of(text).Compile())));

    [Fact]
    public void A_sound_level_of_large_items_passes()
    {
        // The duck's letter stands in the bottom left of its 2 x 2 cells with + in the others,
        // while the wall repeats its letter in all four.
        var text =
            Wall
            + """
                goals giantduck 1, frame 1, red 9
                cell d GiantDuck
                cell u blaster:green:up capacity=9
                | + + w w +
                | d + w w u
                | . . % . .
                """;
        Assert.Empty(LevelValidator.Problems(LevelSource.Of(text).Compile()));
    }

    [Theory]
    [InlineData("rocket", 300)]
    [InlineData("CommonRocket", 300)]
    [InlineData("Bomb", 83)]
    public void A_gashapons_prize_is_a_tile_or_a_rocket_of_either_direction(string prize, int tile)
    {
        var tree = LevelSource.Of($"goals dolls 1, rocket 1\ncell a Dolls hinder={prize} count=2\n| . a .").Compile();
        var cell = new LevelFile(tree).Cells.Single(cell => cell.Tile == TiledEditorId.Dolls);

        // Both rocket names end up as tile 300, kept as a text, and the validator must accept that
        // number as a prize.
        Assert.Equal($"{tile}", cell.Property("hinder"));
        Assert.DoesNotContain(LevelValidator.Problems(tree), problem => problem.Contains("can't spawn"));
    }
}

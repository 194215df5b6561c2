/*
 * Checks how a level's tree becomes the data that a play runs on: cell bits, properties, borders,
 * drops, goals and options. Most tests compile a short text and load it, either through the game
 * or, when the tree is altered first, into a Level of their own. Later tests go through
 * ResourceManager, which chooses between a downloaded file, the packaged copy and the level it
 * already holds. The last one checks the cipher that level files are written in.
 */
using Cubby.Pack;

namespace Cubby.Game.Tests;

public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each row of a theory gets a game of its own,
    /// made before the constructor's body runs and disposed after the case.
    /// </summary>
    readonly TestGame game = TestGame.Blank().LoadModels();

    /// <summary>
    /// This setting is static and outlives a test, so it is set again before each case.
    /// </summary>
    public LevelTests() => Const.DIFFLEVEL = 0;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The board is a single cell, so the bit at 0,0 comes from the tile alone. A cube's bubble and
    /// cage share one number with its colour, and a gap is -1.
    /// </summary>
    [Theory]
    [InlineData("gap", -1)]
    [InlineData("red bubble=2 cage", 0x230)]
    [InlineData("orange diycage=3", 0x660)]
    [InlineData("CrateLayer2", 0x4002)]
    [InlineData("crate:blue", 0x4300)]
    [InlineData("Duck5", 0x805)]
    [InlineData("rocket:column", 0x1002)]
    [InlineData("soda:purple", 0x40504)]
    [InlineData("tube:orange", 0x400600)]
    [InlineData("blaster:green:right capacity=9", 0xE403)]
    public void A_tile_becomes_its_cell_bit(string tile, int bit) =>
        Assert.Equal(bit, game.LoadLevel($"cell x {tile}\n| x").GetCellBit(0, 0).Bit);

    /// <summary>
    /// Names become numbers on the way, such as left to 4, and the blaster gets an order of 1 that
    /// its text does not give. The cage and the crate's thickness are not handed on. The joined
    /// text also fixes the order of the properties.
    /// </summary>
    [Theory]
    [InlineData("blaster:blue:left capacity=9", "capacity=9 order=1 matchType=2 direction=4")]
    [InlineData("DiyCrate color=red thick=4", "color=2 thick=4")]
    [InlineData("red direction=column cage", "direction=2")]
    [InlineData("Crate thick=4", "")]
    public void Only_some_tiles_hand_their_properties_on(string tile, string expected)
    {
        var properties = game.LoadLevel($"cell x {tile}\n| x").GetCellBit(0, 0).Properties;
        Assert.Equal(expected, string.Join(' ', properties.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Theory]
    [InlineData("blaster:blue:left capacity=9", true)]
    [InlineData("red direction=column", true)]
    [InlineData("orange diycage=3", true)]
    [InlineData("red cage", false)]
    [InlineData("Crate thick=4", false)]
    public void A_property_that_the_item_is_given_must_be_written_with_its_value(string tile, bool isRefused)
    {
        // The values are removed after compiling, so it is Load that meets the gap. It complains
        // only about properties that it hands on to the item, which is why the crate's missing
        // thickness passes.
        var tree = LevelSource.Of($"cell x {tile}\n| x").Compile();
        foreach (var property in tree["CellList"]![0]!["TiledObject"]!["Properties"]!.Items)
            property.Remove("Value");
        // Record.Exception returns null when nothing is thrown, which matches the null expected
        // for the accepted tiles.
        var load = Record.Exception(() => new Level(1).Load(tree));
        Assert.Equal(isRefused ? "\"Value\" must hold a text." : null, load?.Message);
    }

    /// <summary>
    /// A lone cell has all nine sprites itself. With a # to its left it lacks the 6 and the 9 at
    /// places 0 and 6, and these turn up in the slot of the # at places 2 and 8.
    /// </summary>
    [Theory]
    [InlineData("| r", 0, new[] { 6, 7, 8, 3, 4, 5, 9, 1, 2 })]
    [InlineData("| # r", 0, new[] { -1, -1, 6, -1, -1, -1, -1, -1, 9 })]
    [InlineData("| # r", 1, new[] { -1, 7, 8, 3, 4, 5, -1, 1, 2 })]
    [InlineData("| r #\n| r r", 0, new[] { 3, 4, 15, 3, 4, 4, 9, 1, 1 })]
    [InlineData("| r r\n| # r", 0, new[] { 9, -1, 12, -1, -1, -1, -1, -1, 9 })]
    public void Borders_follow_the_shape(string board, int slot, int[] sprites) =>
        Assert.Equal(sprites, game.LoadLevel(board).BorderFlags[slot].Borders);

    [Fact]
    public void Predefined_drops_fall_first_in_every_play()
    {
        // The rows above the dash are drops and fall from the lowest up: red, then yellow, with
        // the # skipped. After them the only colour, green, follows. The two rows below the dash
        // alone make the height.
        var level = game.LoadLevel("colours green\n| y\n| #\n| r\n| -\n| b\n| b");
        Assert.Equal(2, level.GetHeight());
        // Reload runs between the two passes, so the second one shows that the predefined drops
        // are handed out afresh.
        for (var play = 0; play < 2; play++, level.Reload())
            Assert.Equal([Const.BALL_RED, Const.BALL_YELLOW, Const.BALL_GREEN], Drops(level, 0, 3));
    }

    [Fact]
    public void A_goal_group_drops_exactly_what_the_board_lacks_and_only_into_its_columns()
    {
        // Both ? cells start as balloons from group 9 and Q is a third, so a goal of 7 leaves 4 to
        // drop, and only into column 1.
        var level = game.LoadLevel("goals balloon 7\ngroup 9 Balloon drop=50 columns=1\n| ? ? Q");
        Assert.Contains(Const.ITEM_BALLOON, level.GetCacheItemIDSet());
        // The bits are not kept. Each start cell is read once before the drops are drawn, so that
        // the start tiles are settled when the missing balloons are counted.
        for (var column = 0; column < 3; column++)
            level.GetCellBit(column, 0);
        Assert.DoesNotContain(Const.ITEM_BALLOON, Drops(level, 0, 200));
        // With 200 draws for 4 balloons, the count shows that the drops stop at the goal and not
        // that the draws ran out.
        Assert.Equal(4, Drops(level, 1, 200).Count(bit => bit == Const.ITEM_BALLOON));
    }

    [Fact]
    public void Goals_are_ordered_and_soap_brings_the_bubble_goal()
    {
        // The goals are written in another order than the one expected, and Bubble is not written
        // at all. Of the 12 balloons two are on the board already, which leaves 10 to collect.
        var level = game.LoadLevel("goals red 5, soap 10, balloon 12, duck 3\n| Q Q");
        Assert.Equal(
            ["Duck", "Bubble", "Soap", "Balloon", "SolidColor2"],
            level.GetGoalList().Select(goal => goal.ItemName)
        );
        Assert.Equal(10, level.GetCollectGoalCount(GoalType.Balloon));
    }

    [Fact]
    public void A_tile_or_goal_that_the_tables_lack_is_logged_and_stands_for_nothing()
    {
        var tree = LevelSource.Of("goals red 5\n| r").Compile();
        // The source text is compiled first and the tree spoiled afterwards, so that the unknown
        // tile and goal reach Load without passing through LevelSource.
        tree["CellList"]![0]!["TiledObject"]!["Id"] = (int)TiledEditorId.CommonRocket;
        // The spaces around the name are there to be trimmed: both the logged error and the loaded
        // goal have it without them.
        tree["GoalList"]!.Add(new Json { ["Name"] = " nosuchgoal ", ["Count"] = 3 });
        game.ExpectError("GoalStr not found:nosuchgoal");
        var level = new Level(1);
        level.Load(tree);
        level.Reload();

        Assert.Equal(Const.SHAPE_EMPTY, level.GetCellBit(0, 0).Bit);
        Assert.Contains(game.LogLines, line => line.EndsWith("TiledEditorId not catched: 300"));
        Assert.Equal(
            [("redcubegoal", GoalType.SolidColor2, "SolidColor2"), ("nosuchgoal", GoalType.None, "")],
            level.GetGoalList().Select(goal => (goal.Name, goal.ItemType, goal.ItemName))
        );
    }

    [Theory]
    [InlineData("""{"65":92}""", Const.ITEM_METALCRATE, GoalType.MetalCrate)]
    [InlineData("""["[65, 63]","[63, 99]"]""", Const.ITEM_STONE, GoalType.Stone)]
    [InlineData("""{"65":9}""", Const.SHAPE_EMPTY, GoalType.Crate)]
    // A crate of more layers is still a crate: its goal does not slide to the next goal's number.
    [InlineData("""{"65":66}""", Const.ITEM_CRATE + 1, GoalType.Crate)]
    public void A_remapped_tile_takes_its_goal_along(string remap, int bit, int goal)
    {
        // The remap has to be in place before the level is loaded. It may be an object or a list
        // of pairs written as texts. In the list 65 becomes 63 and stays so: the pair from 63 to
        // 99 is not applied on top.
        ABStrategyModel.Instance.Data["item"] = Json.Parse(remap);
        var level = game.LoadLevel("goals crate 1\n| 1");
        Assert.Equal((bit, goal), (level.GetCellBit(0, 0).Bit, level.GetGoalList()[0].ItemType));
    }

    // The weights of what falls are integers; those of a start group's tiles may be written as texts.
    [Theory]
    [InlineData("item", "\"3\"")]
    [InlineData("item", "1.5")]
    [InlineData("group", "\"3\"")]
    [InlineData("group", "2.5")]
    public void A_drop_weight_must_be_an_integer_while_a_start_weight_may_be_a_text(string weighed, string ratio)
    {
        var tree = LevelSource.Of("colours red blue\ngroup 9 Crate*1 Balloon*3\n| r").Compile();
        // The colours make the first group of the list and group 9 the second.
        var (drops, starts) = (tree["GroupList"]![0]!, tree["GroupList"]![1]!);
        (starts["Items"]![0]!["Ratio"], starts["Items"]![1]!["Ratio"]) = ("1", "3");
        var level = new Level(1);
        level.Load(tree);
        Assert.Equal([1, 3], level.File.Group("group9")!.ItemRatios);

        (weighed == "item" ? drops["Items"]![0]! : drops)["Ratio"] = Json.Parse(ratio);
        // The start group still has its weights as texts, which the first load accepted, so the
        // error can only come from the drop weight just replaced.
        var error = Assert.Throws<InvalidDataException>(() => new Level(1).Load(tree));
        Assert.Equal("\"Ratio\" must hold an integer.", error.Message);
    }

    [Theory]
    [InlineData("PerBoosterShowByGuide", "2", "2")]
    [InlineData("PerBoosterShowByGuide", "\"\"", "1")]
    [InlineData("PerBoosterShowByStep", null, "1")]
    [InlineData("Version", null, "null")]
    [InlineData("Version", "\"1.2\"", "1.2")]
    public void A_levels_options_are_read_as_texts_with_their_defaults(string key, string? written, string read)
    {
        var tree = LevelSource.Of("| r").Compile();
        // Removing the key first makes a null row stand for a level without the option. A missing
        // or empty booster option reads as 1, and a missing version as the text null.
        tree.Remove(key);
        if (written is not null)
            tree[key] = Json.Parse(written);
        var level = new Level(1);
        level.Load(tree);
        Assert.Equal(
            read,
            key switch
            {
                "Version" => level.Version,
                "PerBoosterShowByStep" => level.PerBoosterShowByStep,
                _ => level.PerBoosterShowByGuide,
            }
        );
    }

    [Fact]
    public void Potions_cycle_through_their_colours()
    {
        int[] colours = [5, 4, 0];
        // The level is loaded once and asked three times. 4 leads to 5 and 5 to 2, while 0, which
        // is none of the three potions, gets 4.
        Assert.Equal([2, 5, 4], colours.Select(game.LoadLevel("potions blue purple orange\n| .").GetNextPothonColor));
    }

    [Fact]
    public void A_downloaded_level_wins_over_the_packaged_one_once_it_is_read_again()
    {
        Assert.True(ResourceManager.LoadLevel());
        var packaged = ResourceManager.Level;
        game.InstallLevel(1, "name 新しい\n| .");
        // Without haveTo the level already held for this number is kept, even though a newer file
        // has been installed.
        ResourceManager.LoadLevel();
        Assert.Same(packaged, ResourceManager.Level);
        ResourceManager.LoadLevel(haveTo: true);
        Assert.Equal("新しい", ResourceManager.Level.Name);
    }

    [Fact]
    public void A_side_level_is_never_reused_as_the_main_level_of_its_number()
    {
        game.InstallLevel(1, "name side\n| .", isSideLevel: true);
        (VkConst.isInSideLevel, VkConst.sideLevelIndex) = (true, 1);
        ResourceManager.LoadLevel();
        Assert.Equal("side", ResourceManager.Level.Name);
        // The number stays 1, so only the change of this flag can tell ResourceManager that the
        // level it holds is not the one wanted.
        VkConst.isInSideLevel = false;
        ResourceManager.LoadLevel();
        Assert.NotEqual("side", ResourceManager.Level.Name);
    }

    // Level 1 ships with the game, side level 999 does not: only a level with no readable copy at all is refused.
    [Fact]
    public void A_malformed_download_gives_way_to_the_packaged_copy_and_without_one_the_last_level_stays()
    {
        Assert.True(ResourceManager.LoadLevel(haveTo: true));
        var packaged = ResourceManager.Level.Data.ToJson();
        var tree = LevelSource.Of("| .").Compile();
        // The text is taken while the tree is still sound, so this file fails by its key alone.
        var otherKey = AES.AESEncrypt(tree.ToJson(), new() { LevelKey = "0123456789abcdef" });
        // Cloned before MoveCount is spoiled, so each of the two trees has a single wrong value
        // and its own log line.
        var textStars = tree.Clone();
        textStars["Stars"] = Json.Array("1000", "2000", "3000");
        tree["MoveCount"] = "20";
        game.ExpectError("Level file 0001 can't be read").ExpectError("Level file b0999 can't be read");
        // Side level 999 has no packaged copy either, so looking for one logs this error as well.
        game.ExpectError("Resources Load Error::Skin1/LevelJiaMi/b0999");
        // Each content gets one stage further than the last kind: no Base64, 20 bytes that are no
        // whole cipher blocks, a wrong key, broken JSON, JSON without an object, and values of the
        // wrong type.
        string[] contents =
        [
            "not Base64!",
            Convert.ToBase64String(new byte[20]),
            otherKey,
            AES.AESEncrypt("{"),
            AES.AESEncrypt("null"),
            AES.AESEncrypt(tree.ToJson()),
            AES.AESEncrypt(textStars.ToJson()),
        ];
        foreach (var content in contents)
        {
            // The pass before ended in the side level, so the flag has to be reset before the main
            // level is tried again.
            VkConst.isInSideLevel = false;
            game.InstallLevelFile("0001", content);
            Assert.True(ResourceManager.LoadLevel(haveTo: true), content);
            Assert.Equal(packaged, ResourceManager.Level.Data.ToJson());

            var last = ResourceManager.Level;
            (VkConst.isInSideLevel, VkConst.sideLevelIndex) = (true, 999);
            game.InstallLevelFile("b0999", content);
            Assert.False(ResourceManager.LoadLevel(haveTo: true), content);
            // A failed load must leave the very same object in place, not an equal copy or null.
            Assert.Same(last, ResourceManager.Level);
        }
        Assert.Contains(game.LogLines, line => line.Contains("\"MoveCount\" must hold an integer"));
        Assert.Contains(game.LogLines, line => line.Contains("\"Stars\" must hold integers"));
        Assert.Contains(game.LogLines, line => line.Contains("The packaged copy serves in its place."));
    }

    // Whole blocks of padding, a full one when the text fills its last, as one line of Base64.
    [Theory]
    [InlineData("", 24)]
    [InlineData("abc", 24)]
    [InlineData("0123456789abcdef", 44)]
    [InlineData("新しいレベル", 44)]
    public void A_level_text_is_enciphered_in_padded_blocks_and_read_back_whole(string plain, int length)
    {
        // Base64 makes 24 characters of one 16-byte block and 44 of two. The six Japanese
        // characters are 18 bytes in UTF-8 and so need two blocks.
        var enciphered = AES.AESEncrypt(plain);
        Assert.Equal((length, plain), (enciphered.Length, AES.AESDecrypt(enciphered)));
    }

    /// <summary>
    /// Each call draws from the level and uses up its predefined drops, so the results go into a
    /// list at once and are not drawn again when read.
    /// </summary>
    static List<int> Drops(Level level, int column, int count) =>
        [.. Enumerable.Repeat(column, count).Select(level.CreateCellBit)];
}

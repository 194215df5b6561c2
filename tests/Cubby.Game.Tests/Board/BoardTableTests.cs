/*
 * Checks the lookups keyed by item bits, such as frames, tints, scores and linked items, against
 * literal rows, and then tries what cells and items do on small boards. The lookups need no board.
 * The other tests build one, act through LevelManager, FallManager or a merge, step the clock
 * where an effect takes time, and read the cells, nodes and recorded events. Those managers are
 * static, so a board must be in place before they are called, and it is disposed when its test
 * ends.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures and names of the board's tables and cells, as rows.</summary>
public class BoardTableTests
{
    /// <summary>
    /// Only the lowest hex digit is cleared, so 0x23 gives 0x20 and 0x4023 gives 0x4020, while
    /// higher digits stay, as 0x210 and 0x1000020 show.
    /// </summary>
    [Theory]
    [InlineData(0x23, 0x20)]
    [InlineData(0x10, 0x10)]
    [InlineData(0x61, 0x60)]
    [InlineData(0x210, 0x210)]
    [InlineData(0x4023, 0x4020)]
    [InlineData(0x1000020, 0x1000020)]
    public void A_cell_keeps_the_bit_that_laid_its_lock_without_its_layers(int bit, int lockBit) =>
        Assert.Equal(lockBit, Util.LockTypeByBit(bit));

    /// <summary>
    /// Different bits may share a frame: 0x3000 without a colour shows the same ball as 0x3100. The
    /// names are lookup keys, so their spelling has to match the atlas exactly.
    /// </summary>
    [Theory]
    [InlineData(0x10, "Bubble")]
    [InlineData(0x60, "DiyFrame")]
    [InlineData(0x300, "solidColor3")]
    [InlineData(0xB00, "jelly")]
    [InlineData(0xE00, "metalCrate")]
    [InlineData(0x1000, "rocket_verticle")]
    [InlineData(0x1002, "rocket_verticle")]
    [InlineData(0x3000, "discoball1")]
    [InlineData(0x3100, "discoball1")]
    [InlineData(0x3600, "discoball6")]
    [InlineData(0x11000, "easyBomb")]
    [InlineData(0x6000, "EasterEgg0")]
    [InlineData(0x9000, "effect_yu1")]
    [InlineData(0xB000, "effect_zuanshi")]
    [InlineData(0x10000, "effect_yazi_da")]
    [InlineData(0x20000, "effect_guantoudian")]
    [InlineData(0x40000, "effect_sudashui_kuang")]
    [InlineData(0xC00000, "SharkItem")]
    [InlineData(0x26000, "Cement")]
    public void A_shape_shows_the_frame_of_its_bit(int bit, string frame) =>
        Assert.Equal(frame, Const.SHAPE_IMAGE[bit]);

    /// <summary>
    /// The flag is 16 shifted left by the colour number less one: 0x300 gives 16 &lt;&lt; 2 = 64. A
    /// field beyond 0x600, or one that is no whole colour such as 0x180, gives 0. The table and the
    /// function are compared together because they must agree.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0x100, 16)]
    [InlineData(0x200, 32)]
    [InlineData(0x300, 64)]
    [InlineData(0x400, 128)]
    [InlineData(0x500, 256)]
    [InlineData(0x600, 512)]
    [InlineData(0x700, 0)]
    [InlineData(0x180, 0)]
    public void A_colour_field_is_one_flag_of_an_items_state(int colorBit, int flag) =>
        Assert.Equal((flag, flag), (Shape.colorsBit.GetValueOrDefault(colorBit), Dummy.FlagOf(colorBit)));

    [Theory]
    [InlineData("", "items/cube_mask:")]
    [InlineData("A", "items/cube_mask:A")]
    [InlineData("B", "items/cube_mask:B")]
    public void A_cubes_guide_shade_follows_the_segments_cube_style(string style, string shade)
    {
        using var board = TestBoard.Of("r");
        LayerConfigModel.Instance.Data["StyleConfig"] = new Json { ["cube"] = style };
        LayerConfigModel.Instance.SetStyleByLayer();
        // The first load came before the style was set, so the row is loaded again to make a cube
        // under the new style.
        board.Load("r");
        var mask = board[0, 0].Shape!.Node.FindDeep("maskNode")!.Require<Sprite>();
        Assert.Equal(shade, mask.Picture?.Name);
    }

    // A layer lost shows its effect and its sound; the item itself keeps its size.
    [Theory]
    [InlineData("CrateLayer2")]
    [InlineData("vase:red")]
    [InlineData("Honey")]
    [InlineData("BarrelItem")]
    public void An_item_that_loses_a_layer_keeps_its_size(string cell)
    {
        using var board = TestBoard.Of("X", $"cell X {cell}");
        var item = board[0, 0].Shape!;

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);

        // Read straight after the hit with no frame stepped, so a scale changed at the moment of
        // the hit would show here.
        Assert.Equal((false, Vector2.One), (item.IsGone, item.Body.Scale));
    }

    [Fact]
    public void Every_frame_of_the_shapes_is_found_in_the_levels_atlases_until_the_scene_ends()
    {
        using var game = TestGame.Blank();
        Assert.Equal(70, Const.SHAPE_IMAGE.Count);
        Assert.False(Const.SHAPE_IMAGE.ContainsKey(Const.ITEM_PLACE));
        // Some bits have an empty frame name and others share one, so blanks and repeats are
        // dropped before the atlases are searched.
        var frames = Const.SHAPE_IMAGE.Values.Where(name => name.Length > 0).Distinct().ToList();

        ResourceManager.PreloadAtlasResByType("game");
        Assert.All(frames, frame => Assert.NotNull(ResourceManager.GetSprite(frame)));
        Assert.Equal(ResourceManager.GetSprite("discoball4"), ResourceManager.GetFrame("discoball4"));
        // A folder path in front and a "(Clone)" ending still lead to the same sprite, but the
        // path counts: the next check finds nothing under another skin.
        Assert.Same(
            ResourceManager.GetSprite("solidColor2"),
            ResourceManager.GetSprite("Skin1/Atlas/game/solidColor2(Clone)")
        );
        Assert.Null(ResourceManager.GetSprite("Skin2/solidColor2"));

        ResourceManager.Release();
        // A bare name is found only while its atlas is loaded. Naming the atlas, as in the next
        // line, still works after the release.
        Assert.Null(ResourceManager.GetSprite("solidColor2"));
        Assert.NotNull(ResourceManager.GetSpriteByAtlas("solidColor2", "Skin1/Atlas/game"));
    }

    /// <summary>
    /// The high digit can change the tint: 0x5000 and 0x1005000 differ, while 0x4000 and 0x1004000
    /// share one.
    /// </summary>
    [Theory]
    [InlineData(1, 253, 207, 57)]
    [InlineData(5, 147, 59, 206)]
    [InlineData(0x100, 247, 200, 37)]
    [InlineData(0x600, 235, 117, 46)]
    [InlineData(0x3200, 255, 83, 82)]
    [InlineData(0x4000, 231, 150, 2)]
    [InlineData(0x4500, 171, 83, 255)]
    [InlineData(0x5000, 27, 249, 215)]
    [InlineData(0x5600, 249, 115, 62)]
    [InlineData(0x1004000, 231, 150, 2)]
    [InlineData(0x1004300, 53, 175, 219)]
    [InlineData(0x1005000, 250, 200, 138)]
    [InlineData(0x1005600, 255, 162, 35)]
    public void Break_effects_are_tinted_by_bit(int bit, byte r, byte g, byte b)
    {
        Assert.Equal(45, Const.SHAPE_COLOR.Count);
        Assert.False(Const.SHAPE_COLOR.ContainsKey(6));
        Assert.Equal(Colour.Bytes(r, g, b), Const.SHAPE_COLOR[bit]);
    }

    /// <summary>
    /// Item bits and combinations are keys of one table, so a new combination must not take a
    /// number that an item already uses. An item worth nothing still needs its entry, as 0xD00000
    /// has.
    /// </summary>
    [Theory]
    [InlineData(0x10, 10)]
    [InlineData(0x2000, 500)]
    [InlineData(160, 500)]
    [InlineData(176, 1000)]
    [InlineData(192, 750)]
    [InlineData(208, 8000)]
    [InlineData(224, 1500)]
    [InlineData(240, 1250)]
    [InlineData(0xF0000, 50)]
    [InlineData(0x30000, 5000)]
    [InlineData(0x10000, 10000)]
    [InlineData(0xD00000, 0)]
    public void Scores_are_looked_up_by_bit_or_combination(int key, int points)
    {
        Assert.Equal(66, Const.SCORE_CONFIG.Count);
        Assert.Equal(points, Const.SCORE_CONFIG[key]);
    }

    /// <summary>
    /// The numbers themselves are fixed here, so inserting a member that shifts the later ones
    /// fails a row. MixRocket and MixDisco equal the bits 0x1000 and 0x3000, whose frames are a
    /// rocket and a disco ball.
    /// </summary>
    [Theory]
    [InlineData("MixRocket", 4096)]
    [InlineData("MixDisco", 12288)]
    [InlineData("UseRocket", 12289)]
    [InlineData("UseRocketRocket", 12292)]
    [InlineData("UseDiscoDisco", 12297)]
    [InlineData("UseTNT", 12300)]
    public void What_the_player_does_with_boosters_is_told_by_number(string type, int id) =>
        Assert.Equal(id, (int)Enum.Parse<Const.PropType>(type));

    /// <summary>
    /// The high digit is carried over to the linked item: 0xD000 brings 0x5000, and 0x200D000
    /// brings 0x2005000.
    /// </summary>
    [Theory]
    [InlineData(0x9001, new[] { 0x10 })]
    [InlineData(0xF000, new[] { 0x10 })]
    [InlineData(0xD000, new[] { 0x5000 })]
    [InlineData(0x100D000, new[] { 0x1005000 })]
    [InlineData(0x200D000, new[] { 0x2005000 })]
    [InlineData(0x5000, new int[0])]
    public void An_item_brings_the_items_it_makes_onto_the_list_it_is_given(int bit, int[] linked)
    {
        // The 7 stands in the list beforehand to show that links are appended and earlier entries
        // kept.
        List<int> bits = [7];
        LevelLink.GetLinkIDs(bit, bits);
        Assert.Equal([7, .. linked], bits);
    }

    [Fact]
    public void A_broken_cage_leaves_its_cell_with_the_item_bit_alone()
    {
        using var board = TestBoard.Of("c", "cell c red cage");
        // While the cage holds, the lock's bit also contains the bit of the cube inside it, so it
        // can't be compared with LOCK_FRAME alone.
        Assert.Equal(Const.BALL_RED | Const.LOCK_FRAME, board[0, 0].LockBit);

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);

        Assert.Null(board[0, 0].LockNode);
        Assert.Equal(Const.SHAPE_NULL, board[0, 0].LockBit);
        Assert.Equal(Const.BALL_RED, board[0, 0].Bit);
    }

    [Fact]
    public void A_merge_glows_at_each_cell_beside_the_cubes_that_fly_last_and_sets_the_tapped_cube_behind_them()
    {
        using var board = TestBoard.Of("rrrrr/bgbgb");
        var cells = Enumerable.Range(0, 5).Select(column => board[column, 1]).ToArray();
        // The nodes are taken before the merge, while the cells still hold the red cubes.
        var (tapped, flying) = (cells[0].Shape!.Node, cells[1..].Select(cell => cell.Shape!.Node).ToArray());
        var items = cells[0].Node.Parent!;

        board.Merge(0, 1);

        // Inactive nodes are left out, so an effect that is not playing doesn't count as a glow.
        var glows = items
            .Children.Where(node => node.Get<Effect>() is { Name: "cube_glow" } && node.IsActive)
            .ToArray();
        // Both lists are sorted by X because the order of the glows doesn't matter; the cells
        // share one row, so X tells them apart.
        Assert.Equal(
            cells.Select(cell => cell.Node.Position).OrderBy(place => place.X),
            glows.Select(glow => glow.Position).OrderBy(place => place.X)
        );
        Assert.All(glows, glow => Assert.Equal(Vector2.One, glow.Scale));
        Assert.Equal(0, tapped.SiblingIndex);
        // Four flying cubes and five glows must be the last nine children. Their order among
        // themselves is left open.
        Assert.Equal(
            flying.Concat(glows).OrderBy(node => node.SiblingIndex),
            items.Children.TakeLast(flying.Length + glows.Length)
        );
    }

    // The new booster pops above the board, and comes back down only from there.
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "render_top_group")]
    public void A_merged_booster_pops_above_the_board_and_then_keeps_any_layer_given_to_it_meanwhile(
        bool isLifted,
        string? layer
    )
    {
        using var board = TestBoard.Of("rrrrr/bgbgb");
        board.Merge(0, 1);
        board.Game.Wait(0.35);
        var booster = board[0, 1].Shape!;
        // After 0.35 seconds the booster already counts as a normal item but is still on the
        // raised layer, so other code can change its layer before the pop ends.
        Assert.Equal((true, "render_item_group"), (booster.IsNormalItem, booster.Body.Layer?.Name));

        if (isLifted)
            booster.Body.Layer = Layers.Top;
        board.Game.Wait(0.4);

        // The end of the pop clears the layer only if it is still the one the pop set; a layer
        // given meanwhile stays.
        Assert.Equal(layer, booster.Body.Layer?.Name);
    }

    [Fact]
    public void A_group_rebuild_or_a_shuffle_asked_without_its_yes_leaves_the_board_alone()
    {
        using var board = TestBoard.Of("rb/yr");
        var refreshes = board.Record(Const.Event.NOTICE_OPEN_UPDATEGROUPS);

        Assert.False(LevelManager.UpdateGroups());
        LevelManager.ShuffleAllCubes();
        // Two seconds pass so that a delayed shuffle or refresh would also be caught. The count is
        // read before the permitted rebuild below.
        board.Game.Wait(2);

        Assert.Equal(("rb/yr", 0), (board.Rows, refreshes.Count));
        Assert.True(LevelManager.UpdateGroups(true));
    }

    // The texts may come from anywhere, not only from the constants.
    [Theory]
    [InlineData("cube", 0)]
    [InlineData("item", 1)]
    [InlineData("prop", 2)]
    public void A_touched_object_is_kept_under_its_text_and_only_an_item_holds_the_settle(string type, int list)
    {
        using var board = TestBoard.Of("b/_");
        var (wakes, finishes) = (
            board.Record(Const.Event.NOTICE_AWARE_SWITCH_STATE),
            board.Record(Const.Event.NOTICE_FALL_FINISH)
        );
        // This makes a separate string with equal text, so a lookup that compared references
        // instead of contents would fail.
        var key = new string(type.AsSpan());
        string[] types = [Const.TOAWAKE_TYPE.CUBE, Const.TOAWAKE_TYPE.ITEM, Const.TOAWAKE_TYPE.PROP];

        FallManager.CollectTouchedCube(this, key);
        FallManager.CollectTouchedCube(this, type);
        board.Game.Wait(1);
        // The same object was added twice under equal texts and is counted once, in its own list
        // and in no other.
        Assert.Equal(types.Select((_, i) => i == list ? 1 : 0), types.Select(t => FallManager.touchedItems[t].Count));
        Assert.Equal(type == "item" ? 0 : 1, finishes.Count);

        FallManager.RemoveTouchedCube(this, key);
        board.Game.Wait(1);
        // Letting go brings one more finish: an item's first, since it held the settle back, and
        // the second for a cube or prop.
        Assert.Equal((1, type == "item" ? 1 : 2), (wakes.Count, finishes.Count));
    }
}

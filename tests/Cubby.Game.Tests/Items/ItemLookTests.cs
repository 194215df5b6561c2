/*
 * Checks what a player sees and hears of the items: pictures, effects, clips, sounds, layers,
 * drawing orders, and the pieces that fly to goals. A test typically builds a TestBoard from text,
 * steps the game so that the items stand ready, sets one off through LevelManager.TryUseShape or a
 * tap, and lets frames or seconds pass before it reads the node tree. Steps and waits are part of
 * what is tested, since clips, effects and queued sounds change with time. Shown and
 * EffectsPlaying read the pictures of an item and the effects of the whole stage. Several tests
 * recycle a node and take it out again, to prove that a pool hands it back as new.
 */
using System.Text.RegularExpressions;
using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

/// <summary>The pictures, effects and sounds by which each kind of item shows its stages, under the names that others know.</summary>
public sealed class ItemLookTests
{
    /// <summary>
    /// Means "not asked" for a picture, effect, sound or order, but a layer of None is checked: the
    /// node must then have no layer of its own. For the rows of a board it means the item's own
    /// square.
    /// </summary>
    const string None = "";

    /// <summary>
    /// The cell; the blasts that it has taken; the picture that it then shows, the effect that the last blast spawned and
    /// the sound that it played.
    /// </summary>
    public static TheoryData<string, int, string, string, string> Stages =>
        new()
        {
            { "Stone", 1, "StoneItem-Stone_State_4", "effect_stone_xiaochu1", "item_stone_transform1" },
            { "Stone", 2, "StoneItem-Stone_State_3", "effect_stone_xiaochu2", "item_stone_transform1" },
            { "Stone", 3, "StoneItem-Stone_State_2", "effect_stone_xiaochu3", "item_stone_transform2" },
            { "Stone", 4, "StoneItem-Stone_State_1", "effect_stone_xiaochu4", "item_stone_transform2" },
            { "Stone", 5, None, "effect_stone_baozha", "item_stone_explode" },
            { "WaterMelon", 0, "watermelon_1", None, None },
            { "WaterMelon", 1, "watermelon_2", "effect_xigua_xiaochu1", "item_watermelon_1" },
            { "WaterMelon", 2, "watermelon_3", "effect_xigua_xiaochu2", "item_watermelon_1" },
            { "WaterMelon", 3, None, "effect_xigua_sui", "item_watermelon_1" },
            { "Crate", 1, None, "effect_muxiang_posui_normal:wood", "item_box2" },
            { "CrateLayer2", 1, None, "effect_crate_04", "item_box1" },
            { "CrateLayer2", 2, None, "effect_crate_05", "item_box1" },
            { "Crate", 0, "crate", None, None },
            { "CrateLayer2", 0, "crate:3", None, None },
            { "CrateLayer2", 1, "crate:2", None, None },
            { "CrateLayer2", 2, "crate", None, None },
            { "crate:red", 0, "crate_red_1", None, None },
            { "vase:blue", 0, "bucket_blue", None, None },
            { "vase:orange", 0, "bucket_orenge", None, None },
            { "vase:orange", 1, None, "effect_bucket_blast_orenge", "item_bucket" },
            { "vase:blue", 2, None, "effect_bucket_shell_blast", "item_bucket_shell" },
            { "Balloon", 0, "balloon", None, None },
            { "balloon:red", 0, "coloredBalloon2", None, None },
            { "DiyBalloon thick=2", 1, None, "effect_volleyball_01", None },
            { "DiyBalloon thick=1", 1, None, "effect_home_volleyball_blast", "item_pillow" },
            { "BarrelItem", 0, "gift_box_01", None, None },
            { "BarrelItem", 1, "gift_box_02", "effect_giftbox_posui1", "item_giftbox_transform" },
            { "BarrelItem", 2, "gift_box_03", "effect_giftbox_posui2", "item_giftbox_transform" },
            { "BarrelItem", 3, None, "effect_giftbox_posui3", "item_giftbox_explode" },
            { "EasterEgg", 0, "EasterEgg0", None, None },
            { "EasterEgg", 1, None, None, "item_easter_egg_transform" },
            { "soda:red", 1, None, "effect_sudashui_hong", None },
            { "Honey", 0, "honey1", None, None },
            { "Honey", 1, "honey2", "effect_fengmi_guan", "item_honey_1" },
            { "Honey", 1, "honey2", "effect_fengmi_mi", "item_honey_1" },
            { "Honey", 2, None, "effect_fengmi_baozha", "item_honey_2" },
            { "green diycage=3", 0, "iron_cage3", None, None },
            { "green diycage=3", 1, "iron_cage2", "effect_IronCage_blast_03", None },
            { "green diycage=3", 2, "iron_cage1", "effect_IronCage_blast_02", None },
            { "green diycage=5", 1, "iron_cage4", "effect_IronCage_blast_05", None },
            { "PenguinItem", 1, None, "effect_penguin_posui_01", "item_penguin123" },
            { "PenguinItem", 3, None, "effect_penguin_posui_03", "item_penguin123" },
            { "PenguinItem", 4, None, None, "item_penguin_blast" },
            { "HanoiItem", 1, None, "effect_bookshelf_01", "item_bookshelf_transform" },
            { "HanoiItem", 3, None, "effect_bookshelf_03", "item_bookshelf_transform" },
            { "WashMachine", 1, None, "effect_submarine_01", "item_uboat1" },
            { "WashMachine", 3, None, "effect_submarine_03", "item_uboat2" },
            { "WashMachine", 4, None, "effect_submarine_04", "item_uboat3" },
            { "WashMachine", 5, None, "effect_submarine_blast", "item_uboat4" },
            { "Dolls hinder=Bomb thick=4", 1, None, "effect_GashaponMachine_01", "item_penguin123" },
            { "Dolls hinder=Bomb thick=2", 1, None, "effect_GashaponMachine_03", "item_penguin123" },
            { "Dolls hinder=Bomb thick=1", 1, None, "effect_GashaponMachine_04", None },
            { "blue wall=a capacity=4 matchType=red", 0, "dynamite-Wall_Top_Left", None, None },
            { "tube:red", 1, None, "effect_chandelier_blast_red", "item_bulb_explode" },
            { "tube:blue", 0, "Light3_deng1", None, None },
            { "tube:blue", 0, "Light3_deng2", None, None },
            { "tube:blue", 0, "Light3_guang", None, None },
            { "potion:blue", 1, None, "effect_potion_baozha_blue", "item_bulb_explode" },
        };

    /// <summary>
    /// A stage with several parts takes a row for each: "tube:blue" has three for its three
    /// pictures, and "Honey" two for the effects of its first blast.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void Shows_each_stage_by_its_names(string cell, int blasts, string picture, string effect, string sound)
    {
        using var board = TestBoard.Of("r");
        board.Load(ItemKindTests.SquareOf(cell), $"colours red blue green; cell X {cell}").Game.Step();
        // Held from before the blasts, because the last one may empty the slot. A cage is the lock
        // over the cube, and so comes before the shape.
        var item = (board[0, 0].LockNode ?? board[0, 0].Shape)!;
        // Empties the record of sounds, so that what is taken after the loop was played since the
        // item was loaded.
        board.Game.TakeSounds();

        for (var blast = 1; blast <= blasts; blast++)
        {
            // Asked just before the last blast, so that finding the effect afterwards proves that
            // this blast spawned it and not an earlier one.
            if (blast == blasts)
                Assert.DoesNotContain(effect, EffectsPlaying());
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);

            // The item sounds of a frame are spread over the frames that follow.
            board.Game.Step(3);
        }

        // Must come before the long wait below, by which time a short effect may have gone.
        if (effect != None)
            Assert.Contains(effect, EffectsPlaying());
        // A played sound is recorded as text that ends in a space and its name. The space in the
        // pattern makes the whole name match, not just its tail.
        if (sound != None)
            Assert.Contains(board.Game.TakeSounds(), played => played.EndsWith(" " + sound));

        // Some changes hide the item's picture for a while, as their effect carries it.
        board.Game.Wait(1.5);
        // An item may show several sprites at once, so the picture need only be among them.
        if (picture != None)
            Assert.Contains(Pictures.Get(picture), Shown(item));
    }

    /// <summary>
    /// The cell; the blasts that it has taken; seconds after the last; whether its picture shows then (null: not asked),
    /// and the layer that it stands on (None: the board's).
    /// </summary>
    [Theory]
    [InlineData("WaterMelon", 1, 0.1, false, None)]
    [InlineData("WaterMelon", 1, 1.35, false, None)]
    [InlineData("WaterMelon", 1, 1.45, true, None)]
    [InlineData("WaterMelon", 2, 1.35, false, None)]
    [InlineData("WaterMelon", 2, 1.45, true, None)]
    [InlineData("Honey", 1, 0.1, false, None)]
    [InlineData("Honey", 1, 0.45, false, None)]
    [InlineData("Honey", 1, 0.55, true, None)]
    [InlineData("MagicHat; goals carrot 3", 1, 0.9, null, "render_hinder_group")]
    [InlineData("MagicHat; goals carrot 3", 1, 1.1, null, None)]
    [InlineData("Cement thick=3", 1, 0.4, null, None)]
    [InlineData("Cement thick=3", 1, 0.6, null, None)]
    [InlineData("Oyster", 1, 0.45, null, "render_hinder_group")]
    [InlineData("Oyster", 1, 0.55, null, None)]
    public void Shows_its_change_for_its_time(string cell, int blasts, double seconds, bool? shows, string layer)
    {
        using var board = TestBoard.Of("r");
        // The cell text goes last, so it can bring more settings with it: "MagicHat; goals carrot
        // 3" adds a goal to the level. SideOf then sees "MagicHat;" and falls to its default side
        // of 1.
        board.Load(ItemKindTests.SquareOf(cell), $"colours red blue green; cell X {cell}").Game.Step();
        var item = board[0, 0].Shape!;
        // The blasts fall in one frame, so the seconds run from the last of them.
        for (var blast = 1; blast <= blasts; blast++)
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);

        // Rows come in pairs around a moment: the melon's picture is still hidden at 1.35 seconds
        // and back at 1.45, so the change has a tenth of a second to fall in.
        board.Game.Wait(seconds);

        // Null skips the question. Otherwise a single active sprite with or without a picture
        // counts as showing.
        if (shows is { } expected)
            Assert.Equal(expected, Shown(item).Any());
        // A node without a layer gives None, so the later row of a pair proves that the item has
        // come back from the layer it was lifted to.
        Assert.Equal(layer, item.Body.Layer?.Name ?? None);
    }

    /// <summary>
    /// An item set going; seconds later, an effect that it has spawned: the layer that the effect stands on (None: the
    /// board's), its order (None: not asked; "item": the item's own), and whether it lasts as long as its own play
    /// (null: not asked).
    /// </summary>
    [Theory]
    [InlineData("honey", 0.1, "effect_fengmi_mi", None, "42", null)]
    [InlineData("honey", 0.4, "effect_fengmi_mi", None, "item", null)]
    [InlineData("dial", 1, Firecracker.GatherEffect, "render_hinder_group", None, null)]
    [InlineData("dial", 1, "effect_wall_fuse", "render_hinder_group", None, null)]
    [InlineData("disco", 1, "effect_star_reach", None, None, true)]
    [InlineData("disco", 1, "effect_disco_light_R_c_xg", None, "200", false)]
    [InlineData("disco", 1, "effect_discoball_blast", None, "250", false)]
    [InlineData("disco", 1, "effect_discoball_red_shiyong_R_c_xg", None, "250", false)]
    [InlineData("discos", 1, "effect_bomb_3baozha_R_c_xg", "render_item_group", "300", null)]
    [InlineData("birdhouse", 0.1, "effect_breadmaker_fly", "render_top_group", None, null)]
    [InlineData("birdhouse", 0.1, "effect_breadmaker_baozha", "render_top_group", None, true)]
    [InlineData("tube", 0.1, "effect_chandelier_blast_red", "render_chip_group", None, null)]
    [InlineData("diycage", 0.1, "effect_IronCage_blast_03", None, None, true)]
    public void Spawns_each_effect_on_its_layer_and_order_for_its_time(
        string item,
        double seconds,
        string effect,
        string layer,
        string order,
        bool? endsItself
    )
    {
        // The dial needs a wall in its level from the start. The other items begin from a field of
        // red cubes, which is kept for the discos and replaced for the rest.
        using var board =
            item == "dial"
                ? TestBoard.Of("W#/rr", "cell W blue wall=a capacity=2 matchType=red")
                : TestBoard.Of("rrr/rrr");
        if (item == "honey")
            board.Load(ItemKindTests.SquareOf("Honey"), "colours red blue green; cell X Honey");
        if (item == "birdhouse")
            board.Load(ItemKindTests.SquareOf("BirdHouse"), "goals bird 1; colours red blue green; cell X BirdHouse");
        if (item == "tube")
            board.Load(ItemKindTests.SquareOf("tube:red"), "colours red blue green; cell X tube:red");
        if (item == "diycage")
            board.Load(ItemKindTests.SquareOf("green diycage=3"), "colours red blue green; cell X green diycage=3");
        // Discos are put in place of cubes on the red field, so there is a colour around them to
        // act on when they are fired.
        if (item is "disco" or "discos")
        {
            // The board's text names no disco, so the item is preloaded before a slot asks for it.
            ResourceManager.PreloadItem(ITEM_DISCO | BALL_RED);
            board[0, 0].ReplaceShape(ITEM_DISCO | BALL_RED);
        }
        // A second disco beside the first makes a pair, and firing one then shows the effect of
        // the two together.
        if (item == "discos")
            board[1, 0].ReplaceShape(ITEM_DISCO | BALL_RED);
        // Lets the new items take their places before one is held and set off.
        board.Game.Step(2);
        // Held now because the item may leave its slot when it is set off, while its order is
        // still needed for the "item" rows.
        var shape = board[0, 0].Shape!;
        // Obstacles are blasted. The dial is fed by clearing the two red cubes below it, which
        // fill its capacity of 2. The discos are fired as boosters.
        if (item is "honey" or "birdhouse" or "tube" or "diycage")
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        else if (item == "dial")
            board.Clear(0, 0);
        else
            board.Fire(0, 0);

        board.Game.Wait(seconds);

        // A copy that waits in its pool stands for nothing; a part that its item has hidden still does.
        var spawned = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .OrderBy(each => !each.Node.IsActive)
            .First(each => each.Name.StartsWith(effect));
        // The effect examined is an active one if there is one, for false sorts before true, and
        // else an inactive one. Its name need only begin with the one given, and First throws if
        // nothing does.
        Assert.Equal(layer, spawned.Node.Layer?.Name ?? None);
        // An order can change as the effect plays: the honey's "effect_fengmi_mi" stands at 42
        // after 0.1 seconds and at the item's own order after 0.4.
        if (order != None)
            Assert.Equal(order == "item" ? shape.Node.Order : int.Parse(order), spawned.Node.Order);
        // Tells an effect that ends with its own play from one that something else has to end,
        // such as the disco's light.
        if (endsItself is { } ends)
            Assert.Equal(ends, spawned.EndsItself);
    }

    /// <summary>
    /// The cell; the blasts that it has taken; the clip that it then plays (a pattern), by the name that its table gives;
    /// the board, when the item needs more than its own cells.
    /// </summary>
    public static TheoryData<string, int, string, string> Clips =>
        new()
        {
            { "Oyster", 0, "effect_pearlshell_stand2", None },
            { "Oyster", 1, "effect_pearlshell_open", None },
            { "Fish1; goals bubble 3", 1, "effect_yu1", "X.r" },
            { "CanToss", 1, "effect_toyduck_standby_0[01]", None },
            { "DiyShop thick=4", 1, "effect_ChocolateBox_01", None },
            { "tube:red", 1, "effect_chandelier_01", None },
            { "GiantPinata", 1, "popcorn_head_2", None },
            { "GiantPinata", 2, "popcorn_head_1", None },
            { "Soda4", 1, "effect_sudashui_kuang1", None },
            { "Soda5", 1, "effect_sudashui_kuang", None },
            { "PenguinItem", 1, "effect_penguin_posui_01", None },
            { "PenguinItem", 3, "effect_penguin_posui_03", None },
            { "GiftBox", 1, "effect_ringbox_blast", None },
            { "DiyBalloon thick=2", 1, "effect_volleyball_01", None },
            { "DiyBalloon thick=3", 1, "effect_volleyball_01", None },
            { "Coco", 1, "effect_crystalball_blast1", None },
            { "WashMachine", 1, "effect_submarine_01", None },
            { "WashMachine", 4, "effect_submarine_04", None },
            { "LightBulb", 1, "effect_phonograph_Animation_start", None },
            { "SwitchItem", 1, "effect_phonograph_Animation_start", None },
            { "HanoiItem", 1, "effect_bookshelf_01", None },
            { "HanoiItem", 3, "effect_bookshelf_03", None },
            { "vase:orange", 1, "effect_bucket_blast_orenge", None },
            { "BirdHouse", 1, "effect_breadmaker_fly", None },
            { "BalloonGenerator1; goals balloon 3", 1, "effect_donutmaker_N", "X.r" },
            { "Dolls hinder=Bomb thick=4", 1, "effect_GashaponMachine_01", None },
            { "Dolls hinder=Bomb thick=2", 1, "effect_GashaponMachine_03", None },
            { "Dolls hinder=Bomb thick=1", 1, "effect_GashaponMachine_04", None },
            { "PaperPlane thick=3", 1, "UIeffect_paperplane_fire", None },
            { "FlyPlane thick=3", 2, "UIeffect_paperplane_fire", None },
        };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Plays_each_clip_by_its_name(string cell, int blasts, string clip, string rows)
    {
        using var board = TestBoard.Of("r");
        // Most rows take the item's own square. The fish and the balloon generator bring "X.r",
        // which leaves a gap between the item and a cube.
        board
            .Load(rows == None ? ItemKindTests.SquareOf(cell) : rows, $"colours red blue green; cell X {cell}")
            .Game.Step();
        // Kept from before the blasts, so that the clips can still be read if the item leaves its
        // slot.
        var item = board[0, 0].Shape!;
        // One frame follows each blast, so a later one meets an item already in its next stage.
        // With no blasts, as in the first "Oyster" row, the idle clip since loading is read.
        for (var blast = 0; blast < blasts; blast++)
        {
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
            board.Game.Step();
        }

        // Several players of an item may run at once, and one with the right clip is enough.
        var playing = item.Node.GetAllInChildren<ClipPlayer>().Where(player => player.IsPlaying).ToList();
        // The anchors make the whole name count: without the last one, "effect_sudashui_kuang" of
        // "Soda5" would also accept the "effect_sudashui_kuang1" of "Soda4".
        Assert.Contains(playing, player => Regex.IsMatch(player.Current!, $"^{clip}$"));
    }

    /// <summary>
    /// A machine of some stages: the clip whose first frame it holds still while it waits (None: none), and that it plays
    /// once it has been hit.
    /// </summary>
    [Theory]
    [InlineData("Dolls hinder=Bomb thick=4", "effect_GashaponMachine_01", "effect_GashaponMachine_01")]
    [InlineData("Dolls hinder=Bomb thick=2", "effect_GashaponMachine_03", "effect_GashaponMachine_03")]
    [InlineData("Dolls hinder=Bomb thick=1", "effect_GashaponMachine_04", "effect_GashaponMachine_04")]
    [InlineData("Dolls hinder=Bomb thick=6", None, "effect_GashaponMachine_01")]
    [InlineData("CrateLayer2", "effect_crate_04", "effect_crate_04")]
    [InlineData("DiyCrate thick=2", "effect_crate_05", "effect_crate_05")]
    [InlineData("DiyCrate thick=6", "effect_crate_01", "effect_crate_01")]
    public void Holds_the_first_frame_of_the_clip_that_takes_its_next_stage_until_hit(
        string cell,
        string held,
        string played
    )
    {
        // The clip's number rises as the layers fall. Dolls of 4, 2 and 1 use 01, 03 and 04, which
        // is 5 less the thickness; crates of 6, 3 and 2 use 01, 04 and 05, which is 7 less it.
        using var board = TestBoard.Of("r");
        board.Load(ItemKindTests.SquareOf(cell), $"colours red blue green; cell X {cell}").Game.Step(3);
        var item = board[0, 0].Shape!;
        // Single also checks that the machine has just one player, which both holds the frame and
        // plays the clip.
        var player = item.Node.GetAllInChildren<ClipPlayer>().Single();

        // Holding still means a clip that is playing at speed 0. A player that is stopped, or runs
        // at some other speed, counts as holding none, as the dolls of 6 layers should.
        Assert.Equal(held, player.IsPlaying && player.Speed == 0 ? player.Current : None);
        // The held frame must leave the item at its normal size, for a clip's first frame can also
        // set a scale.
        Assert.Equal(Vector2.One, item.Body.Scale);

        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        board.Game.Step();
        // The hit has to restore the speed to 1 as well: a clip started at the held speed of 0
        // would count as playing and yet not move.
        Assert.Equal((played, 1f, true), (player.Current, player.Speed, player.IsPlaying));
    }

    /// <summary>A cell, and an effect of its view that a hit on it leaves alone.</summary>
    [Theory]
    [InlineData("MagicHat; goals carrot 3", "effect_limao")]
    public void Spawns_no_effect_that_its_hit_leaves_to_its_view(string cell, string effect)
    {
        using var board = TestBoard.Of("r");
        board.Load(ItemKindTests.SquareOf(cell), $"colours red blue green; cell X {cell}").Game.Step();

        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        // Three frames give the effect time to appear, so that its absence means something.
        board.Game.Step(3);

        Assert.DoesNotContain(effect, EffectsPlaying());
    }

    /// <summary>
    /// A board with a faller in its top row; the node that flies to its goal, the effect that it plays, and the child that
    /// its flight moves apart from it.
    /// </summary>
    [Theory]
    [InlineData("D/r", "effect_duck_fly", "effect_duck_fly", None)]
    [InlineData("X/r; cell X PenguinItem", "effect_penguin_fly", "effect_penguin_fly", "father")]
    [InlineData("X/r; cell X MagicHat", "luobo", "luobo", None)]
    [InlineData("X/r; cell X UfoItem", "effect_helicopter", None, "1/end_Trail")]
    public void A_piece_flies_to_its_goal_in_the_node_that_its_flight_knows_with_its_effect(
        string board,
        string node,
        string effect,
        string child
    )
    {
        // "X/r; cell X PenguinItem" splits into the rows "X/r" and the cells "cell X PenguinItem";
        // further settings would be joined again. "D/r" has one part, which leaves the cells
        // empty.
        var (rows, cells) = board.Split("; ") is [var r, .. var c] ? (r, string.Join("; ", c)) : (board, "");
        using var game = TestBoard.Of(rows, cells);

        // The piece is asked for directly, without a hit, from the item in the top row; the cube
        // under it keeps it off the floor.
        var flier = game[0, 1].Shape!.GetGoalNode()!;

        // The effect has to sit on the piece's own node, not on a child. The helicopter has none
        // there, which reads as None.
        Assert.Equal((node, effect), (flier.Name, flier.Get<Effect>()?.Name ?? None));
        // The child is found by its path from the piece, so "1/end_Trail" is a node inside the one
        // named "1". The message names both nodes, as a bare true or false would not.
        Assert.True(child == None || flier.Find(child) is not null, $"No {child} under {node}");
    }

    /// <summary>
    /// A board with an item whose piece flies to its goal, in its top row; the clip that its flight plays on the piece.
    /// The piece is worn as a flight wears it (a clip, a turned and grown part, a tween left running, something hung on
    /// it), then handed back: it waits in its pool, and comes out again as it was first made.
    /// </summary>
    [Theory]
    [InlineData("D/r; cell D Duck3", None)]
    [InlineData("X/r; cell X PenguinItem", "effect_penguin_posui4")]
    [InlineData("X/r; cell X MagicHat", "effect_fish")]
    [InlineData("X/r; cell X UfoItem", "effect_helicopter_land")]
    [InlineData("X/r; cell X BirdHouse", None)]
    public void A_piece_flies_from_its_pool_and_comes_back_from_it_as_new(string board, string clip)
    {
        var (rows, cells) = board.Split("; ") is [var r, .. var c] ? (r, string.Join("; ", c)) : (board, "");
        using var game = TestBoard.Of(rows, cells);
        var item = game[0, 1].Shape!;
        var flier = item.GetGoalNode()!;
        // Leaves out the piece itself, which comes first, since its own place and parent change as
        // it goes in and out of the pool.
        var parts = flier.SelfAndDescendants().Skip(1).ToList();
        // ToList copies the values now. Left lazy, the query would read the worn parts later and
        // compare them with themselves.
        var fresh = parts.Select(part => (part.Position, part.Scale, part.Rotation, part.ActiveSelf)).ToList();
        // Checked first, as a piece that was simply built would make the return to the pool below
        // meaningless.
        Assert.True(Pool.UseOf(flier) > 0, "Not from a pool");

        if (clip != None)
            flier.GetInChildren<Skeleton>()!.Play(clip);
        // The last part is a deep one, which a reset of the top node alone would miss. A piece
        // with no parts is worn on itself.
        var last = parts.Count > 0 ? parts[^1] : flier;
        last.Rotation = 30;
        // The tween is still running when the piece is handed back a frame later. Unless it is
        // stopped there, it would go on scaling the part in the pool.
        last.ScaleTo(3, 10);
        // An extra child, which must be gone when the piece comes out again.
        last.Add(new Node("left over"));
        game.Game.Step();
        ResourceManager.Recycle(flier);
        // Time for a leftover tween or clip to do its harm before the piece is looked at again.
        game.Game.Wait(0.5);

        // In the pool the piece is switched off and hangs directly under a node that has a Pool.
        Assert.Equal((false, true), (flier.IsActive, flier.Parent?.Get<Pool>() is not null));
        var again = item.GetGoalNode()!;
        // The same node has to come back, or the comparisons below would be made with a new piece
        // and prove nothing.
        Assert.Same(flier, again);
        // Reads the same parts once more, now reset, against the values copied at the start.
        Assert.Equal(fresh, parts.Select(part => (part.Position, part.Scale, part.Rotation, part.ActiveSelf)));
        // Same parts in the same order: the node hung on above has been removed, and nothing of
        // the piece was lost with it.
        Assert.Equal(parts, again.SelfAndDescendants().Skip(1));
        Assert.DoesNotContain(again.GetAllInChildren<ClipPlayer>(), player => player.IsPlaying);
    }

    /// <summary>
    /// Ducks of different kinds share one pooled piece, so the picture has to be set on the way out
    /// and not only when the piece is made.
    /// </summary>
    [Fact]
    public void A_ducks_piece_wears_the_ducks_own_outfit_each_time_it_comes_from_its_pool()
    {
        using var game = TestBoard.Of("DE/rr", "cell D Duck3; cell E Duck2");
        var first = game[0, 1].Shape!.GetGoalNode()!;
        Assert.Equal(Pictures.Get("Goal_duck3"), first.GetInChildren<Engine.Sprite>()!.Picture);
        // Handed back before the second duck asks, so that the pool has this very piece to give.
        ResourceManager.Recycle(first);

        var second = game[1, 1].Shape!.GetGoalNode()!;
        // Proves that the second duck wears the first one's piece; with a new one, the picture
        // below would show nothing about reuse.
        Assert.Same(first, second);
        Assert.Equal(Pictures.Get("Goal_duck2"), second.GetInChildren<Engine.Sprite>()!.Picture);
    }

    /// <summary>A board with a duck, small or giant, standing in its second row.</summary>
    [Theory]
    [InlineData("D/r", "")]
    [InlineData("++/X+/rr", "cell X GiantDuck")]
    public void A_duck_rocks_by_its_one_clip_when_tapped_and_stands_straight_after(string rows, string cells)
    {
        // Both boards put the duck's X cell at column 0 of row 1, with red cubes below that keep
        // it off the floor.
        using var board = TestBoard.Of(rows, cells);
        var duck = board[0, 1].Shape!;

        duck.Shake();
        // Taken right after the shake, with no frame between, so the clip has to start within the
        // call.
        var player = duck.Node.GetAllInChildren<ClipPlayer>().Single();
        Assert.Equal(("animation", true), (player.Current, player.IsPlaying));

        board.Game.Wait(0.7);
        // Rotation is checked as well as the end of the clip, since a clip that stops halfway
        // could leave the duck leaning.
        Assert.Equal((false, 0f), (player.IsPlaying, player.Node.Rotation));
    }

    /// <summary>A soda crate; the bottle that a blast of a colour takes from it, by its path under the crate's block.</summary>
    public static TheoryData<string, int, string> SodaBottles =>
        new()
        {
            { "Soda4", BALL_RED, "soda4/5Effects/popsicle_bing2" },
            { "Soda5", BALL_PURPLE, "soda5/5Effects/popsicle_bing5" },
            { "soda:blue", BALL_BLUE, "sodaDan3/bottles/popsicle_bing4" },
        };

    /// <summary>
    /// The number at the end of the path goes with the colour of the hit and not with the crate:
    /// red takes bottle 2, blue 4 and purple 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(SodaBottles))]
    public void A_soda_crate_hides_the_bottle_that_a_group_takes(string cell, int colour, string bottle)
    {
        using var board = TestBoard.Of("r");
        // Yellow and purple join the usual colours because one of the rows hits with purple.
        board.Load(ItemKindTests.SquareOf(cell), $"colours red blue green yellow purple; cell X {cell}").Game.Step();
        var block = board[0, 0].Shape!.Body.Find("shapeNode")!;
        // The bottle must show before the hit, or finding it hidden afterwards would say nothing.
        Assert.True(block.Find(bottle)!.IsActive);

        // The hit is that of a group beside the crate, with its colour as the last argument, which
        // chooses the bottle.
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.BE_HIT, colour);
        board.Game.Step();

        Assert.False(block.Find(bottle)!.IsActive);
    }

    /// <summary>
    /// A pooled item broken by hits in one frame, so that its last clip has not played out; the bit that takes it from its
    /// pool again. A telephone only wobbles when a group beside it goes, so it is rung first.
    /// </summary>
    [Theory]
    [InlineData("vase:blue", 2, ITEM_VASE | BALL_BLUE)]
    [InlineData("Coco", 2, ITEM_CRYSTALBALL)]
    [InlineData("PenguinItem", 4, ITEM_PENGUIN)]
    [InlineData("HanoiItem", 4, ITEM_BOOKSHELF)]
    [InlineData("DiyBalloon thick=2", 2, ITEM_DIY_BALLOON)]
    [InlineData("Pinata", 1, BALL_PINATA, true)]
    [InlineData("Cement thick=2", 2, ITEM_CEMENT, true)]
    public void An_item_broken_mid_clip_comes_back_from_its_pool_at_rest(
        string cell,
        int hits,
        int bit,
        bool isRungFirst = false
    )
    {
        using var board = TestBoard.Of("r");
        // A plain "X" is enough, as the items in these rows cover one cell.
        board.Load("X", $"colours red blue green; cell X {cell}").Game.Step();
        var item = board[0, 0].Shape!;
        // For these two kinds a group's hit takes no layer, so the count of blasts that follows
        // stays the same, but it does start a clip that can be cut short.
        if (isRungFirst)
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.BE_HIT, BALL_RED);
        // No frame passes between the hits, so the last one breaks the item while its clips are
        // still under way.
        for (var hit = 0; hit < hits; hit++)
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        // Listed now, so that the check at the end asks the very players that were running when
        // the item broke.
        var players = item.Node.GetAllInChildren<ClipPlayer>().ToList();
        // Guards the test itself: with nothing playing here, a pool that forgot to stop clips
        // would pass unseen.
        Assert.Contains(players, player => player.IsPlaying);

        // Asks for the same kind at once, while the broken item is the latest to have gone into
        // its pool.
        var again = board[0, 0].ReplaceShape(bit);
        board.Game.Step();

        // Only the same object shows that the pool cleans what it gets back.
        Assert.Same(item, again);
        Assert.DoesNotContain(players, player => player.IsPlaying);
        // A clip cut short can leave a part scaled or turned, so the body and the nodes of its
        // sprites are checked for size 1 and rotation 0.
        Assert.All(
            item.Body.GetAllInChildren<Sprite>().Select(sprite => sprite.Node).Append(item.Body),
            node => Assert.Equal((Vector2.One, 0f), (node.Scale, node.Rotation))
        );
    }

    /// <summary>
    /// The dial stands above two red cubes and has a capacity of 2, so clearing the pair fills it
    /// exactly.
    /// </summary>
    [Fact]
    public void A_full_firecracker_plays_its_preparation_before_it_blows()
    {
        using var board = TestBoard.Of("W#/rr", "cell W blue wall=a capacity=2 matchType=red");
        var dial = board.Game.Step(2).Stage.Find<Firecracker>()!;

        // One second is long enough for the cubes to arrive and short enough to catch the
        // preparation before the blast.
        board.Clear(0, 0).Game.Wait(1);

        // Single also demands that the gather clip has ended by now, as two clips at once would
        // throw.
        var playing = dial.Node.GetAllInChildren<ClipPlayer>().Single(player => player.IsPlaying);
        Assert.Equal(Firecracker.PrepareClip, playing.Current);
        // The count is hidden once the dial is full.
        Assert.False(dial.Node.FindDeep("countWorldText")!.IsActive);
    }

    /// <summary>
    /// Two cubes go to a dial of capacity 3, so it does not fill, and the gather clip is not
    /// followed by the preparation.
    /// </summary>
    [Fact]
    public void A_firecracker_starts_by_its_gather_clip_as_a_cube_arrives()
    {
        using var board = TestBoard.Of("W#/rr", "cell W blue wall=a capacity=3 matchType=red");
        var dial = board.Game.Step(2).Stage.Find<Firecracker>()!;
        // The dial's own player, not one of a child, is the one that has to start.
        var player = dial.Node.Get<ClipPlayer>()!;

        // Runs until the first cube has landed, however long its flight is, and gives up after 2
        // seconds.
        board.Clear(0, 0).Game.RunUntil(() => player.IsPlaying, limitSeconds: 2);

        // The constant names both the clip played here and the effect that the dial spawns, so
        // renaming one means renaming the other.
        Assert.Equal(Firecracker.GatherEffect, player.Current);
    }

    /// <summary>
    /// The rocket takes two cells, A and the one above it, and sits over the red pair that feeds
    /// it.
    /// </summary>
    [Fact]
    public void A_space_rocket_is_the_view_of_its_colour_and_jolts_by_its_clip_as_cubes_arrive()
    {
        using var board = TestBoard.Of("+#/A#/rr", "cell A blaster:red:up capacity=5");
        var rocket = board.Game.Step(2).Stage.Find<Champagne>()!;

        // Two cubes leave a rocket of capacity 5 unfilled, so it is still on the board when it is
        // looked at.
        board.Clear(0, 0).Game.Wait(2);

        // The view's name carries the colour, while its clip is the same for each colour and has
        // none in its name.
        var view = rocket.Body.Find("effect_spacerocket_red")!;
        Assert.Equal("effect_spacerocket", view.Get<ClipPlayer>()!.Current);
        // The first effect inside the view must be switched on by the arrivals and drawn on the
        // layer for obstacles, apart from the view's own.
        var part = view.GetAllInChildren<Effect>().First().Node;
        Assert.Equal((true, "render_hinder_group"), (part.IsActive, part.Layer?.Name));
    }

    /// <summary>
    /// The rows, with an item at A on the left of the second: the node that carries its look, where that stands on the item and how it is turned.
    /// A space rocket's second cell is above it or to its right.
    /// </summary>
    public static TheoryData<string, string, string, float, float, float> Headings =>
        new()
        {
            { "Ar/rr", "RocketHorizantal", "sprite", 0, -0.2f, 0 },
            { "Ar/rr", "RocketVertical", "sprite", 0, -0.093f, 90 },
            { "+#/A#/rr", "blaster:red:up capacity=5", "effect_spacerocket_red", 0, 0.05f, 0 },
            { "+#/A#/rr", "blaster:blue:down capacity=5", "effect_spacerocket_blue", 0, 0.75f, 180 },
            { "A+##/rr##", "blaster:green:left capacity=5", "effect_spacerocket_green", 0.88f, -0.12f, 90 },
            { "A+##/rr##", "blaster:orange:right capacity=5", "effect_spacerocket_orange", 0.1f, -0.1f, -90 },
        };

    /// <summary>
    /// The space rocket's picture points up, and turns count anticlockwise: left is 90, right is
    /// -90 and down is 180. The offsets differ because the turned picture has to lie over a second
    /// cell above or to the right.
    /// </summary>
    [Theory]
    [MemberData(nameof(Headings))]
    public void Stands_its_look_by_the_way_it_points(
        string rows,
        string cell,
        string node,
        float x,
        float y,
        float turn
    )
    {
        using var board = TestBoard.Of(rows, $"cell A {cell}");
        board.Game.Step(2);
        // Each layout puts A at column 0 of the second row from below, which is row 1.
        var look = board[0, 1].Shape!.Body.FindDeep(node)!;

        // Places come from sums of floats and so are compared within a ten-thousandth; the turns
        // are compared exactly.
        Assert.Equal(new Vector2(x, y), look.Position, (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.Equal(turn, look.Rotation);
    }

    /// <summary>A rocket is drawn back to front as its fins, its flame and its body, from its row's place up.</summary>
    [Theory]
    [InlineData("RocketHorizantal", 0)]
    [InlineData("RocketVertical", 1)]
    public void A_rockets_back_and_fire_are_drawn_behind_its_body_and_turn_with_it(string cell, int row)
    {
        // The rockets lie on the diagonal, at (0, 0) and (1, 1), so one number serves as both
        // column and row.
        using var board = TestBoard.Of("rA/Ar", $"cell A {cell}");
        board.Game.Step(2);
        var rocket = (Rocket)board[row, row].Shape!;
        var body = rocket.Body.FindDeep("sprite")!;

        var parts = new[] { "bgPart", "firePart", "sprite" }.Select(name => rocket.Body.FindDeep(name)!).ToArray();

        // The lowest row starts one row's share of orders above ZORDER.SHAPE, and the next row
        // two. The back takes that place, the flame the next, and the body the one after.
        var index = ZORDER.SHAPE + Shape.OrdersInRow * (row + 1);
        Assert.Equal([index, index + 1, index + 2], parts.Select(part => OrderWithin(rocket.Node, part)));
        Assert.Equal(
            ["items/rocket_body:back", "items/rocket_body:fire", "items/rocket_body"],
            parts.Select(part => part.Get<Sprite>()!.Picture!.Name)
        );
        // Being children of the body, the back and the flame turn with it and need no turn of
        // their own.
        Assert.All(parts[..2], part => Assert.Same(body, part.Parent));
    }

    /// <summary>
    /// A node's order counts from its parent's, so the orders are added up to and including the
    /// item's. A part under the body gives its own, the body's and the item's together. The part
    /// has to lie under the item, or the climb runs out of parents.
    /// </summary>
    static int OrderWithin(Node item, Node part) =>
        part == item ? item.Order : part.Order + OrderWithin(item, part.Parent!);

    [Fact]
    public void A_space_rockets_fuel_rises_by_its_share_of_the_cubes_once_the_last_in_flight_has_landed()
    {
        using var board = TestBoard.Of("+#/A#/rr", "cell A blaster:red:up capacity=5");
        // The mask is reached through named steps because "mask" alone could match another node of
        // the rocket.
        var mask = board
            .Game.Step(2)
            .Stage.Find<Champagne>()!
            .Body.FindDeep("spacerocket")!
            .Find("spacerocket_glass_overlay_mask")!
            .Find("mask")!;
        // The level of an empty tank, where the climb below starts.
        Assert.Equal(-0.57f, mask.Y, 1e-4f);

        // Two of the five cubes are sent, and 2 seconds let both land, since the level moves only
        // after the last.
        board.Clear(0, 0).Game.Wait(2);

        // Full would be -0.08, a climb of 0.49 from -0.57. Two fifths of that is 0.196, which puts
        // the mask at -0.374. The float in 2f / 5 keeps the division from giving 0.
        Assert.Equal(-0.57f + 2f / 5 * (-0.08f + 0.57f), mask.Y, 1e-4f);
    }

    /// <summary>
    /// The rows, the cell of one item in them, the blasts that it has taken, and the order that the item is then drawn at
    /// among the board's.
    /// </summary>
    [Theory]
    [InlineData("Xr/rr/rr", 0, 2, 0, 169)]
    [InlineData("rr/rr/Xr", 0, 0, 0, 189)]
    [InlineData("rr/rr/Xr", 1, 0, 0, 11)]
    [InlineData("rr/Pr/rr", 0, 1, 0, 22)]
    [InlineData("rrr/WWr/WWr", 0, 0, 0, 57)]
    [InlineData("rr/Or/rr", 0, 1, 1, 500 - 2 * 1)]
    [InlineData("rr/rL/rr", 1, 1, 1, 300 - 2 * 4)]
    [InlineData("rr/Fr/rr", 0, 1, 1, 42)]
    [InlineData("rr/rG/rr", 1, 1, 1, 200 - 2 * 4)]
    [InlineData("rrB/rrr", 2, 1, 0, 1 + 10 + 2)]
    [InlineData("rrr/rKr", 1, 0, 0, 1 + 1)]
    [InlineData("rrr/SSr/SSr", 0, 0, 0, 1 + 10)]
    [InlineData("rrr/QQr/QQr", 0, 0, 0, 1 + 21)]
    [InlineData("DDr/DDr/rrr", 0, 1, 0, 42 + 10 + 10)]
    public void Draws_an_item_at_its_place_in_the_boards_order(string rows, int column, int row, int blasts, int order)
    {
        // One text defines the letters for every row of the table; a row uses those that its
        // layout names. The sums in the table keep the shares of an expected order apart.
        using var board = TestBoard.Of(
            rows,
            "goals bubble 3; cell X BirdHouse; cell P potion:blue; cell W WashMachine; cell O Oyster; cell L LightBulb; "
                + "cell F Fish1; cell G Fish2; cell B Billboard; cell K DiyCrate thick=2; "
                + "cell S Soda4; cell Q GiantPinata; cell D GiantDuck"
        );
        // A blast can move an item to another order: the bird house at the bottom left is drawn at
        // 189 untouched and at 11 after one blast. Untouched, it has 169 two rows higher, so lower
        // rows are drawn in front.
        for (var blast = 0; blast < blasts; blast++)
            LevelManager.TryUseShape(board[column, row], USE_TYPE.ITEM);
        board.Game.Step();

        Assert.Equal(order, board[column, row].Shape!.Node.Order);
    }

    [Fact]
    public void A_guide_shades_the_cubes_that_it_is_not_pointing_at_by_their_mask()
    {
        // The rows are listed from the top down, while the guide's cells count from the bottom, so
        // the three that it points at are "r r 1".
        using var game = TestGame.InLevel(
            "colours orange; goals red 99; | g g y; | b b y; | r r 1; "
                + "guide guide_cubes type=cubes forced cells=0,0;1,0;2,0 hand=0,0",
            5
        );
        game.RunUntil(() => game.Shows("guide_overlay")).Step();
        // Looks the mask up anew on each call, by the slot that holds the cube at that moment.
        Node Mask(int column, int row) => LevelManager.GetSlot(column, row)!.Shape!.Body.Find("maskNode")!;

        // The cube at the bottom left is pointed at and stays clear; the one at the top left is
        // not and is shaded.
        Assert.Equal((false, true), (Mask(0, 0).IsActive, Mask(0, 2).IsActive));
        Assert.Equal(Pictures.Get("tutorials_mask04"), Mask(0, 2).Get<Sprite>()!.Picture);
    }

    [Fact]
    public void An_egg_broken_while_its_paint_splashes_takes_the_splash_with_it()
    {
        using var board = TestBoard.Of("r");
        board.Load(ItemKindTests.SquareOf("EasterEgg"), "colours red blue green; cell X EasterEgg").Game.Step();
        // Matches by the start of the name, so the splash is found whatever its ending. As a
        // function it looks at the stage anew each time it is called.
        bool Splashes() => EffectsPlaying().Any(effect => effect.StartsWith("effect_dan_bianse_"));

        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        board.Game.Step();
        // Makes sure that there is a splash to take away before the egg is broken.
        Assert.True(Splashes());

        // An egg takes two hits, so this one breaks it, a single frame after the splash began.
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        board.Game.Step();
        Assert.False(Splashes());
    }

    [Fact]
    public void A_robot_counts_down_on_a_badge_of_its_colour()
    {
        using var board = TestBoard.Of("C.", "cell C SharkItem capacity=9 matchType=blue direction=right");
        // The counter is a node of its own on the stage, so it is searched for there and not under
        // the robot.
        var counter = board.Game.Step(2).Stage.Find<SharkGoalCtrl>()!.Node;

        // The badges of the other colours must be switched off: a second active sprite would make
        // Single throw.
        var badge = counter.GetAllInChildren<Sprite>().Single(sprite => sprite.Node.IsActive);
        Assert.Equal(("goalSprite3", Pictures.Get("items/robot_counter:blue")), (badge.Node.Name, badge.Picture));
        // No cube has been sent, so the count still shows the full capacity.
        Assert.Equal("9", counter.Find("goalCountText")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_robot_looks_about_by_its_second_standby_clip()
    {
        using var board = TestBoard.Of("C.", "cell C SharkItem capacity=9 matchType=red direction=right");
        var robot = board.Game.Step(2).Stage.Find<SharkItem>()!;

        // Called directly, as a robot left to itself would look about in its own time.
        robot.PlayStandbyAni();
        board.Game.Step();

        // Left lazy, and so read in the assertion below, after the frame has passed.
        var playing = robot.Node.GetAllInChildren<ClipPlayer>().Where(player => player.IsPlaying);
        Assert.Contains("effect_FloorMoppingRobot_standby_02", playing.Select(player => player.Current));
    }

    /// <summary>
    /// The waits add up: the bubble is hidden at 0.1 seconds after the hit, shown at 0.2, and its
    /// inner part is out of its normal size at 0.4.
    /// </summary>
    [Fact]
    public void A_fishs_bubble_shows_once_the_fish_has_drawn_breath_and_quivers_on_its_way()
    {
        using var board = TestBoard.Of("r");
        board.Load("X.r", "colours red blue green; goals bubble 1; cell X Fish1").Game.Step();
        // A goal of one bubble is still open here, so the hit makes the fish blow one.
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        // The level's pools hold a node of the same name; the fish's own bubble is the one with its inner bubble.
        Node Bubble() =>
            board
                .Game.Stage.Root.SelfAndDescendants()
                .First(node => node.Name == "effect_fish_bobble" && node.Find("qipao") is not null);

        board.Game.Wait(0.1);
        Assert.False(Bubble().ActiveSelf);
        board.Game.Wait(0.1);
        Assert.True(Bubble().ActiveSelf);

        // The bubble inside quivers on the way.
        board.Game.Wait(0.2);
        // The exact scale depends on the moment, so the test asks just that it is not the size at
        // rest.
        Assert.NotEqual(Vector2.One, Bubble().Find("qipao")!.Scale);
    }

    /// <summary>
    /// The goal asks for one bubble, so the first is also the last, and the fish has nothing more
    /// to do after it.
    /// </summary>
    [Fact]
    public void A_fish_sleeps_breathing_once_its_last_bubble_has_landed()
    {
        using var board = TestBoard.Of("r");
        board.Load("X.r", "colours red blue green; goals bubble 1; cell X Fish1").Game.Step();
        var fish = board[0, 0].Shape!;
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        // A single frame starts the blowing clip, which is checked first so that the change to the
        // sleeping one is seen.
        board.Game.Step();
        var yuAni = fish.Node.GetAllInChildren<ClipPlayer>().Single();
        Assert.Equal("effect_yu1", yuAni.Current);

        // Long enough for the bubble's whole flight to the goal.
        board.Game.Wait(2);

        // The sleeping clip must still be running, not merely have been the last one played.
        Assert.Equal(("effect_yu2", true), (yuAni.Current, yuAni.IsPlaying));
    }

    /// <summary>
    /// In an L of three cells (two on top, one under the left), a cell's corner: the piece that it shows, turned over or
    /// not, and where it sits; null where a neighbour's inner corner has taken its place.
    /// </summary>
    public static TheoryData<string, int, int, int, string?, bool, float, float> Corners =>
        new()
        {
            { "Stone", 0, 1, 0, "stone_t_l", false, -0.25f, 0.25f },
            { "Stone", 0, 1, 1, "stone_t_m", false, 0.25f, 0.25f },
            { "Stone", 0, 1, 2, "stone_conner_B", true, 0.5f, -0.6f },
            { "Stone", 0, 1, 3, "stone_m_l:0", false, -0.25f, -0.25f },
            { "Stone", 1, 1, 1, "stone_t_r", false, 0.25f, 0.25f },
            { "Stone", 1, 1, 2, "stone_d_l", true, 0.25f, -0.25f },
            { "Stone", 1, 1, 3, null, false, -0.25f, -0.25f },
            { "Stone", 0, 0, 0, "stone_m_l:2", false, -0.25f, 0.15f },
            { "Stone", 0, 0, 1, "stone_m_l:2", true, 0.25f, 0.15f },
            { "Stone", 0, 0, 3, "stone_d_l", false, -0.25f, -0.25f },
            { "Billboard", 0, 1, 0, "Billboard_A_Up", false, -0.25f, 0.25f },
            { "Billboard", 0, 1, 1, "Billboard_B_Up", true, 0.25f, 0.25f },
            { "Billboard", 0, 1, 2, "Billboard_C_Down", true, 0.5f, -0.6f },
            { "Billboard", 0, 1, 3, "Billboard_E_Down", false, -0.25f, -0.25f },
            { "Billboard", 1, 1, 2, "Billboard_A_Down", true, 0.25f, -0.25f },
            { "Billboard", 1, 1, 3, null, false, -0.25f, -0.25f },
            { "Billboard", 0, 0, 0, "Billboard_E_Up", false, -0.25f, 0.15f },
            { "Billboard", 0, 0, 2, "Billboard_A_Down", true, 0.25f, -0.25f },
        };

    /// <summary>
    /// Corners are numbered clockwise from the top left: 0 and 1 above, 2 and 3 below. At the
    /// inside of the L, corner 2 of cell (0, 1) takes a larger place at (0.5, -0.6), and corner 3
    /// of its right neighbour is switched off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corners))]
    public void Builds_a_slab_from_corner_pieces(
        string kind,
        int column,
        int row,
        int corner,
        string? picture,
        bool flipped,
        float x,
        float y
    )
    {
        using var board = TestBoard.Of("r");
        // The three cells of the L are (0, 1), (1, 1) and (0, 0); the dots leave the rest empty.
        board.Load("XX./X..", $"cell X {kind}").Game.Step();
        // The nodes are named "corner0" to "corner3", and Single requires one of that name in the
        // cell.
        var piece = board[column, row]
            .Shape!.Body.GetAllInChildren<Sprite>()
            .Single(s => s.Node.Name == $"corner{corner}");

        // A piece that has given way is hidden, not removed, so it can still be found and its
        // place is still checked below.
        Assert.Equal(picture is not null, piece.Node.IsActive);
        if (picture is not null)
            Assert.Equal((Pictures.Get(picture), flipped), (piece.Picture, piece.FlipX));
        Assert.Equal(new Vector2(x, y), piece.Node.Position, (a, b) => Vector2.Distance(a, b) < 1e-4f);
    }

    /// <summary>
    /// Cell (0, 1) has a slab below it and the inner corner at its side, so its strip moves up to
    /// 0.48, behind its own face. Cell (1, 1) has nothing below and keeps its strip at the lower
    /// edge, -0.5.
    /// </summary>
    [Fact]
    public void A_billboards_inner_corner_tucks_its_strip_away()
    {
        using var board = TestBoard.Of("r");
        board.Load("XX./X..", "cell X Billboard").Game.Step();
        // Each cell of the slab has its own strip, placed relative to that cell.
        Vector2 Strip(int column, int row) =>
            board[column, row]
                .Shape!.Body.GetAllInChildren<Sprite>()
                .Single(s => s.Node.Name == "bottomSprite")
                .Node.Position;

        Assert.Equal((new Vector2(0, 0.48f), new Vector2(0, -0.5f)), (Strip(0, 1), Strip(1, 1)));
    }

    [Fact]
    public void Item_sounds_wait_in_a_queue_that_drops_doubles_and_plays_half_of_itself_a_frame()
    {
        using var board = TestBoard.Of("r");
        board.Game.Step();
        // Drops what loading may have played, so that the first frame below starts from an empty
        // record.
        board.Game.TakeSounds();
        string[] names = ["item_box1", "item_box2", "item_honey_1", "item_honey_2", "item_frame"];
        // Six calls are made, and "item_frame" both opens and closes them. The second one is
        // dropped, which leaves five waiting in the order of their first calls.
        foreach (var name in names.Prepend("item_frame"))
            ShapeMusicManager.PlayEffect(name);

        // Runs one frame and gives its sounds by name, cutting away the recorded text up to the
        // first space.
        string[] Frame()
        {
            board.Game.Step();
            return [.. board.Game.TakeSounds().Select(played => played[(played.IndexOf(' ') + 1)..])];
        }

        // Half is rounded up: of five waiting three are played, then one of the remaining two,
        // then the last one.
        Assert.Equal(["item_frame", "item_box1", "item_box2"], Frame());
        Assert.Equal(["item_honey_1"], Frame());
        Assert.Equal(["item_honey_2"], Frame());

        // A sound that has been played may come again.
        ShapeMusicManager.PlayEffect("item_frame");
        // The queue is empty by now, so the name counts as new; doubles are dropped only while the
        // first one waits.
        Assert.Equal(["item_frame"], Frame());
    }

    /// <summary>
    /// Covers the item's whole tree, with hidden sprites left out. The result is lazy and reads the
    /// item as it is when the assertion runs through it.
    /// </summary>
    static IEnumerable<Picture?> Shown(Shape item) =>
        item.Node.GetAllInChildren<Sprite>().Where(sprite => sprite.Node.IsActive).Select(sprite => sprite.Picture);

    /// <summary>
    /// Searches the whole stage, since an effect need not hang under the item that spawned it.
    /// Playing means here that the node is active, which leaves out copies that wait in their
    /// pools.
    /// </summary>
    static IEnumerable<string> EffectsPlaying() =>
        Stage.Current.Root.GetAllInChildren<Effect>().Where(effect => effect.Node.IsActive).Select(e => e.Name);
}

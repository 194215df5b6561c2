/*
 * Covers the resource pools, pictures and sounds that a level makes ready before its first move,
 * and the skins in which its items are drawn. The tests start a board or a game, then compare the
 * static PathPool and ResourceManager with the nodes under the stage root, where a pool is a node
 * named by its key and its spare copies are that node's children. Pools belong to the scene, so a
 * test reads its counts after the level is up and before the action that draws on them.
 * SpareCopies, PictureOf and Effects do this reading for the tests.
 */
namespace Cubby.Game.Tests;

public class PreloadTests
{
    // An effect played in a tone of its own takes a copy from the one pool of its name, filled before the first move.
    [Theory]
    [InlineData("cell X Crate", "effect_muxiang_posui_normal:wood")]
    [InlineData("cell X crate:red", "effect_muxiang_posui_normal:red")]
    [InlineData("cell X Pinata", "effect_telephone_blast:red")]
    [InlineData("cell X Cement thick=1", "effect_telephone_blast:teal")]
    [InlineData("cell X red", "effectBreak_R_c_xg:red")]
    public void A_first_blast_plays_its_toned_effect_from_the_pool_that_the_preload_filled(string cell, string effect)
    {
        // Rows run from the top down and y counts from the bottom, so in "X/b" the item X stands
        // at [0, 1] above the cube b.
        using var board = TestBoard.Of("X/b", cell);
        // The counts are taken before the blast, because a pool or copy made on demand would
        // otherwise go unnoticed.
        var pools = PathPool.Instance.Count;
        var spare = board.Game.Stage.Root.Find(ResourceManager.EffectPoolKey(effect))!;
        var ready = spare.Children.Count;

        LevelManager.TryUseShape(board[0, 1], Const.USE_TYPE.ITEM);
        board.Game.Step();

        Assert.Single(Effects(effect));
        // One copy has left the pool and no pool was added. With 3 spares 2 must remain; with none
        // ready the expected count stays at 0 instead of falling to -1.
        Assert.Equal((pools, Math.Max(ready - 1, 0)), (PathPool.Instance.Count, spare.Children.Count));
        // An effect whose pool is missing logs this text, so its absence shows that the preload
        // had covered the key.
        Assert.DoesNotContain(board.Game.LogLines, line => line.Contains("not in a pool"));
    }

    // Before the first move a level has a pool for each template and effect that its items' rows name, made with its
    // count of copies and no more, and their pictures by file name. A wall's dial is built by its wall.
    [Theory]
    [InlineData("X", "cell X Fish1", "Fish Bubble effect_fish_bobble effect_yu_qipao2 effect_qipao", "bubble")]
    [InlineData("D", "", "Duck effect_toyhorse_arrow effect_duck_fly", "Goal_duck1")]
    [InlineData(
        "W#/rr",
        "cell W blue wall=a capacity=2 matchType=red",
        "ItemWall effect_wall_blast",
        "dynamite-Wall_Top_Left wall-dial_purple"
    )]
    public void A_level_pools_what_the_rows_of_its_items_name_and_has_their_pictures_by_file_name(
        string rows,
        string cells,
        string pools,
        string pictures
    )
    {
        using var board = TestBoard.Of(rows, cells);

        // The key is part of both tuples so that a failure names it. The 0 means that the pool's
        // node exists but holds no spare copy; a missing node would read as -1.
        Assert.All(
            pools.Split(' '),
            key => Assert.Equal((key, true, 0), (key, PathPool.Instance.ContainPath(key), SpareCopies(key)))
        );
        Assert.All(pictures.Split(' '), name => Assert.NotNull(ResourceManager.GetFrame(name)));
        // No item in the three cases brings in Firecracker, so a pool for it would mean that more
        // is preloaded than the level needs.
        Assert.False(PathPool.Instance.ContainPath("Firecracker"));
        Assert.DoesNotContain(board.Game.LogLines, line => line.Contains("Load Error"));
    }

    [Fact]
    public void Merging_cubes_fly_with_glows_from_the_pool_that_go_back_when_they_arrive()
    {
        using var board = TestBoard.Of("rrrrr/bgbgb");
        // The pool's node is looked up before the merge, while its copies are still at home, and
        // the same node is counted again at the end.
        var spare = board.Game.Stage.Root.Find("cube_glow");
        var pools = PathPool.Instance.Count;

        board.Merge(0, 1).Game.Step();
        // The five red cubes of the top row merge, and each flies with one glow.
        Assert.Equal(5, Effects("cube_glow").Count);
        Assert.Equal(pools, PathPool.Instance.Count);
        board.Game.Wait(0.5);
        Assert.Empty(Effects("cube_glow"));
        // If no pool had been found at the start, the count would be null here and the check would
        // fail.
        Assert.Equal(5, spare?.Children.Count);
    }

    [Theory]
    [InlineData("", "Rocket Bomb Disco effect_discoball_red_shiyong_R_c_xg effect_bomb_dj01", "EasyBomb C4 TNT")]
    [InlineData("plan_booster_way=2", "EasyBomb C4 TNT effect_bomb_3baozha_R_c", "Rocket Bomb Disco effect_bomb_dj01")]
    public void A_level_has_the_pools_of_its_booster_set_and_what_all_have_each_with_its_count_and_not_the_other_set(
        string plans,
        string ready,
        string absent
    )
    {
        // Without a level no item asks for pools, so what PreloadNormalRes makes by itself can be
        // seen alone, under the plan that picks the booster set.
        using var game = TestGame.Blank().WithPlans(plans);
        ResourceManager.PreloadNormalRes();

        // The key is passed as the message, since a bare False would not tell which pool was
        // there.
        Assert.All(absent.Split(' '), key => Assert.False(PathPool.Instance.ContainPath(key), key));
        Assert.All(
            [.. ready.Split(' '), .. Common.Split(' ')],
            key =>
                Assert.Equal(
                    (key, true, ResourceManager.PreloadCountOf(key)),
                    (key, PathPool.Instance.ContainPath(key), SpareCopies(key))
                )
        );
    }

    [Fact]
    public void A_lock_or_an_effect_without_a_pool_is_an_error_and_none_while_a_missed_item_gets_its_pool_with_an_error()
    {
        using var board = TestBoard.Of("rb");
        // The three fragments belong to the errors that the calls below provoke, and are announced
        // before the first of them.
        board.Game.ExpectError("gameObjectPool").ExpectError("is not in a pool").ExpectError("not find Const");

        // A missing effect pool gives null and is not created by the request, as the next check
        // shows.
        Assert.Null(ResourceManager.CreateEffect("effect_ice_blast", life: 1));
        Assert.False(PathPool.Instance.ContainPath("effect_ice_blast"));
        Assert.Contains(board.Game.LogLines, line => line.Contains("The effect effect_ice_blast is not in a pool"));

        Assert.Null(ResourceManager.GetLockShape(Const.LOCK_BUBBLE | Const.BALL_RED));
        Assert.False(PathPool.Instance.ContainPath("Bubble"));
        Assert.Contains(
            board.Game.LogLines,
            line =>
                line.Contains(
                    $"LockShapeObj is not in gameObjectPool bit : {Const.LOCK_BUBBLE | Const.BALL_RED} 16 Bubble"
                )
        );

        // A kind that has a template but no item of its own.
        Assert.Null(ResourceManager.GetShape(Const.BALL_METAL | Const.BALL_RED));
        Assert.Contains(board.Game.LogLines, line => line.Contains("<color=red>3584 not find Const !!!!! </color>"));

        // Unlike the lock and the effect, an item is still delivered: its pool is created at the
        // request, and the error is only logged.
        Assert.IsType<Honey>(ResourceManager.GetShape(Const.ITEM_HONEY));
        Assert.True(PathPool.Instance.ContainPath("Honey"));
        Assert.Contains(
            board.Game.LogLines,
            line => line.Contains("shapeObj is not in gameObjectPool bit : 40960 40960 Honey")
        );
    }

    [Fact]
    public void A_key_keeps_its_first_pool_until_the_scene_ends_and_the_next_level_readies_its_own()
    {
        const string Level = "goals red 1; | r b";
        using var game = TestGame.InLevel(Level);
        var pools = PathPool.Instance;
        pools.AddObjectPoolEx("probe", () => new Node("first"));
        // The key is already taken, so this second factory is ignored; the name of the spawned
        // node tells which of the two was used.
        pools.AddObjectPoolEx("probe", () => new Node("second"));
        var cubes = game.Stage.Root.Find("Cube")!;

        Assert.Equal("first", pools.Spawn("probe")?.Name);
        Assert.Null(pools.Spawn("nothing"));
        // Entering the same level again ends the scene, which drops the probe's pool and makes
        // those of the level anew.
        game.EnterLevel(Level).PassBanner();
        Assert.False(pools.ContainPath("probe"));
        // A pool under the same key is not enough: the old node must be destroyed and the one now
        // found must be another object.
        Assert.True(cubes.IsDestroyed && pools.ContainPath("Cube"));
        Assert.NotSame(cubes, game.Stage.Root.Find("Cube"));
    }

    [Fact]
    public void The_placeholder_of_large_items_outside_a_level_is_none_and_gets_no_pool()
    {
        using var game = TestGame.Blank();
        Assert.Null(ResourceManager.GetShape(Const.ITEM_PLACE));
        Assert.False(PathPool.Instance.ContainPath("PlaceShape"));
    }

    [Fact]
    public void A_levels_sounds_are_its_own_items_and_never_the_common_ones_that_its_boosters_share()
    {
        // The board holds a rocket, a bomb and a crate, yet only the crate's two sounds are listed
        // as loaded for the level.
        using var board = TestBoard.Of("H*1/rrb");

        // Sorting makes the comparison independent of the order in which the sounds were loaded.
        Assert.Equal(["item_box1", "item_box2"], ResourceManager.LoadedAudioName.Order());
        Assert.DoesNotContain(ResourceManager.LoadedAudioName, ResourceManager.IsCommonSound);
        // This is why the rocket on the board adds nothing to the level's list: its sound is among
        // the common ones.
        Assert.Contains("item_special_rocket", ResourceManager._gameCommonSound);
        ResourceManager.Release();
        Assert.Empty(ResourceManager.LoadedAudioName);
    }

    [Theory]
    [InlineData("Skin2/", "Skin2/")]
    [InlineData("Skin3/", "")]
    public void The_skins_that_the_assignment_gives_cubes_and_boosters_are_drawn_with_the_base_skin_for_what_they_lack(
        string skin,
        string drawn
    )
    {
        using var game = TestGame.WithModels();
        // Both skins are assigned before the level is entered, so that its cells are drawn with
        // them from the start. Skin3 has none of these pictures, so there the expected prefix is
        // empty.
        ABStrategyModel.Instance.SetDataValue(VkConst.ABStrategyType.SolidColorImageGroup, skin);
        ABStrategyModel.Instance.SetDataValue(VkConst.ABStrategyType.BombBootsterResource, skin);
        game.EnterLevel("goals red 1; | H * r").PassBanner();

        var pictures = LevelManager.Slots.Select(slot => PictureOf(slot.Shape!)).ToList();
        Assert.Equal([drawn + "items/rocket_body", drawn + "items/bomb", drawn + "items/cube:red:plain:"], pictures);
        Assert.Equal(drawn + "props/bomb", ResourceManager.GetPropRes(VkConst.PROP_ID.BOMB).Name);
        // The disco comes from the base skin in both cases, even where the bomb comes from Skin2.
        Assert.Equal("props/disco", ResourceManager.GetPropRes(VkConst.PROP_ID.DISCO).Name);
        // A reward shows the booster as the board does.
        var reward = PropHelper.AddPropToBlockNode(new Node("reward"), VkConst.PROP_ID.BOMB, 2);
        Assert.Equal(drawn + "props/bomb", reward.Node.GetInChildren<Image>()?.Picture?.Name);
        game.WithPlans("plan_booster_way=2");
        // The other booster set changes the rocket's picture to the easybomb, which has no skin
        // prefix in either case.
        Assert.Equal("props/easybomb", ResourceManager.GetPropRes(VkConst.PROP_ID.ROCKET).Name);
        // Different names could still lead to the same drawing, so the encoded pixels are
        // compared.
        Assert.NotEqual(
            Pictures.Get("Skin2/items/cube:red").Rasterise(1).Encode().ToArray(),
            Pictures.Get("items/cube:red").Rasterise(1).Encode().ToArray()
        );
    }

    // What every level has, whatever its cells and boosters, by pool key.
    const string Common =
        "Wall PlaceShape effect_hj_cs_R_c_xg effect_dj_hc effect_goal_collect effect_goal_collect_R_c_xg effectBreak_R_c_xg "
        + "effect_star_reach effect_award_StepNumber daojv_chuizi daojv_tiezhan daojv_quanji adProp UIeffect_end_animation "
        + "UIeffect_idle_coin UIeffect_skill_firework_gather effect_firework UIeffect_skill_firework_strike_target "
        + "UIeffect_skill_bomb_click UIeffect_skill_bomb_gather UIeffect_skill_gather effect_mascotbomb MascotBombDiamond "
        + "MascotBombSquare home_coin_goal cube_glow Cube";

    /// <summary>
    /// Gives -1 when no node has the key, which keeps a missing pool apart from an empty one.
    /// </summary>
    static int SpareCopies(string key) => Stage.Current.Root.Find(key)?.Children.Count ?? -1;

    /// <summary>
    /// Takes the first sprite under the shape's node and throws if there is none or if it has no
    /// picture.
    /// </summary>
    static string PictureOf(Shape shape) => shape.Node.GetAllInChildren<Sprite>().First().Picture!.Name;

    /// <summary>
    /// Copies resting in a pool are inactive and so are not counted, only those now playing.
    /// </summary>
    static List<Effect> Effects(string name) =>
        [.. Stage.Current.Root.GetAllInChildren<Effect>().Where(effect => effect.Node.IsActive && effect.Name == name)];
}

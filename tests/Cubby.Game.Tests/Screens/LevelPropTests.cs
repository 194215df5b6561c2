/*
 * Plays the props of a level through a scripted game: a button arms a prop, and a tap on a cell
 * spends it. The usual path starts a level on one small board where the props are open, taps a
 * button and a cell, then reads the board text, the owned counts and the nodes in the scene. The
 * tests of plans and introductions start without a level or in the lobby instead, so that the plan
 * is in place before the level or window that uses it opens. Counts go through static PropHelper
 * calls, so they are read after the test's own game has started.
 */
using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class LevelPropTests
{
    // Only orange cubes fall in, so what a prop has cleared shows.
    const string Board = "colours orange; goals purple 99; | r r b; | g y y; | b b r";
    const int AllUnlocked = 24;
    /// <summary>
    /// The arrays are matched by position. The second column ties prop 3, the hammer, to level 30
    /// and a gift of 3; the last ties prop 6, the dice, to a gift of 1. Moving an entry in one
    /// array alone would pair the wrong prop and level.
    /// </summary>
    const string Plan = """
        {"plan_prop_infinite_level": [24, 30, 31, 32], "plan_prop_infinite_type": [4, 3, 5, 6],
         "plan_prop_pre_show_level": [1, 2, 25, 26], "plan_prop_reward_count": [2, 3, 2, 1]}
        """;

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(AllUnlocked, 0, true)]
    public void A_prop_that_a_later_level_brings_is_shown_locked(int level, int locked, bool canTap)
    {
        using var game = TestGame.InLevel(Board, level);

        Assert.Equal(locked, game.NodesNamed("lock").Count());
        Assert.Equal(canTap, game.CanTap("hammer"));
    }

    /// <summary>
    /// Row 0 is the bottom one, so cell (1, 1) is the middle y of rrb/gyy/bbr. The hammer removes
    /// that y, the r above drops into its place and an o enters on top: rob/gry/bbr. The glove
    /// clears the middle row and the anvil the middle column.
    /// </summary>
    [Theory]
    [InlineData("hammer", HAMMER, "rob/gry/bbr")]
    [InlineData("glove", GLOVE, "ooo/rrb/bbr")]
    [InlineData("anvil", ANVIL, "rob/goy/bor")]
    public void A_prop_is_paid_at_the_tap_costs_no_move_and_gives_the_board_back(string name, int id, string after)
    {
        using var game = TestGame.InLevel(Board, AllUnlocked);
        var owned = PropHelper.GetPropCount(id);

        // The count is read before any time passes, which shows that payment comes with the tap
        // and not with the end of the animation. Settings stay locked until the prop has finished.
        game.Tap(name).TapCell(1, 1);
        Assert.Equal(owned - 1, PropHelper.GetPropCount(id));
        Assert.False(game.CanTap("settings"));

        game.Wait(3.5).Settle();
        Assert.Equal((after, 20), (game.BoardText(), game.Scene.MoveCount));
        Assert.True(game.CanTap("settings"));
        // The pool bears the same name as the figures in it, so IsFigure is needed to tell a
        // leftover figure from the pool itself.
        Assert.DoesNotContain(game.NodesNamed(LevelProp.All.Single(prop => prop.Name == name).Effect), IsFigure);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (Camera.Main.Shake, game.Scene.Bottom.Position));
    }

    // A prop's figure is taken from the pool of its effect, and goes back to it, inactive, when its life is over: the
    // hammer when it has gone back off the screen.
    [Theory]
    [InlineData("hammer", 3.4)]
    [InlineData("glove", 3.367)]
    [InlineData("anvil", 3)]
    public void A_props_figure_comes_from_its_pool_and_goes_back_after_its_life(string name, double life)
    {
        using var game = TestGame.InLevel(Board, AllUnlocked);
        var pool = game.Stage.Root.Find(LevelProp.All.Single(prop => prop.Name == name).Effect)!;
        var figure = pool.Children.Single();

        game.Tap(name).TapCell(1, 1);
        Assert.True(figure.IsActive && IsFigure(figure));
        // The two waits straddle the end of the life by 0.1 s on either side: for the anvil, the
        // figure is still active at 2.9 s and back in its pool at 3.1 s.
        game.Wait(life - 0.1);
        Assert.True(figure.IsActive);
        game.Wait(0.2);
        Assert.Equal((false, pool), (figure.IsActive, figure.Parent));
    }

    [Fact]
    public void The_glove_winds_up_above_everything_and_punches_along_the_row_among_the_items()
    {
        using var game = TestGame.InLevel(Board, AllUnlocked);
        game.Tap("glove").TapCell(1, 1);
        var figure = game.NodesNamed(LevelProp.Glove.Effect).Single(IsFigure);
        var skeleton = figure.Require<Skeleton>();
        // The state is copied into a tuple now, because the same skeleton has changed both its
        // animation and its layer when it is read again 1.1 s later.
        var windUp = (skeleton.Current, skeleton.Node.EffectiveLayer.Name, figure.Get<PropGlove>() is not null);
        game.Wait(1.1);
        Assert.Equal(
            (("effect_chidouren_start", "render_max_group", true), ("effect_chidouren", "render_item_group")),
            (windUp, (skeleton.Current, skeleton.Node.EffectiveLayer.Name))
        );
    }

    static bool IsFigure(Node node) => node.Children.Any(part => part.Get<Skeleton>() is not null);

    [Fact]
    public void The_dice_wait_for_a_cube_and_then_mix_the_board()
    {
        // The added row becomes row 0 and holds no cubes, so the first tap leaves the dice armed
        // and unpaid. The second tap hits the b in row 1, and the count goes from 4 to 3.
        using var game = TestGame.InLevel(Board + "; | 1 1 1", AllUnlocked);
        var before = game.BoardText();
        game.Tap("shuffle").TapCell(0, 0);
        Assert.Equal((true, 4), (game.Scene.IsInPropMode, PropHelper.GetPropCount(SHUFFLE)));

        game.TapCell(0, 1).Settle();
        Assert.Equal(3, PropHelper.GetPropCount(SHUFFLE));
        Assert.NotEqual(before, game.BoardText());
        // Sorting the characters of both texts shows that the same pieces are still there and have
        // only changed places.
        Assert.Equal(before.Order(), game.BoardText().Order());
    }

    [Fact]
    public void Each_way_of_putting_a_prop_away_spends_nothing()
    {
        using var game = TestGame.InLevel(Board, AllUnlocked);
        foreach (
            var cancel in new Func<TestGame>[]
            {
                game.Back,
                () => game.Tap("hammer"),
                () => game.Tap(new Vector2(360, 1200)),
            }
        )
        {
            Assert.True(game.Tap("hammer").Scene.IsInPropMode);
            cancel().Wait(0.3);
            Assert.False(game.Scene.IsInPropMode || game.Shows("prop/bg"));
        }
        // The hammers are still the five of the start, while three rounds have left three events.
        Assert.Equal((5, 3), (PropHelper.GetPropCount(HAMMER), game.BiEvents(204682004).Count));
    }

    [Fact]
    public void The_unlimited_prop_comes_before_free_ones_and_those_before_owned_ones()
    {
        using var game = TestGame.WithModels();
        LayerConfigModel.Instance.SetServerNewItemConfig(Json.TryParse(Plan));
        PropHelper.ChangePropCount(GLOVE_FREE, 1, seconds: 600);
        game.EnterLevel(Board, AllUnlocked).PassBanner();
        Assert.True(game.Shows("infinite"));
        Assert.False(game.Shows("hammer"));
        Assert.Contains("Level 30", game.Texts());
        // Level 24 is the glove's unlimited level, so neither count moves. At level 25 the free
        // glove goes first, from 1 to 0, and the next punch takes an owned one, from 4 to 3.
        Assert.Equal((1, 4), Punch());

        game.EnterLevel(Board, AllUnlocked + 1).PassBanner();
        Assert.Equal((0, 4), Punch());
        Assert.Equal((0, 3), Punch());

        (int Free, int Owned) Punch()
        {
            game.Tap("glove").TapCell(0, 0).Settle();
            return (PropHelper.GetPropCount(GLOVE_FREE), PropHelper.GetPropCount(GLOVE));
        }
    }

    [Fact]
    public void A_prop_that_has_run_out_is_bought_and_then_armed()
    {
        using var game = TestGame.InLevel(Board, AllUnlocked);
        PropHelper.ChangePropCount(HAMMER, -5);
        game.Step().Tap("hammer").Tap("buy").Tap("claim").RunUntil(() => game.Scene.IsInPropMode);
        game.Wait(0.5).TapCell(0, 0);
        // Taking away 5 leaves no hammer, so the button leads to the purchase. Buying brings 3,
        // and the use on cell (0, 0) leaves 2.
        Assert.Equal((2, 100), (PropHelper.GetPropCount(HAMMER), UserInfoModel.Instance.Coins));
    }

    [Theory]
    [InlineData("hammer")]
    [InlineData("glove")]
    [InlineData("anvil")]
    public void A_prop_wins_the_level_even_if_nothing_falls(string name)
    {
        using var game = TestGame.InLevel("goals crate 1; | # 3 3 #; | # 3 3 #; | 1 # # #", AllUnlocked);
        Assert.True(game.Tap(name).TapCell(0, 0).TryRunUntil(() => game.Scene.IsFinish, 5));
    }

    [Theory]
    [InlineData(false, SHUFFLE, 4, 4)]
    [InlineData(true, SHUFFLE, 1, 1)]
    [InlineData(true, HAMMER, 3, 3)]
    public void A_new_prop_is_introduced_with_the_planned_count(bool hasPlan, int id, int shown, int owned)
    {
        using var game = TestGame.InLobby(level: 4);
        LayerConfigModel.Instance.SetServerNewItemConfig(hasPlan ? Json.TryParse(Plan) : null);
        game.Open<GamePropWindow>(id);
        Assert.Contains($"{shown}", game.Texts());
        game.Tap("claim").RunUntilIdle(1);
        Assert.Equal(owned, PropHelper.GetPropCount(id));
    }

    // A side level leaves the player's level where it was, and its win introduces that level's prop as a main win does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_that_leaves_the_player_at_a_props_level_introduces_the_prop(bool isSideLevel)
    {
        using var game = TestGame.InLobby(level: isSideLevel ? 10 : 9);
        game.InstallLevel(MonthActivityHelper.SideLevelIndex, "| r r", isSideLevel: true);
        // The flag is static, so it is set in both cases. A main win moves the player from 9 to
        // 10, while a side win starts and stays at 10.
        VkConst.isInSideLevel = isSideLevel;
        game.WinLevelAndReturn();
        Assert.Equal(10, UserInfoModel.Instance.CurrentLevel);
        Assert.True(game.TryRunUntil(game.IsOpen<GamePropWindow>, 15));
    }
}

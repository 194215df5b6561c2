/*
 * Follows the level-start window from the lobby: choosing boosters, paying with a life and items,
 * retrying, buying, and the badges for the head start and the diamonds. Most tests set balances or
 * configuration in the shared models first and open the window afterwards, then compare the models
 * or the pictures shown. AtStartWindow loads a level and opens the window over it, and Chosen
 * reads back which booster slots are on. The reward list and the picture index are checked without
 * a window.
 */
using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public sealed class StartWindowTests
{
    const int Level = 8;

    static UserInfoModel Record => UserInfoModel.Instance;

    [Fact]
    public void From_the_lobby_into_a_level_with_a_booster_then_a_retry_and_back()
    {
        using var game = AtStartWindow(coins: 0, lives: 3);
        // Counted before play, so the checks rest on the change and not on how many rockets a new
        // player owns.
        var rockets = PropHelper.GetPropCount(ROCKET);

        game.Tap("booster0").Tap("HallGameTipWindow/play");
        game.RunUntil(() => GameFacade.InstanceScene is { HasBegun: true }).Wait(4);
        Assert.Equal((2, rockets - 1), (Record.Lives, PropHelper.GetPropCount(ROCKET)));

        var first = game.Scene;
        game.Back().Tap("quit").Tap("retry");
        // The old scene has begun as well, so the wait has to ask for a different one or it would
        // end at once.
        game.RunUntil(() => GameFacade.InstanceScene is { HasBegun: true } scene && scene != first).Wait(1);
        game.Back().Tap("quit").WaitFor<GameFailedWindow>().Back().WaitForLobby();

        // For a second attempt the window chooses the boosters itself.
        Assert.Equal((1, rockets - 2, Level), (Record.Lives, PropHelper.GetPropCount(ROCKET), Record.CurrentLevel));
    }

    [Fact]
    public void The_choice_of_boosters_comes_back_after_a_declined_purchase_and_without_lives()
    {
        using var game = AtStartWindow(coins: 0, lives: 0);
        PropHelper.ChangePropCount(BOMB, -PropHelper.GetPropCount(BOMB));
        PropHelper.ChangePropCount(DISCO, -PropHelper.GetPropCount(DISCO));
        // The inventory holds no disco, but the free one, good for ten minutes, still lets its
        // slot be chosen. The bomb has neither, so tapping its slot leads to the purchase window.
        PropHelper.AddFreeItem(DISCO_FREE, seconds: 600, count: 1);

        game.Tap("booster0").Tap("booster2").Tap("booster1").WaitFor<HallBuyPropWindow>().Back();
        // Slots are read in tree order, not in the order of the taps, and the declined bomb is not
        // among them.
        Assert.Equal([ROCKET, DISCO], Chosen(game));

        game.Tap("HallGameTipWindow/play").Wait(1);
        if (game.IsOpen<HallOutOfLivesWindow>())
            game.Back();
        Assert.Equal([ROCKET, DISCO], Chosen(game));
        // Without a life, play must not have entered a level.
        Assert.Null(GameFacade.InstanceScene);
    }

    [Fact]
    public void A_purchase_is_charged_once()
    {
        using var game = AtStartWindow(coins: 400, lives: 5);
        var buy = game.Open<HallBuyPropWindow>(BOMB, null)
            .Node.GetAllInChildren<Button>()
            .First(button => button.Node.Name == "buy");

        // Both clicks come with no step between them, before the game can react to the first by
        // closing the window.
        buy.Click();
        buy.Click();

        // The price is 400 - 250 = 150. The purse could pay it twice, so a second charge would
        // show as 100 and not be refused for lack of coins.
        Assert.Equal(250, Record.Coins);
    }

    [Theory]
    [InlineData(false, "1:8192x2 2:4096x1,12288x3 3:8x5")]
    [InlineData(true, "1:8x5 2:8192x2 3:4096x1,12288x3")]
    public void The_ad_offer_lists_the_drawn_booster_the_others_and_the_fixed_reward(bool movesFirst, string expected)
    {
        using var game = TestGame.WithModels();
        var state = LayerConfigModel.Instance.Data.EnsureObject("offer");
        state["movesFirst"] = movesFirst;
        // Only 8192 has a weight above zero, which makes the draw certain: it stands alone in its
        // place, and the other two share the next. With movesFirst the fixed reward, 8x5, takes
        // place 1 and pushes both back by one.
        state["reward_config"] = Json.Parse(
            """
            {"reward": [[{"id": 8, "count": 5}], [
              {"id": 4096, "count": 1, "weight": 0}, {"id": 8192, "count": 2, "weight": 9}, {"id": 12288, "count": 3, "weight": 0}]]}
            """
        );

        var rewards = new StartAdOffer("offer").GetMainAdReward().OrderBy(place => place.Key);

        Assert.Equal(expected, string.Join(' ', rewards.Select(place => $"{place.Key}:{Text(place.Value)}")));

        static string Text(Dictionary<int, int> props) =>
            string.Join(',', props.Select(prop => $"{prop.Key}x{prop.Value}"));
    }

    // The first reward's picture comes in as every change does, also when the window shows again in mid-change.
    [Fact]
    public void The_head_start_badge_settles_on_its_first_reward_when_the_window_shows_or_shows_again()
    {
        // The offer of a head start needs a network, and a level past its start.
        using var game = TestGame.InLobby(30, lives: 3, options: new() { Online = true });
        game.ClearLobby().Tap("play_level").Step();
        var badge = game.Stage.Root.GetAllInChildren<MainStartWindowAdBtn>().Single(badge => badge.Node.IsActive);
        var slot = badge.Node.SelfAndDescendants().Single(node => node.Name == "adRewardImageNode");
        var first = GlobalFunc.GetNewAdRewardIdList(VkConst.LayerAdPos.StartGameAdReward)[0];

        AssertSettled("on opening");
        // The picture rests at a scale of 0.6, so anything smaller means that a change is under
        // way. Opening the window again at that moment must not leave it half shrunk or with two
        // pictures.
        game.RunUntil(() => slot.Scale.X < 0.6f);
        game.Open<HallGameTipWindow>();
        AssertSettled("on showing again");

        void AssertSettled(string when)
        {
            game.Wait(0.25);
            // A quarter of a second is enough for the picture to come in and reach its resting
            // scale.
            Assert.Equal(0.6f, slot.Scale.X, 3);
            var shown = slot.Children.Where(picture => picture.ActiveSelf).ToList();
            Assert.True(shown.Count == 1, $"{shown.Count} pictures show {when}.");
            Assert.Equal(PropHelper.GetPropFrame(first), shown[0].Require<Image>().Picture);
        }
    }

    // The badge shows the boosters of the player's set, the alternative one when the segment has chosen it.
    [Theory]
    [InlineData("1", new[] { ROCKET, BOMB, DISCO })]
    [InlineData("2", new[] { EASYBOMB, VkConst.PROP_ID.C4, VkConst.PROP_ID.TNT })]
    public void The_head_start_badge_shows_the_boosters_of_the_players_set(string way, int[] boosters)
    {
        using var game = TestGame.InLobby(30, lives: 3, options: new() { Online = true });
        // The configuration has to be in place before SetBoosterType picks the set from it, and
        // both come before the window that draws the badge.
        LayerConfigModel.Instance.SetServerNewItemConfig(new() { ["plan_booster_way"] = way });
        LayerConfigModel.Instance.SetBoosterType();
        game.ClearLobby().Tap("play_level").Step();

        var badge = game.Stage.Root.GetAllInChildren<MainStartWindowAdBtn>().Single(badge => badge.Node.IsActive);
        var icons = badge.Node.SelfAndDescendants().Single(node => node.Name == "boosterImageList").Children;
        // Compares the pictures in order, so a right set in the wrong order fails as well.
        Assert.Equal(boosters.Select(PropHelper.GetPropFrame), icons.Select(icon => icon.Require<Image>().Picture));
    }

    // Timed lives show the life's picture; an id beyond the slot's pictures leaves it empty.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(6, 5)]
    [InlineData(7, 1)]
    [InlineData(8, 6)]
    [InlineData(4096, 7)]
    [InlineData(8192, 8)]
    [InlineData(12288, 9)]
    [InlineData(0x11000, 0x11000 - 1)]
    public void The_head_start_badge_finds_each_reward_s_picture_by_its_place(int propId, int index) =>
        Assert.Equal(index, MainStartWindowAdBtn.PictureIndex(propId));

    // The badge is what winning pays, which the lobby's bar, beside it, must not be mistaken for. A lost first level
    // takes nothing away.
    [Theory]
    [InlineData(false, 1, "30")]
    [InlineData(true, 1, null)]
    [InlineData(true, 2, "30")]
    public void The_diamond_badge_shows_what_the_level_pays_and_not_the_balance(bool failed, int level, string? shown)
    {
        using var game = TestGame.InLobby(level, lives: 3);
        LayerConfigModel.Instance.Data["house_game_config"] = Json.Parse(
            $$"""{"is_open": true, "reward_level": [{{level}}], "reward_count": [30]}"""
        );
        // Differs from the reward of 30, so a badge that showed the balance would be caught.
        GameHouseModel.Instance.DiamondCount = 252;

        BaseWindow window = failed ? game.Open<GameFailedWindow>() : game.Open<HallGameTipWindow>();

        var badge = window.Node.GetAllInChildren<DiamondIcon>().Single().Node;
        // A hidden badge counts as null, whatever text its label still holds; that is what the
        // lost first level expects.
        Assert.Equal(shown, badge.IsActive ? badge.Require<Label>().Text : null);
    }

    static TestGame AtStartWindow(int coins, int lives)
    {
        var game = TestGame.InLobby(Level, coins, lives);
        ABStrategyModel.Instance.SetDataValue("Boosterguide", 1);
        game.LoadLevel("goals red 500\n| .....\n| .....\n| .....");
        game.Open<HallGameTipWindow>();
        return game;
    }

    /// <summary>
    /// Waits for the start window to be open and steps once more before reading the slots, so it
    /// can follow directly on a Back from another window.
    /// </summary>
    static IEnumerable<int> Chosen(TestGame game) =>
        game.WaitFor<HallGameTipWindow>()
            .Step()
            .Stage.Root.GetAllInChildren<BoosterSlot>()
            .Where(slot => slot.IsOn)
            .Select(slot => slot.PropId);
}

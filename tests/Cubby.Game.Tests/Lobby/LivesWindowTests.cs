using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class LivesWindowTests
{
    readonly List<string> answers = [];

    static UserInfoModel Player => UserInfoModel.Instance;
    CallbackData Opener => new(() => answers.Add("success"), () => answers.Add("fail"));

    [Theory]
    [InlineData("lives_refill", "success", 50)]
    [InlineData("close", "fail", 150)]
    [InlineData("back", "fail", 150)]
    public void Each_way_out_answers_once(string way, string answer, int coins)
    {
        using var game = TestGame.InLobby(coins: 150, lives: 0);
        game.Open<HallOutOfLivesWindow>(Opener);
        _ = way == "back" ? game.Back() : game.Tap(way);
        Assert.Equal([answer], answers);
        Assert.Equal((coins, answer == "success"), (Player.Coins, HeartHelper.IsFull));
    }

    [Fact]
    public void In_a_level_all_of_an_ads_lives_land_with_a_sound_before_the_window_leaves_once()
    {
        using var game = TestGame.InLevel("goals red 9; | r r b");
        (Player.Lives, Player.LastRecoveryTime) = (0, GlobalFuncTime.CurrentTimeMillis());
        game.Open<HallOutOfLivesWindow>(Opener).PayAdLives(3);
        // They are paid at once, and the heart counts them as they land.
        Assert.Equal((3, "0"), (Player.Lives, ShownLives(game)));
        game.Wait(1.5).Back().Tap("close").Wait(4);
        Assert.Equal(["success"], answers);
        Assert.Equal((3, false), (Player.Lives, game.IsOpen<HallOutOfLivesWindow>()));
        Assert.Equal(3, game.TakeSounds().Count(sound => sound.EndsWith(" ui_life_collect")));
    }

    static string ShownLives(TestGame game) => game.NodesNamed("lives_count").Single().Require<Label>().Text;

    [Fact]
    public void Lives_are_taken_from_the_inbox_until_they_are_full()
    {
        using var game = TestGame.InLobby(lives: 9);
        PropHelper.ChangePropCountNoNotice(Id.HEART, 2);
        game.Open<HallOutOfLivesWindow>();
        game.Tap("OutLives_btn_free").Tap("lives_take").Wait(0.5).Tap("lives_take");
        Assert.Equal((10, 1), (Player.Lives, Player.LiveList.Count));
    }
}

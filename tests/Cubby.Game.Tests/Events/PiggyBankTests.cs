/*
 * Checks how the piggy bank gathers coins, fills, is sold and starts its timed cycles. Coins
 * mostly come in as the notice that Win sends, and the tests then read the bank's state or buy
 * through the lobby's button. The amounts are chosen around the sizes: 290 leaves the small piggy
 * open, 310 fills it, and it pays 300.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Game.Tests;

public sealed class PiggyBankTests
{
    static PiggyBank Bank => PiggyBank.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;

    [Fact]
    public void The_small_piggy_and_then_the_big_one_fill_and_are_bought()
    {
        using var game = TestGame.InLobby(level: 9, coins: 0, options: new() { Online = true }).WithShopButtons();
        // Takes away the sounds made so far, so that the next check hears just those of the win.
        game.TakeSounds();
        Win(290);
        Assert.False(Bank.IsFull);
        Assert.Contains(game.TakeSounds(), sound => sound.EndsWith(" ui_coin_collect"));
        Win(20);
        Assert.Contains(game.TakeSounds(), sound => sound.EndsWith(" ui_reach_money"));
        // A full piggy takes no more: the count stays at 310 instead of rising to 410.
        Win(100);
        Assert.Equal((310, true, Piggy.Small), (Bank.Coins, Bank.IsFull, Bank.Offered));

        game.Tap("piggy_bank").Tap("buy").PayAndClaim();
        // Buying the small piggy pays 300 but keeps the count at 310, which goes on towards the
        // big one: 310 + 210 = 520 fills that, it pays 500 (300 + 500 = 800), and the count
        // returns to 0.
        Assert.Equal((300, 310, false), (Player.Coins, Bank.Coins, Bank.IsFull));

        Win(210);
        game.Tap("piggy_bank").Tap("buy").PayAndClaim();
        Assert.Equal((800, 0, false), (Player.Coins, Bank.Coins, Bank.IsFull));
        Assert.Equal((2, 2), (Player.PiggyData.GetInt("buyTimes"), Player.PiggyData.GetInt("receive_times")));
    }

    [Fact]
    public void A_cycle_whose_time_is_up_drops_its_coins_and_the_lobby_starts_the_next()
    {
        using var game = TestGame.InLobby(level: 9, coins: 0, options: new() { Online = true }).WithShopButtons();
        var (cycles, end) = (Player.PiggyData.GetInt("receive_times"), Bank.EndTime);
        Win(200);
        game.ComeBackAfter(TimeSpan.FromDays(6.9));
        Assert.Equal((200, end), (Bank.Coins, Bank.EndTime));

        // 6.9 + 0.2 days is past the week, so the 200 coins are dropped and a new cycle is
        // counted.
        game.ComeBackAfter(TimeSpan.FromDays(0.2));
        var week = TimeSpan.FromDays(7).TotalMilliseconds;
        Assert.Equal((0, cycles + 1), (Bank.Coins, Player.PiggyData.GetInt("receive_times")));
        // The new end is a full week ahead, less up to ten seconds for the time that has run since
        // the cycle began.
        Assert.InRange(Bank.EndTime - CountDownTimer.CurrentTimeMillis(), week - 10_000, week);
        Assert.True(game.Shows("piggy_bank"));
    }

    [Fact]
    public void A_full_piggy_stays_for_sale_into_the_next_cycle_and_still_pays()
    {
        using var game = TestGame.InLobby(level: 9, coins: 0, options: new() { Online = true }).WithShopButtons();
        Win(310);
        game.ComeBackAfter(TimeSpan.FromDays(7.1));
        // The new cycle counts from 0 while the full small piggy is still the one offered.
        Assert.Equal((0, true, Piggy.Small), (Bank.Coins, Bank.IsFull, Bank.Offered));

        game.Tap("piggy_bank").Tap("buy").PayAndClaim();
        Assert.Equal((300, false), (Player.Coins, Bank.IsFull));
    }

    [Theory]
    [InlineData(PROP_FROM.DAILY_REWARD, 550, true, false)]
    [InlineData(PROP_FROM.TEAM_MATCH, 550, false, true)]
    [InlineData(PROP_FROM.QUIZ, 0, false, false)]
    internal void A_reward_counts_by_its_source(PROP_FROM from, int coins, bool opensAtOnce, bool opensLater)
    {
        using var game = TestGame.InLobby(level: 9, arrange: () => LayerConfigModel.Instance.ShopType = true);
        var reward = PropHelper.CreatePropInfo(PROP_ID.COIN, 550, from);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_CHANGE_PIGGY_COIN, reward);

        Assert.Equal((coins, opensAtOnce, opensLater), (Bank.Coins, game.IsOpen<HallPiggyBankWindow>(), Bank.AutoOpen));
    }

    [Fact]
    public void Only_cycles_that_start_count_against_the_limit()
    {
        using var game = TestGame.InLobby(level: 7);
        LayerConfigModel.Instance.PiggyBank["limit_count"] = 2;
        // At level 7 no cycle starts, so these three visits must use up nothing of the limit of 2.
        for (var visit = 0; visit < 3; visit++)
            Assert.False(Bank.Refresh());

        Player.CurrentLevel = 8;
        for (var cycle = 0; cycle < 2; cycle++)
        {
            Assert.True(Bank.Refresh());
            Assert.Equal(0, Bank.Coins);
            // 200 coins do not fill the piggy, so the cycle simply ends after seven days and the
            // next one starts at 0.
            Bank.Add(200);
            game.MoveClock(TimeSpan.FromDays(7));
        }
        Assert.False(Bank.Refresh());
    }

    static void Win(int coins) => ViewComponent.SendNotification(VkConst.Event.NOTICE_HALL_PIG_GAIN_COIN, coins);
}

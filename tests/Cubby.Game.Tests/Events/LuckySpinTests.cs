/*
 * Covers the lucky spin offered when a level runs out of moves, both through the game's windows
 * and directly on LuckySpinMovesModel. Window tests write one level's tuning with Tune, run the
 * level out of moves, then tap nodes by name and wait in game time. Model tests build their game
 * with Offline, which sends a server-shaped configuration by notification before tuning and
 * entering the level. The models are singletons, so a test that touches them opens its TestGame
 * first and holds it to the end.
 */
using static Cubby.Frame.VkConst.PROP_ID;
using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Game.Tests;

public class LuckySpinTests
{
    /// <summary>
    /// Tune writes its entry under this number and the tests enter the same level; the two have to
    /// agree for a tuning to apply.
    /// </summary>
    const int Level = 30;

    // With a shop, the first offer of a level is the sale.
    const string NoSale = "no_shop";

    /// <summary>
    /// Looked up at each use, so no instance is held over from one test's game to the next.
    /// </summary>
    static LuckySpinMovesModel Spin => LuckySpinMovesModel.Instance;
    static int Coins => UserInfoModel.Instance.Coins;

    [Fact]
    public void An_ad_spin_without_moves_leads_to_a_coin_spin_whose_moves_and_boosters_revive_the_level()
    {
        using var game = TestGame.WithAds(Level, NoSale);
        // A startTimes of 9 keeps the chance of moves at 0 for a first revive, so this spin has to
        // land on another prize.
        Tune(Kind.ad, """{"startTimes": 9, "steps": "3", "maxTimes": 1}""");
        // With startTimes 1 and both rates at 1 the chance of moves is 1 from the first spin, so
        // the four moves are certain.
        Tune(Kind.coin, """{"startTimes": 1, "startRate": 1, "maxRate": 1, "steps": "4", "maxTimes": 1}""");
        game.RunOutOfMoves(Level).Tap("lucky_spin").Wait(1);
        var wheel = game.NodesNamed(nameof(PrizeWheel)).Single().Get<PrizeWheel>()!;
        Assert.Equal((PrizeWheel.IdleState, 0.5f), (wheel.State, wheel.Speed));
        game.Tap("spin_for_ad").WatchAd().Back().Wait(3.9);
        Assert.Equal(("Spin", 1f), (wheel.State, wheel.Speed));
        game.RunUntil(() => game.CanTap("claim"));
        Assert.StartsWith("stop", wheel.State);
        // The ring must come to rest after whole turns, which leave a remainder of 0, as 1080 %
        // 360 does.
        Assert.Equal(0, game.NodesNamed("prizes").Single().WorldRotation % 360, tolerance: 0.1);

        game.Tap("claim").Back().Wait(2.1);
        // Taken after the ad spin's prize is claimed, so that the difference checked below is the
        // coin spin's price of 80 alone.
        var coins = Coins;
        game.Tap("coin_btn").Back().Tap("claim").RunUntil(() => game.Scene.MoveCount > 0).Wait(3);

        // Four moves from the wheel, and from the server's tables two more and the ad spin's rocket.
        Assert.Equal((6, 1, coins - 80), (game.Scene.MoveCount, game.Scene.ResurgentCount, Coins));
        // The rocket stands in the board's text as H or V; either passes, but there must be
        // exactly one.
        Assert.Single(game.BoardText(), cell => cell is 'H' or 'V');
        // Each kind allowed one spin in this level and both are used, so running out again brings
        // no entry.
        Assert.False(game.RunOutOfMoves(Level).Wait(2).Shows("lucky_spin"));

        // The notice of a win frees the level's count, and the ad spin is available again because
        // the day's limit is not yet reached.
        ViewComponent.SendNotification(Const.Event.NOTICE_GAME_WIN, Level + 1);
        Assert.True(Spin.CheckCanShowBtnByTimes(Kind.ad));
    }

    // The dialog is drawn smaller beside the spin's entry, so that both fit the screen.
    [Fact]
    public void With_a_spin_on_offer_the_out_of_moves_panel_rests_90_to_the_left_beside_its_entry()
    {
        using var game = TestGame.WithAds(Level, NoSale);
        Tune(Kind.ad, """{"startTimes": 9, "steps": "3", "maxTimes": 1}""");
        game.RunOutOfMoves(Level).Wait(2);
        var panel = game.Node("_moveContent");
        Assert.Equal(
            (true, -90f, 0.8f),
            (game.Shows("lucky_spin"), panel.X, game.Node("_moveContent/content").Scale.X)
        );
        var screen = game.Node("pupop_outofmove");
        // The dialog is scaled to 0.8, so its own units differ from the screen's; both spans go
        // through world space into the screen's space before their edges are compared.
        var (dialog, entry) = (Across(game.Node("_moveContent/content")), Across(game.Node("lucky_spin")));
        Assert.True(dialog.Left >= screen.Rect.Min.X && dialog.Right <= entry.Left && entry.Right <= screen.Rect.Max.X);

        (float Left, float Right) Across(Node node) =>
            (screen.ToLocal(node.ToWorld(node.Rect.Min)).X, screen.ToLocal(node.ToWorld(node.Rect.Max)).X);
    }

    [Fact]
    public void The_wheels_prizes_stay_upright_wherever_it_turns_them()
    {
        using var game = TestGame.WithAds(Level, NoSale);
        game.RunOutOfMoves(Level).Tap("lucky_spin").Wait(1);
        var wheel = game.NodesNamed("prizes").Single();
        // The waits add up: the wheel is sampled 0.5, 2.2 and 5.3 seconds after the first second.
        foreach (var seconds in new[] { 0.5, 1.7, 3.1 })
        {
            game.Wait(seconds);
            var prizes = wheel.Children.SelectMany(slot => slot.Children).ToList();
            // Checked first because Assert.All passes on an empty list.
            Assert.Equal(8, prizes.Count);
            Assert.All(prizes, prize => Assert.Equal(0, Upright(prize.WorldRotation), tolerance: 0.1));
        }

        // IEEERemainder maps an angle to between -180 and 180, so 359.95 counts as 0.05 away from
        // upright and not as almost a full turn.
        static double Upright(float degrees) => Math.Abs(Math.IEEERemainder(degrees, 360));
    }

    [Theory]
    [InlineData(Kind.ad)]
    [InlineData(Kind.coin)]
    internal void The_servers_spins_of_a_day_run_out_outlast_a_restart_and_come_round_the_next_day(Kind kind)
    {
        using var game = TestGame.WithAds(Level, NoSale);
        Tune(kind, """{"startTimes": 1, "steps": "3", "maxTimes": 1}""");
        game.EnterLevel("| r r", Level);
        var spins = 0;
        // The cap of 20 ends the loop if the day's limit never refuses; the count below then fails
        // the test.
        for (; Spin.CheckCanShowBtnByTimes(kind) && spins < 20; spins++)
        {
            // The tuning allows one spin a level, so without the win notice after it the loop
            // would stop at 1 and never reach the day's limit.
            Spin.AddUseTimes(kind);

            ViewComponent.SendNotification(Const.Event.NOTICE_GAME_WIN, Level + 1);
        }
        Assert.Equal(kind == Kind.ad ? 5 : 10, spins);
        // A won level clears the count of its level, so that only the day's count can refuse the spin.
        game.Restart().WaitForLobby().EnterLevel("| r r", Level);
        ViewComponent.SendNotification(Const.Event.NOTICE_GAME_WIN, Level + 1);
        Assert.False(Spin.CheckCanShowBtnByTimes(kind), "A restart gave the day's spins back.");

        game.ComeBackAfter(TimeSpan.FromDays(1));
        Assert.True(Spin.CheckCanShowBtnByTimes(kind));
    }

    [Fact]
    public void Closing_goes_from_ad_to_coins_to_the_offer_and_nothing_works_on_the_way()
    {
        using var game = TestGame.WithAds(Level, NoSale);
        var coins = Coins;
        // The first Back leaves the ad offer for the coin offer; neither spin is used, so no coins
        // go and the entry can still be tapped at the end.
        game.RunOutOfMoves(Level).Tap("lucky_spin").Wait(1).Back().Back().Wait(2);
        Assert.True(game.Shows("coin_btn"));
        Assert.False(game.Back().Shows("coin_btn"));
        game.WaitFor<GameNoMovesWindow>().Wait(2);
        Assert.Equal((coins, 2), (Coins, game.BiEvents(204682042).Count));
        Assert.True(game.CanTap("lucky_spin"));
    }

    [Fact]
    public void The_segment_with_the_moves_ad_has_no_spin()
    {
        // The chain hands on the same game, so this one using also covers what the later calls set
        // up.
        using var game = TestGame.WithAds(Level, segment: "moves_ad").StopServer().RunOutOfMoves(Level).Wait(2);
        Assert.False(game.Shows("lucky_spin"));

        // The moves ad says its own reward, as "+" and the count.
        var reward = LayerConfigModel.Instance.Data.GetInt("outofmove_ad", "adConfig", "reward");
        Assert.Equal($"+{reward}", game.Node("movesAdRewardLabel").Get<Label>()!.Text);
    }

    [Fact]
    public void The_wheel_interleaves_moves_and_distinct_prizes_and_the_day_limits_it()
    {
        using var game = Offline("3,x,5,10", prizes: 9);
        var slots = Spin.GetRewardList(Kind.ad, revives: 0);
        // The x is no number and drops out, leaving three moves slots, at positions 1, 3 and 7
        // counted from 0, among five other prizes.
        Assert.Equal("omomooom", string.Concat(slots.Select(slot => slot.PropId == MOVES ? 'm' : 'o')));
        Assert.Equal(8, slots.DistinctBy(PropHelper.Describe).Count());
        // The prize of 0 coins also has weight 0, so the draw must pass it over.
        Assert.DoesNotContain(slots, slot => slot is { PropId: COIN, Count: 0 });

        Spin.AddUseTimes(Kind.ad);

        // The level would allow five spins, but Offline's default day limit is 1, so it is the
        // day's count that refuses.
        Assert.False(Spin.CheckCanShowBtnByTimes(Kind.ad));
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TODAY_TIME_CHANGE);
        Assert.True(Spin.CheckCanShowBtnByTimes(Kind.ad));
    }

    [Fact]
    public void Too_few_prizes_still_give_a_wheel()
    {
        using var game = Offline("3", prizes: 2);
        // One step and two prizes cannot fill eight slots; the list stays short and is not padded.
        Assert.Equal(2, Spin.GetRewardList(Kind.ad, revives: 0).Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.3)]
    [InlineData(2, 0.5)]
    [InlineData(4, 0.6)]
    public void The_chance_of_moves_grows_with_the_revives(int revives, double chance)
    {
        // The chance starts when revives + 1 reaches startTimes: 0 revives give 0, 1 gives 0.3, 2
        // give 0.3 + 0.2 = 0.5, and 4 would give 0.9 but are held at maxRate 0.6.
        var tuning = Json.Parse("""{"startTimes": 2, "startRate": 0.3, "addRate": 0.2, "maxRate": 0.6}""");
        var config = new SpinLevelConfig(Kind.ad);
        config.Fill(tuning, levelReward: null);
        Assert.Equal(chance, config.MovesChance(revives), tolerance: 0.001);
    }

    // The level's steps are kept as the table writes them; two spins allowed are two, through a retry of the level.
    [Fact]
    public void A_level_s_tuning_keeps_its_steps_as_texts_and_allows_no_spin_past_its_most()
    {
        // A day limit of 9 stays out of the way, so only the level's maxTimes of 2 can refuse.
        using var game = Offline("3,5,10", prizes: 9, maxTimes: 2, dayTimes: 9);
        var ad = LuckySpinMovesModel.Instance.levelConfigDic[Kind.ad];
        Assert.Equal(["3", "5", "10"], ad.stepsArray);
        Assert.Equal(2, ad.maxTimes);
        for (var spin = 0; spin < 2; spin++)
        {
            Assert.True(Spin.CheckCanShowBtnByTimes(Kind.ad), $"spin {spin + 1} was refused");
            Spin.AddUseTimes(Kind.ad);
        }
        Assert.False(Spin.CheckCanShowBtnByTimes(Kind.ad));
        // A retry of the same level sets its scene up again.
        ViewComponent.SendNotification(Const.Event.NOTICE_GAMESCENE_INIT_FINISH);
        Assert.False(Spin.CheckCanShowBtnByTimes(Kind.ad));
    }

    // A first run keeps the shipped tunings under their keys; a day or a win resets as "0" only the kinds that have
    // counted; a setting that no longer has sure rewards withdraws them.
    [Fact]
    public void The_spin_s_record_keeps_its_tables_counts_and_versions_as_it_should()
    {
        using var game = TestGame.WithModels();
        Assert.Equal(ResourceManager.LoadText("Configs/luckySpinMovesCoin"), Prefs.GetString("KEY_MOVES_CONFIG_COIN"));
        // This is the live node inside Spin.Data, so the changes made by the notices below show up
        // in it without another lookup.
        var used = Spin.Data["user_data"]!;
        // Without its entry the coin kind has not counted, and the day's reset must not create
        // one.
        used.Remove("coin");
        used["ad"]!["reward_local_version"] = "4";
        Prefs.SetString("KEY_MOVES_REWARD_AD", """{"30": {"1": {"8": 5}}}""");

        ViewComponent.SendNotification(VkConst.Event.NOTICE_TODAY_TIME_CHANGE);
        // The setting has an empty version and no rewards, so the stored version 4 and the reward
        // table must both become empty.
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK,
            new Json { ["ad"] = new Json { ["version"] = "" } }
        );
        // The fallback "missing" tells a key stored as empty text from one that is gone.
        Assert.Equal(
            (true, false, "", ""),
            (
                used["ad"]!["day_has_times"] is { IsString: true } reset && reset.GetString() == "0",
                used["coin"] is not null,
                used["ad"]!["reward_local_version"]!.GetString(),
                Prefs.GetString("KEY_MOVES_REWARD_AD", "missing")
            )
        );
    }

    /// <summary>
    /// The kind's name is put in upper case to form the key, as ad becomes KEY_MOVES_CONFIG_AD. The
    /// whole stored table is replaced, so only Level has an entry; call this before the level is
    /// entered.
    /// </summary>
    static void Tune(Kind kind, string entry) =>
        Prefs.SetString(
            $"KEY_MOVES_CONFIG_{kind}".ToUpperInvariant(),
            new Json { ["levels_config"] = new Json { [$"{Level}"] = Json.Parse(entry) } }.ToJson()
        );

    // Each prize is as many coins as its weight, from 0.
    static TestGame Offline(string steps, int prizes, int maxTimes = 5, int dayTimes = 1)
    {
        var game = TestGame.WithModels();
        var list = Json.Array(
            Enumerable
                .Range(0, prizes)
                .Select(n => new Json
                {
                    ["id"] = COIN,
                    ["count"] = n,
                    ["weight"] = n,
                })
        );
        // The notice brings the switch, the day limit and the prizes; the level is entered last,
        // when its tuning is in place too.
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK,
            new Json
            {
                ["switch"] = 1,
                ["ad"] = new Json { ["day_times"] = dayTimes, ["reward"] = list },
            }
        );
        // The steps stay within quotes, so a list such as 3,x,5,10 arrives as one text and the
        // model has to split it.
        Tune(Kind.ad, $$"""{"startTimes": 9, "steps": "{{steps}}", "maxTimes": {{maxTimes}}}""");
        return game.EnterLevel("| r r", Level);
    }
}

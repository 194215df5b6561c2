/*
 * Checks how gained props reach the player: through the reward window, the flying icons, the
 * boosters dropping in the lobby, the chests and the gift windows. Tests that need a running game
 * create a TestGame first, because the models, Prefs and ViewFactory are reached through static
 * members, and dispose it on leaving. They then act through the helpers or by tapping, move game
 * time on with Wait or Step, and read the outcome from balances, nodes, stored values or notices.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class RewardWindowTests
{
    static int Coins => UserInfoModel.Instance.Coins;

    /// <summary>
    /// Builds a new list with a new PropInfo on each read, so two reads never give the same
    /// instance to a window or to a dictionary key.
    /// </summary>
    static List<PropInfo> SomeCoins => [PropHelper.CreatePropInfo(Id.COIN, 50)];

    /// <summary>
    /// The player starts with 100 coins. Under "reward" the 50 are added and make 150; under "shop"
    /// the window only shows them and the balance stays at 100.
    /// </summary>
    [Theory]
    [InlineData("reward", 150, false)]
    [InlineData("reward", 150, true)]
    [InlineData("shop", 100, false)]
    public void A_reward_is_granted_as_it_shows_and_answers_once_after_its_flight(
        string title,
        int coins,
        bool byBackKey
    )
    {
        using var game = TestGame.InLobby(coins: 100);
        var answers = 0;
        PropHelper.ShowRewardWindow(SomeCoins, () => answers++, titleType: title);
        // The balance is final before anything is claimed, so the claim and the flight are display
        // only and must not pay again.
        Assert.Equal(coins, Coins);
        // The back key is pressed twice to show that a second press during the flight doesn't
        // bring a second answer.
        _ = byBackKey ? game.Wait(1).Back().Back() : game.Tap("claim");
        Assert.Equal(0, answers);
        game.Wait(3);
        Assert.Equal((1, coins), (answers, Coins));
        // A label has to read the same number as the balance, so the counter on screen has caught
        // up once the flight is over.
        Assert.Contains($"{coins}", game.Texts());
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    [Theory]
    [InlineData("reward", "_congratulationTitleImage", "_buySuccessTitleImage")]
    [InlineData("shop", "_buySuccessTitleImage", "_congratulationTitleImage")]
    public void A_reward_window_shows_the_title_of_its_kind_and_dims_behind_its_mask(
        string title,
        string shown,
        string hidden
    )
    {
        using var game = TestGame.InLobby();
        var window = PropHelper.ShowRewardWindow(SomeCoins, titleType: title)!;
        Assert.Equal(
            (true, false, true),
            (
                window.Node.FindDeep(shown)!.ActiveSelf,
                window.Node.FindDeep(hidden)!.ActiveSelf,
                window.Node.Find("_maskImage")!.ActiveSelf
            )
        );
    }

    /// <summary>
    /// The scale falls as the number grows, and only nine splits the props: the coins move to
    /// coin_row and eight rockets stay in the grid. With ten, all are back in the grid and coin_row
    /// is inactive.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, false)]
    [InlineData(8, 1.125f, false)]
    [InlineData(9, 1f, true)]
    [InlineData(10, 0.875f, false)]
    public void Rewards_share_a_scale_by_their_number_and_nine_give_the_coins_a_row_of_their_own(
        int count,
        float scale,
        bool hasCoinRow
    )
    {
        using var game = TestGame.InLobby();
        // The coins come first and rockets fill the rest; a count of 1 makes the range empty and
        // leaves the coins alone.
        List<PropInfo> props =
        [
            PropHelper.CreatePropInfo(Id.COIN, 50),
            .. Enumerable.Range(0, count - 1).Select(_ => PropHelper.CreatePropInfo(Id.ROCKET, 1)),
        ];
        var window = game.Open<ClaimRewardWindow>(new RewardData(props));
        game.Wait(0.5);
        var (group, coinRow) = (window.Node.FindDeep("rewards")!, window.Node.FindDeep("coin_row")!);
        Assert.Equal((count - (hasCoinRow ? 1 : 0), hasCoinRow), (group.Children.Count, coinRow.IsActive));
        Assert.All(group.Children.Concat(coinRow.Children), node => Assert.Equal(scale, node.Scale.X));
        // The grid's cells must shrink along with the icons, or the spacing would no longer fit
        // them: nine props give cells of exactly PropControl.Side, ten give 0.875 of it.
        Assert.Equal(PropControl.Side * scale, group.Get<GridLayout>()!.CellSize.X, 3);
    }

    [Fact]
    public void An_empty_reward_and_overlapping_flights_each_run_their_action()
    {
        using var game = TestGame.InLobby();
        List<string> ran = [];
        // With nothing to fly, the window must still open, take the claim and run its action, or a
        // caller waiting on it would hang.
        PropHelper.ShowRewardWindow([], () => ran.Add("empty"));
        game.Tap("claim");
        foreach (var name in new[] { "first", "second" })
        {
            // The second flight starts 0.3 s after the first. Each pass captures its own name, so
            // a callback that was overwritten or run twice would show in the list.
            PropHelper.ShowCliamRewardAni(new() { [SomeCoins[0]] = game.Stage.Root }, () => ran.Add(name));
            game.Wait(0.3);
        }
        game.Wait(2);
        Assert.Equal(["empty", "first", "second"], ran);
    }

    // The flying icons come from the window's pool and go back to it hidden; the window stays for the next claim.
    [Fact]
    public void Flying_icons_go_back_to_their_pool_and_serve_the_next_claim()
    {
        using var game = TestGame.InLobby();
        // Each call makes new PropInfo keys, so the second claim can't be matched to the first by
        // its props, only by the icons it reuses.
        Dictionary<PropInfo, Node> Two() =>
            new()
            {
                [PropHelper.CreatePropInfo(Id.COIN, 5)] = game.Stage.Root,
                [PropHelper.CreatePropInfo(Id.ROCKET, 1)] = game.Stage.Root,
            };
        PropHelper.ShowCliamRewardAni(Two());
        var window = ViewFactory.Instance.GetWindow<ClaimRewardAni>()!;
        var pool = window.Node.FindDeep("_propParentRect")!;
        Assert.Equal(2, pool.Children.Count(icon => icon is { Name: "prop", ActiveSelf: true }));
        game.Wait(3);
        Assert.All(pool.Children, icon => Assert.False(icon.ActiveSelf));
        PropHelper.ShowCliamRewardAni(Two());
        game.Wait(3);
        // Two children after two claims of two props means that the hidden icons were taken again;
        // without reuse there would be four.
        Assert.Equal(2, pool.Children.Count);
        Assert.Same(window, ViewFactory.Instance.GetWindow<ClaimRewardAni>());
    }

    /// <summary>
    /// Three plain rockets always land as three icons. Five timed rockets or hammers add one icon,
    /// making 4, while five timed easy bombs add one each, making 8.
    /// </summary>
    [Theory]
    [InlineData(Id.ROCKET_FREE, 4)]
    [InlineData(Id.HAMMER_FREE, 4)]
    [InlineData(Id.EASYBOMB_FREE, 8)]
    public void Gained_boosters_drop_one_by_one_and_timed_ones_of_the_first_set_as_one(int timed, int icons)
    {
        using var game = TestGame.InLobby();
        // Listening starts before the props are granted so that no landing is missed.
        var landed = SceneTestEx.Heard(VkConst.Event.NOTICE_PROP_REACH_END);
        PropHelper.ChangePropCount(Id.ROCKET, 3);
        PropHelper.ChangePropCount(timed, 5, seconds: 600);
        game.Wait(3);
        Assert.Equal((icons, false), (landed.Count, game.IsOpen<CollectPropWindow>()));
    }

    [Fact]
    public void The_last_booster_to_land_tells_that_all_have_landed_and_every_icon_stays_until_then()
    {
        using var game = TestGame.InLobby();
        List<(string Notice, long Frame, int Icons)> heard = [];
        // Each notice is noted with its frame and the icons present at that moment, since both
        // could have changed by the time the test reads them.
        foreach (var notice in new[] { VkConst.Event.NOTICE_PROP_REACH_END, VkConst.Event.NOTICE_ALL_PROP_REACH_END })
            EventManager.Instance.RegisterListener(notice, () => heard.Add((notice, game.Frames, Icons())), heard);
        PropHelper.ChangePropCount(Id.ROCKET, 2);
        var start = game.Frames;
        game.Wait(3);

        // Each pops for 0.7 s, waits 0.05 s, winds up for 0.4 s and darts for 0.2 s; the second starts 0.1 s later.
        var lastLanding = start + (int)MathF.Round((0.1f + 1.35f) * 60);
        Assert.Equal(VkConst.Event.NOTICE_ALL_PROP_REACH_END, heard[^1].Notice);
        // The entry before the last is the final icon's own landing, so the closing notice must
        // come in that same frame.
        Assert.Equal(heard[^2].Frame, heard[^1].Frame);
        // The expected landing is 87 frames after the start, (0.1 + 1.35) × 60, with two frames of
        // leeway on either side.
        Assert.InRange(heard[^1].Frame, lastLanding - 2, lastLanding + 2);
        Assert.Equal(2, heard[^1].Icons);

        // Gives -1 when the window is gone, which keeps a closed window apart from an open one
        // without icons.
        int Icons() =>
            ViewFactory.Instance.GetWindow<CollectPropWindow>()?.Node.GetAllInChildren<Image>().Count() ?? -1;
    }

    [Fact]
    public void The_play_button_takes_a_tap_while_gained_boosters_drop_onto_it()
    {
        using var game = TestGame.InLobby(level: 3);
        PropHelper.ChangePropCount(Id.ROCKET, 3);
        game.Step(5);
        Assert.True(game.IsOpen<CollectPropWindow>());

        // CollectPropWindow is still open at this tap, so it must let input through to the button.
        game.Tap("play_level", limitSeconds: 0).Step(5);
        Assert.True(game.IsOpen<HallGameTipWindow>());
    }

    /// <summary>
    /// Keys are upper bounds that the level must stay below: 9 falls under "10", 10 no longer does
    /// and takes "30", and 30 goes on to "99999". The keys are out of order and one is no number,
    /// so the lookup can rely on neither.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(30, 3)]
    public void A_chest_slot_uses_the_lowest_bound_above_the_level(int level, int table) =>
        Assert.Equal(
            table,
            ChestHelper.GetFitLevelReward(Json.Parse("""{"99999":3,"note":0,"30":2,"10":1}"""), level).GetInt()
        );

    [Fact]
    public void Every_chest_fills_all_its_slots_and_with_no_lives_for_a_full_inbox()
    {
        using var game = TestGame.WithModels();
        PropHelper.ChangePropCountNoNotice(Id.HEART, 20);
        // Levels run over 1, 2, 5, 10 and so on up to 1522, closest together at the low end.
        // Enum.Parse throws if the rule names a source that PROP_FROM doesn't have.
        foreach (var (source, slots) in ChestHelper.GetConfig().Members)
        foreach (var level in Enumerable.Range(0, 40).Select(step => 1 + step * step))
        {
            UserInfoModel.Instance.CurrentLevel = level;
            var rewards = ChestHelper.GetChestReward(Enum.Parse<VkConst.PROP_FROM>(source));
            // Hearts and zero counts are left out of the tally, so a slot that yields either makes
            // the chest come up short.
            Assert.Equal(slots.Count, rewards.Count(reward => reward is { Count: > 0, PropId: not Id.HEART }));
        }
    }

    [Fact]
    public void The_packaged_chest_rule_is_stored_on_first_use_and_a_source_it_lacks_is_an_error()
    {
        using var game = TestGame.WithModels();
        Prefs.SetString("ChestHelperData", "");
        var packaged = ChestHelper.GetConfig();
        Assert.Equal(ResourceManager.LoadText("Configs/ChestConfig"), Prefs.GetString("ChestHelperData"));
        Assert.True(packaged.Count > 0);

        // The stored rule now holds only STAR_CHEST; asking for another source must log an error
        // and give an empty list, not throw.
        Prefs.SetString("ChestHelperData", """{"STAR_CHEST":[]}""");
        game.ExpectError("has no LEVEL_CHEST");
        Assert.Empty(ChestHelper.GetChestReward(VkConst.PROP_FROM.LEVEL_CHEST));
    }

    // A reply without a rule, or with one that doesn't parse, is an error that leaves the version to be asked again.
    [Fact]
    public void The_chest_version_is_stored_only_with_a_rule_that_parses()
    {
        using var game = TestGame.InLobby();
        game.ExpectError(ChestHelper.NoRule).ExpectError("is no JSON object");
        // The rows share one game and its Prefs, so their order matters: the good rule comes last,
        // because a version stored earlier would still be there in the rows that expect none.
        var rows = new (Json Reply, string Error, string Version)[]
        {
            (new Json { ["code"] = 404 }, ChestHelper.NoRule, ""),
            (new Json { ["rule"] = "{broken" }, "is no JSON object: {broken", ""),
            (new Json { ["rule"] = "{}" }, "", "7"),
        };
        foreach (var (reply, error, version) in rows)
        {
            // Marks where this row's log begins, so that errors from earlier rows don't count.
            var logged = game.LogLines.Count;
            ChestHelper.CheckChestConfigVersion("7");
            SceneTestEx.Post(ProtocolConfig.NoticeOf("level_chest_rule"), reply);
            Assert.Equal(version, Prefs.GetString("ChestHelperVersion"));
            var errors = game.LogLines.Skip(logged).Where(line => line.StartsWith("Error: "));
            // For the row without an expected error any error line would match, so it passes only
            // if none was logged.
            Assert.Equal(error.Length > 0, errors.Any(line => line.Contains(error)));
        }
    }

    // The support's gift and the page's thanks hold their rewards in cells of their own size.
    [Theory]
    [InlineData(nameof(HallRewardWindow), "rewards", 100)]
    [InlineData(nameof(FKLikeWindow), "par", 120)]
    public void A_gift_window_holds_its_rewards_in_cells_of_its_own_size(string window, string grid, float side)
    {
        using var game = TestGame.InLobby();
        BaseWindow shown;
        // The two windows read their rewards from different shapes, a map of id to count and a
        // list of id and count pairs. Both have to be set before the window opens.
        if (window == nameof(HallRewardWindow))
        {
            ServerGifts.Of(ServerGifts.FromSupport)["config"] = Json.Parse("""{"1":500,"2":1}""");
            shown = game.Open<HallRewardWindow>(VkConst.PROP_FROM.CUSTOMER_SERVICE, ServerGifts.FromSupport);
        }
        else
        {
            LayerConfigModel.Instance.FblikeLayer["layerConfig"] = Json.Parse(
                """{"reward_switch":true,"reward":[[1,100],[2,1]]}"""
            );
            shown = game.Open<FKLikeWindow>(0, "show_window");
            game.Tap("like_us");
        }
        var cells = shown.Node.FindDeep(grid)!.Children;
        Assert.Equal(2, cells.Count);
        Assert.All(cells, cell => Assert.Equal(new Vector2(side), cell.Size));
    }

    /// <summary>
    /// The icon follows reward_switch alone, not the list, and with nothing to pay the like doesn't
    /// close the window.
    /// </summary>
    [Fact]
    public void The_page_with_its_reward_on_but_none_set_promises_it_and_stays_open_when_liked()
    {
        using var game = TestGame.InLobby(coins: 0);
        LayerConfigModel.Instance.FblikeLayer["layerConfig"] = Json.Parse("""{"reward_switch":true,"reward":[]}""");
        game.Open<FKLikeWindow>(0, "show_window");
        Assert.True(game.Shows("rewardIcon"));
        game.Tap("like_us").Wait(1);
        Assert.True(game.IsOpen<FKLikeWindow>());
    }

    [Fact]
    public void Liking_the_page_pays_once()
    {
        using var game = TestGame.InLobby(coins: 0);
        LayerConfigModel.Instance.FblikeLayer["layerConfig"] = Json.Parse(
            """{"reward_switch":true,"reward":[[1,100]]}"""
        );
        game.Open<FKLikeWindow>(0, "show_window");
        // The first like pays the 100 coins through the claim. The window is then opened again,
        // and the second like must close it without paying.
        game.Tap("like_us").Tap("claim").Wait(2).Open<FKLikeWindow>(0, "show_window");
        game.Tap("like_us").Wait(1);
        Assert.Equal((100, false), (Coins, game.IsOpen<FKLikeWindow>()));
    }
}

/*
 * Checks the rules that decide whether an ad may play: daily limits, retries, the spacing of
 * interstitials, the place of banners and the stored settings behind them. Most tests set counts
 * or settings on the model singletons, then ask the controller or a model for its verdict. Tests
 * of persistence restart the game, or write Prefs before the models load, because loading is what
 * fills in missing values. The properties below fetch the instance at each use, so a check made
 * after a restart asks the one that stands then.
 */
using Cubby.Device;
using static Cubby.Frame.VkConst.ADBtnPos;
using static Cubby.Frame.VkConst.ADInfo;

namespace Cubby.Game.Tests;

public sealed class AdRuleTests
{
    /// <summary>
    /// One tap on the pair meets the goal, so a test reaches the won window in a single move.
    /// </summary>
    const string Board = "moves 1; goals red 2; | rr";

    static MoxelController Ads => MoxelController.Instance;
    static AdsConfigModel Config => AdsConfigModel.Instance;
    static LayerConfigModel Layer => LayerConfigModel.Instance;

    // Counts that begin again with each start of the game, where the others wait for the day.
    static readonly string[] CountedByRun =
    [
        MainSuccessWindowInfo,
        SideLevelSuccessWindowInfo,
        RedBagWindowInfo,
        SideLevelSurpriseBox,
    ];

    [Fact]
    public void A_daily_limit_holds_across_a_restart_and_lifts_with_the_day()
    {
        using var game = TestGame.WithAds(level: 5);
        Array.ForEach(CountedByRun, Config.AddIncentiveUseTime);
        // Each of the five plays must be allowed before it is counted; the refusal after the
        // restart shows that the limit is 5 and was stored.
        for (var play = 0; play < 5; play++)
        {
            Assert.True(Ads.CheckCanShowAD(MainDailyGift, AdType.Incentive));
            Config.AddUseTime(MainDailyGift);
        }

        game.Restart().WaitForLobby();
        Assert.False(Ads.CheckCanShowAD(MainDailyGift, AdType.Incentive));
        Assert.All(CountedByRun, key => Assert.Equal(0, Config.PlaysToday(key)));

        game.Restart(after: TimeSpan.FromDays(1)).WaitForLobby();
        Assert.True(Ads.CheckCanShowAD(MainDailyGift, AdType.Incentive));
        Config.AddUseTime(MainDailyGift);
        // The play count begins again at 1, while mainOpenDays goes up once for each day with a
        // play: five plays on the first day made 1, and this one makes 2.
        Assert.Equal((1, 2), (Config.PlaysToday(MainDailyGift), Config.GetInt("mainOpenDays", MainDailyGift)));
    }

    [Fact]
    public void Every_rewarded_placements_limit_holds_across_a_restart_and_rolls_with_the_day()
    {
        using var game = TestGame.WithAds(level: 80);
        var limits = DailyLimits();
        // These two guard the list itself, one for each source that DailyLimits reads. An empty
        // list would pass the checks below without testing anything.
        Assert.Contains(limits, limit => limit.Placement == MainChestDouble);
        Assert.Contains(limits, limit => limit.Placement == VkConst.LayerAdPos.DailyAdReward);
        foreach (var limit in limits)
            for (var play = 0; play < limit.Max; play++)
            {
                // Asked before each count, so a limit that closes one play too early fails here,
                // with the placement's name as the message.
                Assert.True(limit.MayPlay(), limit.Placement);
                limit.Count();
            }

        game.Restart().WaitForLobby();
        // Makes sure that the next check meets a placement counted by run, which is allowed again
        // after a restart, and not only those that stay refused.
        Assert.Contains(limits, limit => limit.Placement == SideLevelSurpriseBox);
        Assert.All(limits, limit => Assert.Equal(CountedByRun.Contains(limit.Placement), limit.MayPlay()));
        game.Restart(after: TimeSpan.FromDays(1)).WaitForLobby();
        Assert.All(limits, limit => Assert.True(limit.MayPlay() && limit.PlaysToday() == 0, limit.Placement));
    }

    /// <summary>
    /// The delegates look up the models when they are called, so a record made before a restart
    /// still reads the state after it. Max is a plain number, fixed when the record is made.
    /// </summary>
    sealed record DailyLimit(string Placement, int Max, Func<bool> MayPlay, Action Count, Func<int> PlaysToday);

    // The rewarded placements of the ad rules, and those that the segment's own blocks limit.
    static DailyLimit[] DailyLimits()
    {
        // Without display rules this is empty, and only the segment's own blocks yield limits.
        var maxima = Config.DisplayConfig?["maxAdsTimes"] ?? new Json();
        string[] layerPlacements =
        [
            VkConst.LayerAdPos.DailyAdReward,
            VkConst.LayerAdPos.StartGameAdReward,
            VkConst.LayerAdPos.FailGameAdReward,
            VkConst.LayerAdPos.NoMovesAd,
            VkConst.ProfileRuleKeys.outofmove_ad,
        ];
        // Keys that contain Banner or Info are left out, and so are segment blocks without an
        // adConfig. The two groups keep their counts in different models, which the delegates hide
        // from the tests.
        return
        [
            .. maxima
                .Keys.Where(placement => !placement.Contains("Banner") && !placement.Contains("Info"))
                .Select(placement => new DailyLimit(
                    placement,
                    maxima.GetInt(placement),
                    () => Ads.CheckCanShowAdByPlayTimes(placement, AdType.Incentive),
                    () => Config.AddUseTime(placement),
                    () => Config.PlaysToday(placement)
                )),
            .. layerPlacements
                .Where(placement => Layer.Data[placement]?["adConfig"] is not null)
                .Select(placement => new DailyLimit(
                    placement,
                    Layer.Data.GetInt(placement, "adConfig", "maxAdsTimes"),
                    () => Layer.CheckCanShowAdByPlayTimes(placement),
                    () => Layer.CountAdPlay(placement),
                    () => Layer.Data.GetInt(placement, "hasPlayAdTimes")
                )),
        ];
    }

    [Fact]
    public void The_servers_default_rule_is_the_packaged_one()
    {
        using var game = TestGame.WithAds(level: 5);
        // A filled AD_SN has to come first, as it tells that the rule compared below arrived from
        // the server.
        Assert.NotEqual("", Config.AD_SN);
        Assert.Equal(
            ResourceManager.LoadJson("Configs/ADRewardConfig").Get("display", "noad_free")?.ToJson(),
            Config.DisplayConfig?.ToJson()
        );
    }

    [Theory]
    [InlineData(AdSupply.FailsToStart, MoXelErrorType.Init_fail)]
    [InlineData(AdSupply.FailsToLoad, MoXelErrorType.Load_fail)]
    internal void Retries_outlive_the_scene_until_the_trouble_ends(AdSupply trouble, MoXelErrorType result)
    {
        using var game = TestGame.WithAds(level: 5, supply: trouble);
        Assert.Equal((int)result, Ads.PlayReward("test"));
        // Entering a level changes the scene while the supply still fails, so retries tied to the
        // old scene would stop here.
        game.Wait(2).EnterLevel(Board).Wait(2);
        // The test makes no further request after this, so the load has to come from a retry that
        // is already under way, within 12 seconds.
        game.Ads.Supply = AdSupply.Ready;
        game.RunUntil(() => Ads.IsRewardAdLoadSuccess, limitSeconds: 12);
    }

    [Fact]
    public void An_interstitial_follows_a_win_but_not_soon_after_a_rewarded_ad()
    {
        using var game = TestGame.WithAds(level: 5, segment: "more_ads");
        game.EnterLevel(Board).PassBanner().Settle().TapCell(0, 0).WaitFor<GameSuccessAdWindow>().Wait(4);
        Assert.True(game.Shows("feed_ad"));
        game.Tap("continue").Step(3);
        // The interstitial takes the place of the feed ad; the two must not show together.
        Assert.Equal((true, false), (game.Shows(nameof(VideoAd)), game.Shows("feed_ad")));
        game.WatchAd().WaitForLobby();
        // An interstitial has only just played, so the next one after a win is refused.
        Assert.False(Ads.CheckCanShowADForInsert(MainSuccesInsert));

        game.EnterLevel(Board).PassBanner();
        // The rule for failed levels still allows one, so the refusal after the rewarded ad is due
        // to that ad. The newest log entry names it as the reason.
        Assert.True(Ads.CheckCanShowADForInsert(MainFailInsert));
        Ads.PlayReward("test");
        game.WatchAd();
        Assert.False(Ads.CheckCanShowADForInsert(MainFailInsert));
        Assert.Equal("reward_time", game.BiEvents(204680055)[^1].GetString("error"));
    }

    /// <summary>The level rule wants 3 levels, spares level 5 and allows 2 ads; the time rule wants 180 s.</summary>
    [Theory]
    [InlineData(7, 3, 0, 0, "levelTimes")]
    [InlineData(7, 2, 179, 0, null)]
    [InlineData(7, 2, 180, 0, "secondTimes")]
    [InlineData(7, 3, 0, 2, null)]
    [InlineData(7, 3, 180, 2, "secondTimes")]
    [InlineData(6, 3, 180, 0, null)]
    public void An_interstitial_counts_under_the_rule_that_allowed_it(
        int level,
        int levelsSince,
        int secondsSince,
        int played,
        string? counter
    )
    {
        using var game = TestGame.WithModels();
        // The rule looks at the level just won: 7 stands for level 6, and 6 for the spared level
        // 5. That case is refused although both the levels and the seconds suffice.
        UserInfoModel.Instance.CurrentLevel = level;
        var rules = InsertAdConfigModel.Instance;
        rules.Data = Json.Parse(
            $$"""
            {"successfulWindowOpenLevelTime": {{levelsSince}}, "successMaxTimes": {"levelTimes": {{played}} }, "SuccessInsert": {"LevelFirst": true,
              "LevelConfig": {"is_open": true, "space_level": 3, "max_times": 2, "notInsertLevel": [5]},
              "SecondConfig": {"is_open": true, "space_second": 180, "max_times": 9} } }
            """
        );
        // Turns the wanted gap into a start time, so 179 falls one second short and 180 just meets
        // the rule.
        rules.Data["InsertOpenTime"] = GlobalFuncTime.CurrentTimeSec() - secondsSince;
        // Until SetData has run the rules refuse, even in the cases that are allowed below.
        Assert.False(rules.CanPlayShowInsertAd(MainSuccesInsert));
        rules.SetData();

        // The level rule is tried first. With its 2 ads used up, 3 levels and 180 seconds fall
        // through to the time rule.
        Assert.Equal(counter is not null, rules.CanPlayShowInsertAd(MainSuccesInsert));
        if (counter is null)
            return;
        rules.AfterPlayProcessData(MainSuccesInsert);
        Assert.Equal(1, rules.GetInt("successMaxTimes", counter));
        // Only an ad under the level rule sets the levels back to 0; one under the time rule
        // leaves them as they were.
        Assert.Equal(counter == "levelTimes" ? 0 : levelsSince, rules.GetInt("successfulWindowOpenLevelTime"));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("failed")]
    [InlineData("no moves")]
    public void A_banner_covers_no_control_of_its_window(string window)
    {
        using var game = TestGame.WithAds(level: 55, segment: "more_ads");
        LayerConfigModel.Instance.ShopType = false;
        // The two level boards hold only reds against a goal of blues, so their single move cannot
        // win.
        if (window == "start")
            game.Open<HallGameTipWindow>();
        else if (window == "failed")
            game.EnterLevel("moves 1; goals blue 9; | rr", 55).PassBanner().Open<GameFailedWindow>();
        else
            game.EnterLevel("moves 1; goals blue 9; | rr", 55)
                .PassBanner()
                .Settle()
                .TapCell(0, 0)
                .WaitFor<GameNoMovesWindow>();
        game.Wait(2);

        Assert.True(Ads.BannerIsShow);
        var controls =
            BaseWindow.TopWindow?.Node.GetAllInChildren<Pressable>().Where(control => control.IsRunning).ToArray()
            ?? [];
        // Assert.All passes on an empty list, so a window without controls has to fail here.
        Assert.NotEmpty(controls);
        // The banner takes the top strip of the screen, so the upper edge of each control must lie
        // at or below its height.
        Assert.All(
            controls,
            control =>
                Assert.True(control.Node.Rect.Transform(control.Node.LocalToScreen).Min.Y >= InlineAd.BannerHeight)
        );
        // The banner belongs to the window and has to be gone within two frames of its closing.
        BaseWindow.TopWindow?.Close();
        Assert.False(game.Step(2).Shows("banner_ad"));
    }

    // The envelope's count is one of a run, which every start begins again.
    [Fact]
    public void An_old_tree_gets_what_it_lacks_and_keeps_its_daily_counts()
    {
        using var game = TestGame.Blank();
        // Written before LoadModels, so that the models find an old tree with two counts and
        // nothing else.
        Prefs.SetString("ads_config", """{"hasPlayTimes": {"sideLevelOpen": 3, "RedBagInfo": 1}}""");
        game.LoadModels();
        // The daily count of 3 stays, the count of a run goes back to 0, and the missing
        // placements are added to make 32 entries.
        Assert.Equal(
            (3, 0, 32),
            (
                Config.PlaysToday(SideStartWindow_Past),
                Config.PlaysToday("RedBagInfo"),
                Config.GetValue("hasPlayTimes")?.Count
            )
        );
        // None of these stood in the old tree, so they show that its other settings were filled in
        // too.
        Assert.Equal(
            (10, "30", 20),
            (Config.GetAdStartLevel(MainFirstMove), Config.MainDailyGiftCoin, Config.SurprisedBox.GetInt("count"))
        );
    }

    // Each writes its whole tree as indented text, a member or item a line (the amounts keep their two decimals, which a
    // tree read back writes otherwise).
    [Theory]
    [InlineData("ads_config")]
    [InlineData("insertAd_config")]
    [InlineData("red_paper")]
    public void A_model_of_the_ads_stores_its_tree_as_indented_text(string key)
    {
        using var game = TestGame.Blank();
        game.LoadModels();
        RedPaperConfigModel.Instance.Init();
        var stored = Json.Parse(Prefs.GetString(key));
        // An empty tree would have no indented lines to compare.
        Assert.True(stored.Count > 0);
        Assert.Equal(Indents(stored.ToJson(indented: true)), Indents(Prefs.GetString(key)));

        // Gives the number of leading blanks of each line, so texts match when they have the same
        // lines at the same depth, however their values are written.
        static int[] Indents(string text) =>
            [.. text.Split('\n').Select(line => line.Length - line.TrimStart().Length)];
    }

    // A rule stored before levels could be spared gets an empty list of them, and one that has a list keeps it.
    [Fact]
    public void An_old_interstitial_tree_gets_the_lists_of_spared_levels_that_it_lacks()
    {
        using var game = TestGame.Blank();
        Prefs.SetString(
            "insertAd_config",
            """{"SuccessInsert": {"LevelConfig": {"is_open": true}, "SecondConfig": {}}, "FailInsert": {"LevelConfig": {"notInsertLevel": [5]}}}"""
        );
        game.LoadModels();
        // Read back from Prefs and not from the model, which shows that the added lists were also
        // saved.
        var stored = Json.Parse(Prefs.GetString("insertAd_config"));
        Assert.Equal(
            ("[]", "[]", "[5]"),
            (
                stored.Get("SuccessInsert", "LevelConfig", "notInsertLevel")?.ToJson(),
                stored.Get("SuccessInsert", "SecondConfig", "notInsertLevel")?.ToJson(),
                stored.Get("FailInsert", "LevelConfig", "notInsertLevel")?.ToJson()
            )
        );
    }
}

/*
 * Follows the player's record from the stored text through loading, repair, saving and the daily
 * reset. Blank gives a game whose models aren't loaded yet, so a test can put its own text into
 * Prefs before LoadModels reads it. A save isn't written at once but waits on a timer, which is
 * why tests step the game before they read the store. User is the live model and StoredGuest is
 * what has really been written.
 */
using CsCheck;

namespace Cubby.Game.Tests;

public class PlayerRecordTests
{
    static UserInfoModel User => UserInfoModel.Instance;
    /// <summary>
    /// Parses the store anew at each use, so it shows the latest write. It is null while the text
    /// can't be parsed.
    /// </summary>
    static Json? StoredGuest => Json.TryParse(Prefs.GetString(VkConst.KEY_GUEST_INFO));

    [Fact]
    public void The_oldest_record_is_repaired_to_a_new_ones_shape_and_keeps_its_own()
    {
        using var game = TestGame.Blank();
        Prefs.SetString(
            VkConst.KEY_GUEST_INFO,
            """
            { "difficultyData": { "score": 7, "failTimes": 3 }, "game": { "lives_list": [{ "type": "help" }] },
              "server": { "currentLevel": 31, "teamInviteGuide": { "state": 1 }, "teamChest": 5, "unheard_of": [1] } }
            """
        );
        game.LoadModels().Step();

        var server = StoredGuest?["server"];
        // Every member of the shipped record's server part must now be in the stored one. Except
        // leaves over what is missing.
        Assert.Empty(
            ResourceManager.LoadJson("Configs/UserInfo").EnsureObject("server").Keys.Except(server?.Keys ?? [])
        );
        // The level is kept, the list of lives has moved from "game" to "server" with its one
        // entry, and teamChest, a bare 5 in the old record, has become an object with a target of
        // 100.
        Assert.Equal((31, 1, 100), (User.CurrentLevel, User.LiveList.Count, User.TeamChest.GetInt("target")));
        Assert.False(User.Game.ContainsKey("lives_list"));
        // The stored state of 1 survives and the two missing members are added behind it. In
        // difficultyData the score also stays at 7, while failTimes goes from 3 to 10.
        Assert.Equal("""{"state":1,"level":20,"enable":false}""", User.TeamInviteGuide.ToJson());
        Assert.Equal((7, 10), (User.DifficultyData.GetInt("score"), User.DifficultyData.GetInt("failTimes")));
        // A member that the game doesn't know is carried along untouched.
        Assert.Equal("[1]", server?["unheard_of"]?.ToJson());
        Assert.Equal(
            [
                "plot=====xiufu",
                "plot=====xiufuzhong:CurrentPlotPart=0",
                "plot=====xiufujieshu",
                "plot=====isCameraGuide:xiufu",
            ],
            game.LogLines.Where(line => line.Contains("plot=====")).Select(line => line[line.IndexOf("plot")..])
        );
    }

    [Fact]
    public void The_pictures_that_a_new_record_names_are_found_by_those_names()
    {
        using var game = TestGame.Blank().LoadModels().Step();
        var chapters = User.ChapterData;
        // Without this an empty list of chapters would pass the loop unchecked.
        Assert.NotEmpty(chapters.Keys);
        foreach (var chapter in chapters.Keys)
            Assert.NotNull(ResourceManager.LoadSprite(chapters.GetString(chapter, "image")));
    }

    [Fact]
    public void Garbled_stored_texts_never_stop_the_start_and_an_unreadable_record_is_kept()
    {
        string[] keys = [VkConst.KEY_GUEST_INFO, "layer_info", "personal_info"];
        Dictionary<string, string> whole;
        // The sound texts come from a game that is closed again before the samples start, so each
        // sample can open its own.
        using (TestGame.Blank().LoadModels().Step())
            whole = keys.ToDictionary(key => key, key => Prefs.GetString(key));

        // One thread, because the games share the singletons and the store. A sample picks a place
        // as a fraction of the text, how much to overwrite, what to put there and whether the rest
        // is lost.
        Gen.Select(
                Gen.Double[0, 0.999],
                Gen.Int[0, 400],
                Gen.OneOfConst("", "0", "\"", "}", "null", "[", "\0"),
                Gen.Bool
            )
            .Sample(StartsWith, iter: 60, threads: 1);

        void StartsWith(double place, int length, string patch, bool isCutOff)
        {
            using var game = TestGame.Blank().ExpectError("user_info_data is error");
            foreach (var (key, text) in whole)
            {
                // With 1000 characters, place 0.25 and length 40, the first 250 stay, the patch
                // follows, and the text goes on from 290 unless it is cut off. Math.Min keeps that
                // start inside a shorter text.
                var at = (int)(place * text.Length);
                Prefs.SetString(key, text[..at] + patch + (isCutOff ? "" : text[Math.Min(at + length, text.Length)..]));
            }
            // Read before loading, because the repair writes a new record under the same key.
            var garbled = Prefs.GetString(VkConst.KEY_GUEST_INFO);
            game.LoadModels().Step();

            // Loading without an exception isn't enough: props, the day change and the avatar are
            // used as well, as they read the repaired data.
            PropHelper.ChangePropCount(VkConst.PROP_ID.HAMMER_FREE, 1, seconds: 60);
            User.CheckDayChange();
            game.Step();
            Assert.NotNull(StoredGuest.Get("server", "currentLevel"));
            Assert.NotNull(PersonalInfoModel.Instance.SetSprites(3, isFrame: false));
            // Some patches leave valid JSON, for instance an empty one of length 0. The copy of
            // the damaged text is expected just when parsing fails.
            if (Json.TryParse(garbled) is null)
                Assert.Equal(garbled, Prefs.GetString(UserInfoModel.DamagedRecordKey));
        }
    }

    [Theory]
    [InlineData("scene switch")]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("save while quitting")]
    public void Every_save_reaches_the_store(string interruption)
    {
        using var game = TestGame.Blank().LoadModels().Step();
        // Here the quit comes first, so the save can't count on a later frame to be written.
        if (interruption == "save while quitting")
            game.Stage.Quit();
        User.CurrentLevel = 8;
        User.Save();

        if (interruption == "scene switch")
        {
            // A scene switch drops the running timers, and the one that the save waits on is among
            // them.
            Timer.CancelAllRegisteredTimers();
            game.Step();
        }
        else if (interruption == "pause")
            game.Stage.SetPaused(true);
        else if (interruption == "quit")
            game.Stage.Quit();

        // The restart is a kill, so nothing gets another chance to be written and the level read
        // back is what had reached the store.
        game.Restart(killed: true).LoadModels();
        Assert.Equal(8, User.CurrentLevel);
    }

    [Fact]
    public void A_burst_of_saves_is_one_write_and_a_save_after_it_is_another()
    {
        using var game = TestGame.Blank().LoadModels().Step();
        var timers = TimerManager.Current.Running.Count();
        for (var i = 0; i < 10; i++)
            User.Save();
        // Ten saves in one frame start a single timer between them.
        Assert.Equal(timers + 1, TimerManager.Current.Running.Count());

        // The listener changes the name and saves again from inside the notice that a save sends.
        // That late save must not be swallowed as part of the burst before it.
        EventManager.Instance.RegisterListener(
            VkConst.Event.NOTICE_USER_INFO_CHANGE,
            () =>
            {
                User.Name = "Pip";
                User.Save();
            }
        );
        User.Save(isNeedViewChange: true);
        game.Step(2);
        Assert.Equal("Pip", StoredGuest.GetString("name"));
    }

    [Fact]
    public void The_daily_resets_run_once_for_each_new_day()
    {
        using var game = TestGame.Blank().LoadModels();
        var config = LayerConfigModel.Instance;
        // Settles today's date first, so the counters set next aren't wiped by a reset that was
        // still due.
        User.CheckDayChange();
        (User.CurrentLevel, User.DifficultyData["playFailTimes"], config.DayPassLevel) = (14, 4, 6);
        config.CountAdPlay("noMovesAd");
        config.CrownAdConfig["user_popup_count"] = 2;

        User.CheckDayChange();
        // A second check on the same day leaves the counters alone. After a day has passed the
        // same check takes them to zero.
        Assert.Equal((4, 6, 1, 2), Counters());

        game.MoveClock(TimeSpan.FromDays(1));
        User.CheckDayChange();
        Assert.Equal((0, 0, 0, 0), Counters());
        // The reset also notes the level the player was at, 14, as the last one failed.
        Assert.Equal(14, User.DifficultyData.GetInt("lastFailLevel"));
        Assert.Equal(2, config.DailyAdReward.GetInt("daily_ad_other", "day"));

        (int, int, int, int) Counters() =>
            (
                User.DifficultyData.GetInt("playFailTimes"),
                config.DayPassLevel,
                config.NoMovesAd.GetInt("hasPlayAdTimes"),
                config.CrownAdConfig.GetInt("user_popup_count")
            );
    }

    /// <summary>
    /// A win of three stars takes an empty chest from 0 to 3. With the switch off an empty chest
    /// stays empty, but one already at 5 goes on to 8, and one at 20 gets no more. A lost or a side
    /// level changes neither level nor stars.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 1, 2, 3)]
    [InlineData(true, false, 0, 0, 2, 0)]
    [InlineData(true, false, 5, 0, 2, 8)]
    [InlineData(true, false, 20, 1, 2, 20)]
    [InlineData(true, true, 0, 1, 1, 0)]
    [InlineData(false, false, 0, 1, 1, 0)]
    public void Only_a_won_main_level_advances(
        bool won,
        bool isSide,
        int stars,
        int chestSwitch,
        int level,
        int starsAfter
    )
    {
        using var game = TestGame.Blank().LoadModels();
        (VkConst.isInSideLevel, User.StarChestStars) = (isSide, stars);
        LayerConfigModel.Instance.LocalChestConfig["starchest_switch"] = chestSwitch;

        EventManager.Instance.DispatchNotice(
            VkConst.Event.NOTICE_GAME_FINISH,
            new LastGameData(1, 3, won) { Star = 3 }
        );

        // A won level also leaves one entry waiting to be synced, hence level - 1.
        Assert.Equal(
            (level, starsAfter, level - 1),
            (User.CurrentLevel, User.StarChestStars, User.UnsyncedLevels.Count)
        );
    }
}

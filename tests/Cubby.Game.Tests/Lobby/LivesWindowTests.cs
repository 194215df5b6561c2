/*
 * Checks the window offered when lives run out, HallOutOfLivesWindow, and the inbox,
 * HallLivesWindow, from which stored lives are taken. Tests set lives, coins, layout and inbox
 * first, because the windows are to show that state on opening, then tap nodes by name and read
 * labels, models, sounds or logs. Whoever opens the first window passes a callback pair, and the
 * tests hold it to a single answer, success or fail, or to none when lives are already full.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class LivesWindowTests
{
    /// <summary>
    /// Collects the answers in the order they come, so a second or wrong one shows. xunit builds a
    /// new object for each case, so the list starts empty.
    /// </summary>
    readonly List<string> answers = [];

    static UserInfoModel Player => UserInfoModel.Instance;
    CallbackData Opener => new(() => answers.Add("success"), () => answers.Add("fail"));

    /// <summary>
    /// A refill costs 100 of the 150 coins and fills the lives. With 10 lives nothing is paid and
    /// neither callback runs, yet the window still closes.
    /// </summary>
    [Theory]
    [InlineData("lives_refill", 0, "success", 50)]
    [InlineData("close", 0, "fail", 150)]
    [InlineData("back", 0, "fail", 150)]
    [InlineData("lives_refill", 10, null, 150)]
    public void Each_way_out_answers_once_and_a_refill_of_full_lives_only_says_so(
        string way,
        int lives,
        string? answer,
        int coins
    )
    {
        using var game = TestGame.InLobby(coins: 150, lives: lives);
        game.Open<HallOutOfLivesWindow>(Opener);
        _ = way == "back" ? game.Back() : game.Tap(way);
        Assert.Equal(answer is null ? [] : [answer], answers);
        Assert.Equal((coins, lives == 10 || answer == "success"), (Player.Coins, HeartHelper.IsFull));
        Assert.False(game.Step().IsOpen<HallOutOfLivesWindow>());
    }

    [Fact]
    public void In_a_level_all_of_an_ads_lives_set_off_with_a_sound_and_land_before_the_window_leaves_once()
    {
        using var game = TestGame.InLevel("goals red 9; | r r b");
        (Player.Lives, Player.LastRecoveryTime) = (0, GlobalFuncTime.CurrentTimeMillis());
        game.Open<HallOutOfLivesWindow>(Opener).PayAdLives(3);
        // They are paid at once, and the heart counts them as they land.
        Assert.Equal((3, "0"), (Player.Lives, ShownLives(game)));
        // Back and close are tried while the lives are on their way; neither may add a "fail" or a
        // second "success".
        game.Wait(1.5).Back().Tap("close").Wait(4);
        Assert.Equal(["success"], answers);
        Assert.Equal((3, false), (Player.Lives, game.IsOpen<HallOutOfLivesWindow>()));
        var sounds = game.TakeSounds();
        // One appearing sound for each life, and no collecting sound at all.
        Assert.Equal(
            (3, 0),
            (
                sounds.Count(sound => sound.EndsWith(" UI_booster_appear", StringComparison.Ordinal)),
                sounds.Count(sound => sound.EndsWith(" ui_life_collect", StringComparison.Ordinal))
            )
        );
    }

    // After an ad the coins' layout takes its offer away once the lives were more than three; the plain one keeps it.
    [Theory]
    [InlineData(false, 3, "mainAdObj", true)]
    [InlineData(false, 4, "mainAdObj", true)]
    [InlineData(true, 3, "mainAdObj2", true)]
    [InlineData(true, 4, "mainAdObj2", false)]
    public void Only_the_coins_layout_takes_its_ad_offer_away_after_an_ad_with_many_lives(
        bool hasCoin,
        int lives,
        string offer,
        bool stays
    )
    {
        using var game = TestGame.WithAds(30).CloseWindows();
        (Player.Lives, Player.LastRecoveryTime) = (lives, GlobalFuncTime.CurrentTimeMillis());
        // Picks the layout, so it has to be set before the window opens: mainAdObj is the plain
        // layout's offer, mainAdObj2 the coins'.
        LayerConfigModel.Instance.Data["outoflives_hascoin"] = hasCoin;
        game.Open<HallOutOfLivesWindow>();
        game.Tap(offer).WatchAd().Wait(3);
        Assert.Equal(stays, game.Shows(offer));
    }

    // The business logs tell the lobby's window from the level's by its name.
    [Theory]
    [InlineData(false, "pupop_outoflives_hall")]
    [InlineData(true, "pupop_outoflives_game")]
    public void The_window_names_itself_after_where_it_opened(bool inLevel, string name)
    {
        using var game = inLevel ? TestGame.InLevel("goals red 9; | r r b") : TestGame.InLobby(lives: 0);
        game.Open<HallOutOfLivesWindow>(Opener);
        game.Tap("close");
        // The list must match as a whole, so opening and closing together write exactly one such
        // log.
        Assert.Equal([name], game.BiEvents(204680030).Select(log => log.GetString("WindowName")));
    }

    static string ShownLives(TestGame game) => game.NodesNamed("heartLabel").Single().Require<Label>().Text;

    [Fact]
    public void Lives_are_taken_from_the_inbox_until_they_are_full()
    {
        using var game = TestGame.InLobby(lives: 9);
        PropHelper.ChangePropCountNoNotice(Id.HEART, 2);
        game.Open<HallOutOfLivesWindow>();
        game.Tap("freeLivesobj_nocoin").Tap("lives_take").Wait(0.5).Tap("lives_take");
        // Only one life fits. The second tap finds 10 lives and must leave the other life in the
        // inbox.
        Assert.Equal((10, 1), (Player.Lives, Player.LiveList.Count));
    }

    // Every inbox indicator shows the inbox's count and its full icon, or no count and the empty icon.
    [Theory]
    [InlineData(0, "", "kit/mail:steel")]
    [InlineData(3, "3", "kit/mail:white")]
    public void The_inbox_indicators_show_what_the_inbox_holds(int inbox, string count, string icon)
    {
        using var game = TestGame.InLobby(lives: 0);
        PropHelper.ChangePropCountNoNotice(Id.HEART, inbox);
        game.Open<HallOutOfLivesWindow>(Opener);
        for (var index = 0; index < 2; index++)
        {
            var indicator = game.Stage.Root.FindDeep($"liveIconImages[{index}]")!;
            // Compares the picture object itself, not its contents.
            Assert.Same(Pictures.Get(icon), indicator.Require<Image>().Picture);
            Assert.Equal(count, game.Stage.Root.FindDeep($"liveCountTexts[{index}]")!.Require<Label>().Text);
        }
    }

    // In a level an empty inbox shows the greyed button, which only says so; the lobby's button opens the inbox.
    [Theory]
    [InlineData(true, 0, "freeLivesGray_nocoin")]
    [InlineData(true, 1, "freeLivesobj_nocoin")]
    [InlineData(false, 0, "freeLivesobj_nocoin")]
    public void The_free_lives_button_is_greyed_in_a_level_with_an_empty_inbox(bool inLevel, int inbox, string shown)
    {
        using var game = inLevel ? TestGame.InLevel("goals red 9; | r r b") : TestGame.InLobby(lives: 0);
        // Needed for the level's games, which are built without a number of lives.
        Player.Lives = 0;
        PropHelper.ChangePropCountNoNotice(Id.HEART, inbox);
        game.Open<HallOutOfLivesWindow>(Opener);
        Assert.True(game.Shows(shown));
        foreach (var part in (string[])["node_nocoin", "outofOrMoreLiveLabel", "heartImg2/heartLabel", "nextLifeLabel"])
            Assert.True(game.Shows(part), part);
        if (shown != "freeLivesGray_nocoin")
            return;
        Assert.False(game.Shows("freeLivesobj_nocoin"));
        game.Tap(shown).Step();
        Assert.Contains(Word.GetWord("Tips_nolives_inbox"), game.Texts());
        Assert.True(game.IsOpen<HallOutOfLivesWindow>());
    }

    // The total takes its new number at the bottom of its pulse; the last life leaves the empty page at once.
    [Fact]
    public void Taking_a_life_pulses_the_total_to_its_new_number_and_the_last_shows_the_empty_inbox()
    {
        using var game = TestGame.InLobby(lives: 5);
        PropHelper.ChangePropCountNoNotice(Id.HEART, 2);
        game.Open<HallLivesWindow>(VkConst.LiveWindowFrom.AddLiveWindow);
        var total = Word.Format("lives_count", 2);
        Assert.Contains(total, game.Texts());
        game.Tap("lives_take").Step();
        // One step after the tap the old total must still stand; the new one is looked for 0.3
        // seconds later.
        Assert.Contains(total, game.Texts());
        Assert.Contains(Word.Format("lives_count", 1), game.Wait(0.3).Texts());
        game.Tap("lives_take").Step();
        Assert.Contains(Word.GetWord("lives_inbox_empty"), game.Texts());
    }

    // Each row says who or what gave its life; only a team mate's gift names a sender.
    [Theory]
    [InlineData("help", "Ann", "Lives_bar_stn")]
    [InlineData("DAILY_REWARD", "Lives_bar_title2", "Lives_bar_stn2")]
    [InlineData("STAR_CHEST", "Lives_bar_title", "Lives_bar_stn2")]
    [InlineData("Month_chest2", "SQ30day_title", "Lives_bar_stn2")]
    [InlineData("Month_chest4", "Hb_lives", "Lives_bar_stn2")]
    [InlineData("LEVEL_CHEST", "Hb_lives", "Lives_bar_stn2")]
    public void Each_row_says_where_its_life_came_from(string type, string title, string message)
    {
        using var game = TestGame.InLobby(lives: 5);
        // The gift goes straight into the list, and every row carries the sender Ann, so the rows
        // other than "help" prove that the name is left out.
        Player.LiveList.Add(
            new Json
            {
                ["type"] = type,
                ["from_user_info"] = new Json { ["name"] = "Ann" },
            }
        );
        game.Open<HallLivesWindow>(VkConst.LiveWindowFrom.TeamView);
        // A title is looked up as a word and stands for itself if there is none, which lets "Ann"
        // share the column with word keys.
        Assert.Equal(
            (Word.Find(title) ?? title, Word.GetWord(message)),
            (Shown(game, "helpName"), Shown(game, "message"))
        );
    }

    static string Shown(TestGame game, string label) => game.NodesNamed(label).Single().Require<Label>().Text;
}

/*
 * Covers the promoted game from segment to opened page: whether the lobby shows its button, what
 * its window says, which links it opens and how often it comes up by itself. WithTheOffer starts a
 * game in the promoting segment, while other tests hand their data straight to
 * HandelNewPackageData and open the window directly. CloseUntilNewPackage works through the
 * lobby's windows after a win. The daily limit is followed through the count saved under TimesKey.
 */
namespace Cubby.Game.Tests;

/// <summary>The button and window of another game of ours, which the server promotes to some segments.</summary>
public sealed class NewPackageTests
{
    const string Link = "https://cubby.example/garden";
    const string TimesKey = "pupopNewPackageTimes";

    static LayerConfigModel Segment => LayerConfigModel.Instance;

    [Fact]
    public void The_segment_of_the_new_game_shows_its_button_whose_window_opens_the_link()
    {
        using var game = WithTheOffer();

        game.Tap("new_package").WaitFor<HallNewPackageWindow>().Wait(1).Tap("HallNewPackageWindow/play");
        Assert.Equal([Link], game.OpenedPages.Select(page => page.AbsoluteUri.TrimEnd('/')));
        Assert.True(game.IsOpen<HallNewPackageWindow>());

        game.Tap("HallNewPackageWindow/close").Wait(1);
        Assert.False(game.IsOpen<HallNewPackageWindow>());
        // Opening the window by its button leaves the count alone; it is for the openings that
        // come by themselves.
        Assert.Equal(0, UserInfoModel.Instance.GetInt(TimesKey));
    }

    [Fact]
    public void The_default_segment_has_no_button()
    {
        using var game = TestGame.WithAds(level: 12).WithShopButtons();
        Assert.False(Segment.CheckCanShowNewPackage());
        Assert.False(game.Shows("new_package"));
    }

    // The link is the server's, and the system would open a file or a program as readily as a page.
    [Theory]
    [InlineData("", "new package url is null")]
    [InlineData("file:///etc/passwd", "no web address")]
    [InlineData("javascript:alert(1)", "no web address")]
    [InlineData("cubby.example/garden", "no web address")]
    public void Only_a_web_address_is_opened(string link, string error)
    {
        using var game = TestGame.OnWallpaper().ExpectError(error);
        Segment.HandelNewPackageData(
            new()
            {
                ["is_open"] = false,
                ["word"] = "A new game",
                ["download_url"] = link,
            }
        );

        // The window is opened directly, so is_open being false above doesn't keep the test from
        // reaching the play button.
        game.Open<HallNewPackageWindow>(false);
        game.Wait(1).Tap("HallNewPackageWindow/play");

        Assert.Empty(game.OpenedPages);
        Assert.True(game.IsOpen<HallNewPackageWindow>());
    }

    [Theory]
    [InlineData(
        "German",
        "new_game_text",
        "Cubbys Garten ist da: Spiel dich durch einen blühenden Garten, mit demselben Igel!"
    )]
    [InlineData("German", "Ein neues Spiel!", "Ein neues Spiel!")]
    public void The_offer_shows_the_word_the_server_names_in_the_players_language_or_its_own_text(
        string language,
        string word,
        string shown
    )
    {
        // The first row's word is a key, shown as its German text; the second is no key and is
        // shown as it stands.
        using var game = TestGame.OnWallpaper(new() { Language = language });
        Segment.HandelNewPackageData(
            new()
            {
                ["is_open"] = true,
                ["word"] = word,
                ["download_url"] = Link,
            }
        );

        game.Open<HallNewPackageWindow>(false);
        Assert.Contains(shown, game.Wait(1).Texts());
    }

    [Fact]
    public void It_opens_by_itself_after_the_first_two_wins_of_a_day()
    {
        using var game = WithTheOffer();
        // The count goes 1, 2 and then stays at 2, so the third win opens nothing. The loop needs
        // all three wins on one day, as a change of day sets the count back to 0.
        foreach (var opens in new[] { true, true, false })
        {
            game.WinLevelAndReturn().WaitForLobby();
            var opened = CloseUntilNewPackage(game);
            Assert.Equal(opens, opened);
        }
        Assert.Equal(2, UserInfoModel.Instance.GetInt(TimesKey));

        ViewComponent.SendNotification(VkConst.Event.NOTICE_TODAY_TIME_CHANGE);
        Assert.Equal(0, UserInfoModel.Instance.GetInt(TimesKey));
    }

    static TestGame WithTheOffer()
    {
        var game = TestGame.WithAds(level: 12, segment: "new_game");
        // The offer has to pass its own check before the lobby's buttons are awaited, or a test
        // could look for the button too early.
        game.RunUntil(Segment.CheckCanShowNewPackage, limitSeconds: 10, "the new game's picture");
        return game.WithShopButtons();
    }

    // Closes what the lobby's queue opens after a win, until it is done or the new game's window is up.
    static bool CloseUntilNewPackage(TestGame game)
    {
        // The bound of 20 makes a queue that keeps opening windows end in false and not hang the
        // test.
        for (var step = 0; step < 20; step++)
        {
            if (game.IsOpen<HallNewPackageWindow>())
            {
                game.Tap("HallNewPackageWindow/close").WaitForLobby();
                return true;
            }
            // No open window means the queue is done, so the new game's window didn't come.
            if (ViewFactory.Instance.OpenWindows.FirstOrDefault() is not { } window)
                return false;
            window.Close();
            game.Wait(2);
        }
        return false;
    }
}

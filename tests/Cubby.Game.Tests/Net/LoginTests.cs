/*
 * Follows the link between game and server through login, loss and recovery. Most tests start an
 * online game, break something, such as the server, the session or the network, and run the game
 * until the link or session changes. They judge by the player's model, the server's database and
 * the number of login events. A lost link is not noticed at once, so a test that needs it down
 * runs until TCP.IsConnected is false before it taps or sends.
 */
using Cubby.Server;

namespace Cubby.Game.Tests;

/// <summary>The whole game against the real server, over real sockets.</summary>
public sealed class LoginTests
{
    /// <summary>
    /// Seconds of game time waited before a test provokes a new login. The flight-mode test also
    /// waits this long afterwards, so that a login started by mistake would show in the count.
    /// </summary>
    const double PastReloadPause = 11;

    /// <summary>
    /// A property rather than a field, so that each use reads the current instance, also after a
    /// restart.
    /// </summary>
    static UserInfoModel Player => UserInfoModel.Instance;

    [Fact]
    public void A_new_guest_logs_in_syncs_and_is_the_same_guest_without_a_token()
    {
        using var game = StartOnline();
        var userId = Player.UserId;

        Assert.NotEqual(0, userId);
        Assert.False(ABStrategyModel.Instance.GetBool("can_request"));
        Assert.True(LayerConfigModel.Instance.ShopType);
        // The wait gives the new level time to reach the server before its copy is read.
        Assert.Equal(9, game.ReachLevel(9).Wait(25).LevelOnServer());

        // The spoiled token can't log anyone in. The game must drop it, which the empty secret
        // below shows, and still be recognised as the same guest.
        Prefs.SetSecret(VkConst.KEY_TOKEN, "no-longer-valid");
        game.Restart().PassStartUp();
        Assert.Equal("", Prefs.GetSecret(VkConst.KEY_TOKEN));

        game.Wait(PastReloadPause).Ask("profile_setup");
        Assert.Equal(userId, Player.UserId);
    }

    [Fact]
    public void A_new_guests_coin_counter_offers_the_shop_once_the_server_opens_it()
    {
        using var game = StartOnline();
        game.PassHomeGuide().RunUntilIdle(limitSeconds: 3);

        Assert.True(LayerConfigModel.Instance.ShopType);
        Assert.True(game.Shows("coins/addCoinObj"));
    }

    [Fact]
    public void Offline_play_goes_on_and_catches_up()
    {
        using var game = StartOnline();
        // The server stops before the restart, so level 12 is reached with no link at all and
        // stands only in the game's own record.
        game.StopServer().Restart().PassStartUp().ReachLevel(12);
        Assert.False(TCP.IsConnected());

        game.StartServer().Restart().PassStartUp();

        // Both sides are checked: the server's older copy must not overwrite the local progress,
        // and that progress must be sent up.
        Assert.Equal(12, Player.CurrentLevel);
        Assert.Equal(12, game.LevelOnServer());
    }

    [Fact]
    public void After_a_server_restart_the_last_held_command_brings_a_new_login()
    {
        using var game = StartOnline();
        game.StopServer().StartServer().Wait(PastReloadPause).RunUntil(() => !TCP.IsConnected());
        // A lost link alone brings no login, even with the server running again; it takes a
        // command.
        Assert.Single(Logins(game));

        var wasAnswered = false;
        // Of the two commands sent while the link is down only the later one is kept, so this
        // callback must stay silent.
        NetworkManager.Instance.Request("level_chest_rule", null, _ => wasAnswered = true);
        game.Ask("profile_avatar_config");

        Assert.False(wasAnswered);
        Assert.Equal(2, Logins(game).Count);
    }

    // The offer checks the link and sends nothing without it; finding it down asks for the login that a held command would.
    [Fact]
    public void After_a_dropped_link_an_offer_that_finds_it_down_brings_a_new_login_and_its_next_tap_is_heard()
    {
        using var game = StartOnline().Wait(PastReloadPause);
        // The goal of 99 greens can't be met on a board of red and blue with one move, so a single
        // tap ends the level and brings up the offer of more moves.
        game.EnterLevel("moves 1; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr", 20)
            .PassBanner()
            .TapCell(0, 0)
            .WaitFor<GameSaleMovesWindow>()
            .Wait(2);
        game.StopServer().StartServer().RunUntil(() => !TCP.IsConnected());

        game.Tap("offer").WaitFor<AccountConnectWindow>().Tap("pupop_account_connect/btn");
        game.RunUntil(TCP.IsConnected, limitSeconds: 5).Tap("offer").Wait(1);

        Assert.False(game.IsOpen<AccountConnectWindow>());
        Assert.Equal(2, Logins(game).Count);
        // One order in all: the tap without a link bought nothing, and the tap after the new login
        // did.
        Assert.Equal(1, game.Server.Run(db => db.One<long>("SELECT COUNT(*) FROM orders")));
    }

    // A tap that checks the link and sends nothing without it says so for now, and asks for the login a held command would.
    [Theory]
    [InlineData("profile save")]
    [InlineData("ticket match icon")]
    public void After_a_dropped_link_a_tap_that_finds_it_down_brings_a_new_login_and_its_next_tap_is_heard(string row)
    {
        var (reach, button, tip, isHeard) = DroppedLinkTaps[row];
        using var game = reach().Wait(PastReloadPause);
        // Counted here and not assumed to be one, since a row may log in more than once on its way
        // to the button.
        var logins = Logins(game).Count;
        game.StopServer().StartServer().RunUntil(() => !TCP.IsConnected());

        game.Tap(button).Wait(0.5);
        // The tip must show within half a second, which is before the new login is waited for.
        Assert.Contains(Word.GetWord(tip), game.Texts());
        // What the new login brings up again, as the daily reward, is passed.
        game.RunUntil(TCP.IsConnected, limitSeconds: 5).Wait(2).PassWindowsUntil(() => game.CanTap(button));
        game.Tap(button).Wait(1);

        Assert.Equal(logins + 1, Logins(game).Count);
        Assert.True(isHeard(game));
    }

    static readonly TestOptions Online = new() { Online = true };

    /// <summary>
    /// Each row gives the way to a button, the button, the tip it shows while the link is down, and
    /// the proof that a tap after the new login took effect.
    /// </summary>
    static readonly Dictionary<
        string,
        (Func<TestGame> Reach, string Button, string Tip, Func<TestGame, bool> IsHeard)
    > DroppedLinkTaps = new()
    {
        ["profile save"] = (
            () =>
            {
                // The new avatar is picked while the link is still up, so that only the save meets
                // the lost link. An index of 2 and a closed window show that the save went
                // through.
                var game = TestGame.InLobby(options: Online);
                game.Open<HallSettingsWindow>();
                return game.Tap("profile").Tap("head2");
            },
            "save",
            "In_badinter",
            game => (Player.AvatarIndex, game.IsOpen<PersonalInfoWindow>()) == (2, false)
        ),
        ["ticket match icon"] = (
            () => TestGame.InLobby(46, options: Online).ComeBackAfter(TimeSpan.FromDays(2)).PassWindows(),
            "ticket_match",
            "Team_nocnt_stn_big",
            game => game.IsOpen<TicketMatchWindow>()
        ),
    };

    [Fact]
    public void An_ended_session_leads_to_a_new_login_and_its_reply_reaches_nobody()
    {
        using var game = StartOnline().Wait(PastReloadPause);
        var session = Player.SessionId;
        Json? heard = null;

        // The session ends on the server alone; the game still holds the old id and learns of the
        // end only through its next command.
        game.Server.Get<Presence>().EndSession(Player.UserId);
        NetworkManager.Instance.Request("level_chest_rule", null, reply => heard = reply);
        game.RunUntil(() => Player.SessionId != session, limitSeconds: 5);

        // The command that met the ended session is not answered to its caller, although the game
        // is connected again.
        Assert.Null(heard);
        Assert.True(TCP.IsConnected());
    }

    [Fact]
    public void Flight_mode_holds_commands_and_starts_no_login()
    {
        using var game = StartOnline().Wait(PastReloadPause);
        game.Platform.IsInFlightMode = true;

        NetworkManager.Instance.Request("level_chest_rule");
        game.Wait(PastReloadPause);

        Assert.False(TCP.IsConnected());
        // The one login is that of the start-up; the command held in flight mode added none.
        Assert.Single(Logins(game));
    }

    [Fact]
    public void An_assignment_changes_only_the_skins_that_it_gives_a_folder_number()
    {
        using var game = StartOnline();

        // Only ViewSkin names a folder number, so it alone moves, to Skin4/. The path text is no
        // number and leaves its skin at Skin1/, and Boostercount is kept as a plain number.
        Assign(
            "13b",
            new()
            {
                ["ViewSkin"] = 4,
                ["HallBackgroundImage"] = "../../x",
                ["Boostercount"] = 3,
            }
        );
        Assert.Equal("Skin4/", ShellFacade.Instance.GetSkinLocation("ViewSkin"));
        Assert.Equal("Skin1/", ShellFacade.Instance.GetSkinLocation("HallBackgroundImage"));
        Assert.Equal("Skin1/", ShellFacade.Instance.GetSkinLocation("LevelLoadingImage"));
        Assert.Equal(3, ABStrategyModel.Instance.GetInt("Boostercount"));

        // Serial 12 is not among the known versions, so its folder 5 is not taken, and ViewSkin
        // goes back to Skin1/ instead of staying at Skin4/.
        Assign("12", new() { ["ViewSkin"] = 5 });
        Assert.Equal("Skin1/", ShellFacade.Instance.GetSkinLocation("ViewSkin"));
        Assert.False(ABStrategyModel.Instance.GetBool("can_request"));

        static void Assign(string serial, Json setting) =>
            EventManager.Instance.DispatchNotice(
                "Notice_tool_ab_test_init",
                new Json
                {
                    ["status"] = true,
                    ["sn"] = serial,
                    ["setting"] = setting,
                }
            );
    }

    /// <summary>
    /// The first two rows spoil the login text. The last two leave it readable and spoil the
    /// server's game_info answer, with a page that is no JSON and with a host that is no server
    /// address.
    /// </summary>
    [Theory]
    [InlineData("not json", "{}")]
    [InlineData("""{"userId": 1, "result": 7}""", "{}")]
    [InlineData("""{"userId": 1}""", "<html>Sign in to the hotel's network</html>")]
    [InlineData("""{"userId": 1}""", """{"host": "file:///etc/passwd"}""")]
    public void A_login_or_hello_that_can_not_be_read_takes_the_failure_exit(string login, string hello)
    {
        using var web = new FileServer();
        web.Files["game_info"] = System.Text.Encoding.UTF8.GetBytes(hello);
        using var game = TestGame
            .Start(new() { Settings = settings => settings with { ServerUrl = new(web.Url("")) } })
            .PassStartUp();
        var exits = 0;
        // Registered after the start-up has passed, so that only the exit caused by the login
        // below is counted.
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_GOTO_HALLSCENE_FROM_LOGIN, () => exits++);

        SDKNotificationCenter.DefaultCenter.DispatchEventLisener(SDKEventType.LOGIN_SUCCESS, null, login);
        game.Wait(1);

        Assert.Equal(1, exits);
    }

    /// <summary>
    /// The same pause gives other reminders at other hours: from 20:00 all five ids are scheduled,
    /// from 15:00 number 2 is left out, and from 03:00 number 4.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 1, 2, 4, 5, 6 })]
    [InlineData(15, new[] { 1, 4, 5, 6 })]
    [InlineData(3, new[] { 1, 2, 5, 6 })]
    public void Reminders_are_not_scheduled_for_the_night(int hour, int[] expected)
    {
        using var game = TestGame.Start(new() { StartTime = new(2030, 3, 4, hour, 0, 0, TimeSpan.Zero) }).PassStartUp();
        var schedule = Assert.IsType<Device.NotificationSchedule>(game.Stage.FindService<ILocalNotifications>());
        Player.Server["heart"] = 0;
        Player.LiveList.Add(new Json());

        // Pausing the game fills the schedule and resuming empties it, so the player's state has
        // to be set before this line.
        game.Stage.SetPaused(true);
        Assert.Equal(expected, schedule.Ids.Order());
        var callBack = schedule.Find(5);
        Assert.Equal(
            ("default", true, false, true, '\uFE0F'),
            (
                callBack.GetString("channel"),
                callBack.GetBool("sound"),
                callBack.GetBool("vibrate"),
                callBack.GetBool("lights"),
                callBack.GetString("title")[0]
            )
        );

        game.Stage.SetPaused(false);
        Assert.Empty(schedule.Ids);
    }

    static TestGame StartOnline() => TestGame.Start(new() { Online = true }).PassStartUp();

    /// <summary>
    /// Counts the login events that the game reports, the first login included: one after
    /// StartOnline, two after one new login.
    /// </summary>
    static List<Json> Logins(TestGame game) => game.BiEvents(204680012);
}

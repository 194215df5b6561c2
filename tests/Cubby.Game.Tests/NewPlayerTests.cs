/*
 * Plays the game as a new or a prepared player would, by taps, and checks what progress, money and
 * rooms come to. PlayOnTo does the long stretches, winning levels until the given one is current
 * and, if asked, furnishing the room in between. Values are read just before the step under test
 * and compared after it, often across a Restart, which shows that they were saved.
 */
namespace Cubby.Game.Tests;

public sealed class NewPlayerTests
{
    /// <summary>
    /// The constants tie the journeys to the game's balance: a changed price, pack size or room
    /// cost has to be followed here.
    /// </summary>
    const int Levels = 10;
    const int ShopLevel = 9;
    const int TeamLevel = 20;
    const string CoinPack = "VK20468C000002";
    const int PackCoins = 500;
    const int TeamPrice = 100;
    const int TeamChestLevel = 23;
    const int SecondRoomLevel = 14;

    /// <summary>
    /// Both properties ask for the instance at each use, so after a Restart they give the current
    /// model and not one held from before.
    /// </summary>
    static UserInfoModel Player => UserInfoModel.Instance;
    static GameHouseModel Home => GameHouseModel.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taps_alone_lead_from_the_first_start_through_ten_levels_and_back(bool online)
    {
        using var game = TestGame.Start(new() { Online = online }).Tap("policy_accept").PassHomeGuide();
        // Reaching level 11 means that ten levels were won.
        game.PlayOnTo(Levels + 1);

        // The lobby's queued tasks finish first, so none of them can still change the diamonds
        // after they are read.
        game.RunUntil(() => HallFacade.Instance.TaskQueue.Count == 0);
        var diamonds = Home.DiamondCount;
        Assert.InRange(diamonds, 500, int.MaxValue);
        game.Restart().WaitForLobby();
        Assert.Equal((Levels + 1, diamonds), (Player.CurrentLevel, Home.DiamondCount));
    }

    [Fact]
    public void A_player_who_furnishes_spends_the_stars_on_the_room_between_levels()
    {
        using var game = TestGame.Start(new() { Online = true }).Tap("policy_accept").PassHomeGuide();
        game.PlayOnTo(4, furnishes: true);
        // Three levels have been won by now, and the guide's own purchase counts too, hence a
        // range and not an exact number.
        Assert.InRange(Home.GetProgress(Home.CurrentRoom).Done, 3, 8);
        // A marker without a glitter node passes just like one whose glitter is hidden.
        Assert.DoesNotContain(
            game.Controls(),
            control => control.Name.StartsWith("build_") && control.Find("glitter")?.ActiveSelf == true
        );
    }

    // The first room is done a little after level ten: its show, its report and the next room's letter lead on.
    [Fact]
    public void A_player_who_furnishes_finishes_the_first_room_and_is_led_into_the_second()
    {
        using var game = TestGame.Start(new() { Online = true }).Tap("policy_accept").PassHomeGuide();
        // Kept now, because CurrentRoom names the next room once this one is done.
        var first = Home.CurrentRoom!;
        game.PlayOnTo(SecondRoomLevel, furnishes: true);

        Assert.True(Home.IsFinishRoom(first), "The first room was left unfinished.");
        // One piece that differs is enough: styles 1, 1, 2 give two distinct values and pass,
        // while 1, 1, 1 give one and fail.
        Assert.True(Home.GetRoomAllChooseStyle(first).Distinct().Count() > 1, "Every piece has the same style.");
        Assert.Equal((1, GameHouseModel.Normal), (Home.RoomID, Home.CurRoomType));
        Assert.Contains($"Info: Room {Home.CurrentRoom} is uncovered.", game.LogLines);
        Assert.Contains(game.Controls(), control => control.Name.StartsWith("build_"));
    }

    // Diamonds enough for two rooms: both are furnished, the first one's show, report and letter taken in, before the level.
    [Fact]
    public void A_rich_player_who_furnishes_finishes_rooms_between_two_levels_and_plays_on()
    {
        using var game = TestGame.InLobby(level: TeamLevel);
        // Set directly, so the rooms are paid for without first winning levels for them.
        Home.DiamondCount = 5000;
        var first = Home.CurrentRoom!;
        game.PlayOnTo(TeamLevel + 1, furnishes: true);

        Assert.True(Home.IsFinishRoom(first), "The first room was left unfinished.");
        Assert.NotEqual(first, Home.CurrentRoom);
        Assert.Equal(TeamLevel + 1, Player.CurrentLevel);
    }

    // The long way that CI takes: every step is a tap that the hit test lets through. A Tuesday, when the team chest is on.
    [Fact]
    public void One_journey_goes_from_the_first_start_to_a_room_a_purchase_a_team_and_an_event()
    {
        // The options are held in a variable because the new start time is counted from their own
        // default, one day on.
        var options = new TestOptions { Online = true };
        using var game = TestGame.Start(options with { StartTime = options.StartTime.AddDays(1) });
        game.Tap("policy_accept").PassHomeGuide();
        Assert.True(Home.GetProgress(Home.CurrentRoom).Done > 0, "The guide placed nothing in the room.");

        game.PlayOnTo(ShopLevel);
        // Read after the levels are played, so the difference is the pack's 500 coins alone.
        var coins = Player.Coins;
        game.Tap("coins").WaitFor<HallShopView>().Wait(1).Tap($"{CoinPack}/buy").PayAndClaim();
        Assert.Equal(coins + PackCoins, Player.Coins);

        game.PlayOnTo(TeamLevel);
        // Read again, since the purchase and the levels since then have changed the purse.
        coins = Player.Coins;
        game.Tap("team_tab").Wait(1).Tap("Team_tab_create").Tap("teamName").Type("Hedgehogs");
        // The tap only asks for the team. The price is checked once the player's own team is
        // there, when the 100 coins must be gone.
        game.Tap("form/right").Tap("canCreateBtn").RunUntil(() => TeamRecord.Own is not null);
        Assert.Equal(coins - TeamPrice, Player.Coins);

        game.PlayOnTo(TeamChestLevel);
        game.Restart().WaitForLobby();
        Assert.True(game.Shows("team_chest"), "The team chest did not appear.");
        // Having no chest record yet counts as zero stars.
        var stars = TeamChestRecord.Current?.Stars ?? 0;
        game.PlayOnTo(TeamChestLevel + 2);

        // Level, coins, team and diamonds are taken together before the restart, so losing any one
        // of them fails the comparison.
        var record = (Player.CurrentLevel, Player.Coins, TeamRecord.Own?.Id, Home.DiamondCount);
        game.Restart().WaitForLobby();
        Assert.Equal(record, (Player.CurrentLevel, Player.Coins, TeamRecord.Own?.Id, Home.DiamondCount));
        // The subtraction binds tighter than ??, so a missing record gives 0 and fails the range.
        // Two levels were won since: going from 4 stars to 9 gives 5, which passes.
        Assert.InRange(TeamChestRecord.Current?.Stars - stars ?? 0, 2, 6);
    }

    // The team's invitation is a card over the lobby, not a window: a player puts it off before reaching the markers.
    [Fact]
    public void A_player_who_furnishes_puts_off_the_team_s_invitation_and_plays_on()
    {
        using var game = TestGame.WithEvents(level: TeamLevel);
        // Gives the player something to spend, as no level is won in this test.
        Home.DiamondCount = 500;
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
        // The card needs a moment to come in before it can be tapped. This check also keeps the
        // later one from passing because no card ever came.
        Assert.True(game.Wait(1.5).CanTap("Team_invite_later"), "The invitation did not come in.");
        var done = Home.GetProgress(Home.CurrentRoom).Done;

        // The player already stands at this level, so the call has only the card to put off and
        // the room to furnish.
        game.PlayOnTo(TeamLevel, furnishes: true);
        Assert.False(game.CanTap("Team_invite_later"));
        Assert.True(Home.GetProgress(Home.CurrentRoom).Done > done, "Nothing was bought with the diamonds.");
    }
}

/*
 * Checks the lobby's bars: the counters for coins, diamonds and lives, the team badge, and the
 * banners of finished tasks. A test changes a balance through PropHelper or sends a notification,
 * lets the game run for a set time, and reads the labels and flying nodes. The times are chosen
 * just before and just after a landing, so a change in an animation's length shows up here.
 */
using static Cubby.Frame.VkConst.Event;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class BarTests
{
    /// <summary>
    /// Looked up anew at each use, because a switch of scene builds another bar.
    /// </summary>
    static HallTopView Top =>
        HallFacade.Instance.InstanceScene?.HallTopView ?? throw new InvalidOperationException("No lobby.");

    [Fact]
    public void The_coin_counter_waits_for_a_gain_and_ends_on_the_balance()
    {
        using var game = TestGame.InLobby(coins: 500);
        var landings = 0;
        ViewComponent.SendNotification(NOTICE_GET_GOLD_POS_CALLBACK, new GainCoinData(() => landings++));
        // A loss shows at once and does not use up the callback registered above, which waits for
        // a gain.
        PropHelper.ChangePropCount(Id.COIN, -100);
        game.Step(2);
        Assert.Equal("400", Top.Coins.Label.Text);

        // One frame's changes come as one batch, of which the first flies in.
        PropHelper.ChangePropCount(Id.COIN, 600);
        PropHelper.ChangePropCount(Id.COIN, -50);
        PropHelper.ChangePropCount(Id.COIN, 400);
        game.Wait(0.5);
        ViewComponent.SendNotification(NOTICE_CHANGE_COIN);
        game.Wait(0.6);
        // The balance is 400 + 600 - 50 + 400 = 1350. While the 600 is in the air the counter
        // leaves it out and shows 750, even after the full refresh just sent.
        Assert.Equal(("750", 5, 0), (Top.Coins.Label.Text, game.NodesNamed("aniGold").Count(), landings));

        game.Wait(0.2);
        Assert.Equal(("1350", 0, 1), (Top.Coins.Label.Text, game.NodesNamed("aniGold").Count(), landings));
        Assert.Contains("+600", game.Texts());
    }

    // Of a batch with two coin changes only the first flies in; the next full refresh shows the rest.
    [Fact]
    public void A_batch_flies_its_first_coin_change_and_a_refresh_shows_the_rest()
    {
        using var game = TestGame.InLobby(coins: 500);
        // These calls change the balance without telling the bar, so the batch can be sent by hand
        // below with a known order.
        PropHelper.ChangePropCountNoNotice(Id.COIN, 100);
        PropHelper.ChangePropCountNoNotice(Id.COIN, 50);
        ViewComponent.SendNotification(
            NOTICE_PROPS_CHANGE,
            new Dictionary<int, List<PropInfo>>
            {
                [Id.COIN] = [new() { PropId = Id.COIN, Count = 100 }, new() { PropId = Id.COIN, Count = 50 }],
            }
        );
        game.Wait(0.5);
        Assert.Equal(("500", 5), (Top.Coins.Label.Text, game.NodesNamed("aniGold").Count()));
        game.Wait(1);
        Assert.Equal("600", Top.Coins.Label.Text);
        // The flown 100 has brought the label to 600, and this refresh takes it to the true
        // balance of 650.
        ViewComponent.SendNotification(NOTICE_CHANGE_COIN);
        Assert.Equal("650", Top.Coins.Label.Text);
    }

    [Fact]
    public void Won_diamonds_stay_out_of_the_counter_until_the_queue_flies_them_in_and_land_without_the_coins_sound()
    {
        using var game = TestGame.InLobby();
        var before = GameHouseModel.Instance.DiamondCount;
        PropHelper.ChangePropCountNoNotice(Id.PEARL, 400);
        // A refresh of the coins must not give the diamonds away: the counter keeps its old number
        // until the lobby's queue is started below.
        ViewComponent.SendNotification(NOTICE_CHANGE_COIN);
        game.Wait(2);
        Assert.Equal($"{before}", Top.Diamonds.Label.Text);

        ViewComponent.SendNotification(NOTICE_REFRESH_HALL);
        game.Wait(0.9);
        // Read shortly before the landing: eight diamonds are in the air and the number has not
        // moved yet.
        Assert.Equal(($"{before}", 8), (Top.Diamonds.Label.Text, game.NodesNamed("diamondAni").Count()));
        game.Wait(0.2);
        Assert.Equal($"{before + 400}", Top.Diamonds.Label.Text);
        Assert.Contains("+400", game.Texts());
        Assert.DoesNotContain(game.TakeSounds(), sound => sound.EndsWith(" ui_coin_collect"));
    }

    [Fact]
    public void Granted_lives_go_to_the_team_badge_and_a_taken_one_to_the_counter()
    {
        using var game = TestGame.InLobby(
            level: 25,
            lives: 4,
            arrange: () => UserInfoModel.Instance.Game["canHelpNum"] = 7
        );
        Assert.Equal("7", TextOf("team_tab/greenNode"));
        PropHelper.ChangePropCount(Id.HEART, 2);
        game.Wait(3);
        // The two granted lives wait in the inbox, so the badge shows 2 and the counter stays at
        // 4.
        Assert.Equal(("2", "4"), (TextOf("team_tab/redNode"), TextOf("lives/count")));

        HeartHelper.AddOneHeart();
        // AddOneHeart raises the lives and this notice starts the flight from the inbox; the
        // counter follows only when the life lands, between 2.4 and 2.6 seconds later.
        PropHelper.SetPropChangeNotice(Id.HEART, -1);
        game.Wait(2.4);
        Assert.Equal("4", TextOf("lives/count"));
        game.Wait(0.2);
        Assert.Equal("5", TextOf("lives/count"));

        string TextOf(string name) => game.NodesNamed(name).Single().Require<Label>().Text;
    }

    // Lives waiting in the inbox show red and come before the requests that the player could answer, which show green;
    // with neither, the team's badge hides as a whole.
    [Theory]
    [InlineData(2, 3, true, "2", "")]
    [InlineData(0, 3, true, "", "3")]
    [InlineData(0, 0, false, "", "")]
    public void The_team_badge_shows_the_inbox_before_the_requests(
        int inbox,
        int helps,
        bool shown,
        string red,
        string green
    )
    {
        using var game = TestGame.InLobby(level: 25, arrange: () => UserInfoModel.Instance.Game["canHelpNum"] = helps);
        // The lives are put into the list directly, so the badge learns of them only through the
        // notification below.
        for (var i = 0; i < inbox; i++)
            UserInfoModel.Instance.LiveList.Add(Json.Parse("""{"type":"help","from_user_info":{"name":"Ann"}}"""));
        ViewComponent.SendNotification(NOTICE_TEAM_RED_CHANGE);
        Assert.Equal((shown, red, green), (game.Shows("teamCountNode"), Shown("redNode"), Shown("greenNode")));

        // A badge that is hidden reads as an empty text, whatever its label still holds.
        string Shown(string name) =>
            game.Stage.Root.FindDeep(name) is { IsActive: true } badge ? badge.Require<Label>().Text : "";
    }

    // The badge of unlimited lives flies at once, over a window as well, with the lives counter lifted above it until
    // the badge has landed there and the counter has bumped.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unlimited_lives_fly_in_at_once_over_the_counter_lifted_until_they_land(bool isPage)
    {
        using var game = TestGame.InLobby(level: 31, options: new() { Online = true });
        _ = isPage ? game.Open<MedalMatchRankWindow>(true) : (BaseWindow)game.Open<HallAboutUsWindow>();
        // Listening starts before the grant so that the landing's notice can't be missed.
        var landed = SceneTestEx.Heard(VkConst.Event.NOTICE_GET_HEART_ANI);
        PropHelper.ChangePropCount(Id.HEART_TIME, 3600);
        game.Step().Wait(1.9);
        // The badge lands between 1.9 and 2.1 seconds. The counter stays lifted for its bump and
        // then gives the layer back, so that null means it has none of its own.
        Assert.Equal(Layers.Top, Top.Lives.Node.Layer);
        Assert.Empty(landed);
        game.Wait(0.2);
        Assert.Single(landed);
        game.Wait(0.5);
        Assert.Null(Top.Lives.Node.Layer);
    }

    [Fact]
    public void The_bars_slide_out_of_reach_and_back()
    {
        using var game = TestGame.InLobby();
        // Each state is also sent while it already holds, so a repeated notice must neither move
        // the bars further nor bring them back.
        foreach (var isOut in new[] { false, true, true, false })
        {
            ViewComponent.SendNotification(NOTICE_HALL_UI_EXIT_OR_SHOW, isOut);
            ViewComponent.SendNotification(NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, isOut);
            game.Wait(0.6);
            Assert.Equal(
                (!isOut, !isOut, !isOut),
                (game.CanTap("play_level"), game.CanTap("room_list"), game.CanTap("settings"))
            );
            var roomList = game.NodesNamed("room_list").Single();
            // Even the upper edge of the room list lies below the screen, so no strip of it is
            // left in view.
            Assert.Equal(isOut, roomList.Rect.Transform(roomList.LocalToScreen).Max.Y < 0);
        }
    }

    [Fact]
    public void Banners_follow_one_another_and_a_scene_switch_frees_their_queue()
    {
        using var game = TestGame.InLobby();
        var shown = 0;
        for (var i = 0; i < 3; i++)
            AddBanner();
        game.Wait(4.2);
        // A banner counts when its turn comes, not when it is queued: the third is still waiting
        // at this point.
        Assert.Equal(2, shown);

        GameFacade.Instance.BackHall();
        game.WaitForLobby();
        AddBanner();
        // The new banner opens at once, which it could not do if the old queue were still busy.
        Assert.Equal(3, shown);
        // Had the third banner of the old queue survived, it would be open by now.
        Assert.False(game.Wait(4.2).IsOpen<TopTipWindow>());

        void AddBanner() =>
            TopTipWindowTaskHelper.Instance.AddTask(() =>
            {
                shown++;
                ViewFactory.Instance.PopupWindow<TopTipWindow>(TopTipWindow.TaskFinish, VkConst.HallTaskType.UseCoins);
            });
    }

    // A done task's banner comes to rest at its shape's height, against the screen's top edge.
    [Theory]
    [InlineData(16f / 9, 60f)]
    [InlineData(1.4f, 155f)]
    public void A_task_banner_rests_where_the_screen_s_shape_puts_it(float aspect, float restY)
    {
        using var game = TestGame.InLobby().CloseWindows();
        Screen.Shape.Set(aspect, 1);
        // The camera has to be measured again after the shape is set, and both before the banner
        // opens and takes its place.
        CameraHelper.Measure(Camera.Main, 0);
        var banner = game.Open<TopTipWindow>(TopTipWindow.TaskFinish, VkConst.HallTaskType.UseCoins);
        game.Wait(1.2);
        var tip = banner.Node.FindDeep("tip")!;
        Assert.Equal(restY, tip.Y, 0.01f);
        // The banner's middle plus half its height is its upper edge, which must meet the top of
        // the screen at 0 for either shape.
        Assert.Equal(0, tip.Parent!.Y + tip.Y + tip.Height / 2, 0.01f);
    }
}

/*
 * Pins the node names inside the lobby's bars and windows, and checks some behaviour that is seen
 * through those names, such as the flight of a gain or the tip after a failed drag. Every test
 * starts its own lobby at level 30 and closes the windows that came up with it. A path such as
 * `lives/addlivetran` is walked one step at a time with FindDeep, from the stage's root for the
 * bars and from the window's own node for a window. The window and page tests first look up a
 * set-up by its text in a dictionary, so a theory row and its dictionary key must be spelled
 * alike.
 */
namespace Cubby.Game.Tests;

/// <summary>The parts of the lobby's windows are found by these names, whether they show at the moment or not.</summary>
public class LobbyPartNameTests
{
    /// <summary>
    /// An opener runs only when its row is tested, with the lobby already up, so the data it writes
    /// goes into that game's models. The key is the window's type name, except where one window
    /// needs a second set-up: the out-of-lives window has another entry for its layout with coins.
    /// </summary>
    static readonly Dictionary<string, Func<TestGame, BaseWindow>> Openers = new()
    {
        [nameof(HallSettingsWindow)] = game => game.Open<HallSettingsWindow>(),
        [nameof(PersonalInfoWindow)] = game => game.Open<PersonalInfoWindow>(),
        [nameof(HallTaskView)] = game => game.Open<HallTaskView>(),
        [nameof(ChapterWindow)] = game => game.Open<ChapterWindow>(),
        [nameof(HallUpdateRewardWindow)] = game =>
        {
            // Stored before the window opens, so that it opens with a word and exactly one reward,
            // while the rows look for `updateText` and `rewards/propObj`.
            UserInfoModel.Instance.Server["update_reward_config"] = Json.Parse(
                """{"id":1,"is_receive":1,"config":{"word":"Thanks","reward":[{"id":1,"count":10,"seconds":0}]}}"""
            );
            return game.Open<HallUpdateRewardWindow>();
        },
        [nameof(HallOutOfLivesWindow)] = game => game.Open<HallOutOfLivesWindow>(),
        [nameof(HallLivesWindow)] = game =>
        {
            // One help entry from a named sender joins the list before the window opens, because
            // the rows look for `helpName` and `message` under `scroll`.
            UserInfoModel.Instance.LiveList.Add(Json.Parse("""{"type":"help","from_user_info":{"name":"Ann"}}"""));
            return game.Open<HallLivesWindow>(VkConst.LiveWindowFrom.AddLiveWindow);
        },
        [nameof(HallGuideRateWindow)] = game => game.Open<HallGuideRateWindow>(),
        [nameof(FKLikeWindow)] = game => game.Open<FKLikeWindow>(0, "show_window"),
        [nameof(HallNewPackageWindow)] = game => game.Open<HallNewPackageWindow>(true),
        [nameof(HallGuideComplainWindow)] = game => game.Open<HallGuideComplainWindow>(),
        [nameof(TopTipWindow)] = game =>
            game.Open<TopTipWindow>(TopTipWindow.TaskFinish, VkConst.HallTaskType.UseCoins),
        ["the coins' out-of-lives window"] = game =>
        {
            // With this switch on, the same window type is searched for the parts ending in
            // `_hascoin` and for the labels ending in 2. The entry under the type's own name
            // leaves the switch alone and is searched for the `_nocoin` parts.
            LayerConfigModel.Instance.Data["outoflives_hascoin"] = true;
            return game.Open<HallOutOfLivesWindow>();
        },
        [nameof(HallNewDailyRewardWindow)] = game =>
        {
            // A reward that can still be drawn, on a count of two consecutive days, with one prize
            // already received. `prizes_received` is a list of lists, so that single prize sits in
            // an inner list of its own.
            ActivityInfoModel.Instance.Data[VkConst.ActivityKey.dailyReward] = Json.Parse(
                """{"canDraw":true,"reward":{"id":1,"num":50},"consecutive_days":2,"prizes_received":[[{"id":1,"num":50}]]}"""
            );
            return game.Open<HallNewDailyRewardWindow>();
        },
    };

    /// <summary>The bars' parts, found in the lobby.</summary>
    [Theory]
    [InlineData("hallBg")]
    [InlineData("rightLayout/sale_bundle")]
    [InlineData("leftLayout/piggy_bank")]
    [InlineData("lives/addlivetran")]
    [InlineData("coins/addCoinObj")]
    [InlineData("coins/coinParticleTrans")]
    [InlineData("coins/gold")]
    [InlineData("coins/contentActionTrans")]
    [InlineData("task_tab/taskNoticeObj")]
    [InlineData("lives/heartContentActionTrans")]
    [InlineData("diamond/diamondTargetTrans")]
    [InlineData("diamond/diamondCount")]
    [InlineData("sideCoinObj/sideText")]
    [InlineData("team_tab/teamCountNode/redNode")]
    [InlineData("team_tab/teamCountNode/greenNode")]
    [InlineData("team_tab/teamCountNode/redNode/teamNotificationCountRedLabel")]
    [InlineData("team_tab/teamCountNode/greenNode/teamNotificationCountLabel")]
    [InlineData("play_level/aniLevel/labelLevel")]
    [InlineData("play_level/aniLevel/labelMasterLevel")]
    [InlineData("play_level/aniLevel/particle")]
    [InlineData("play_level/aniLevel/crownNode/crownIcons")]
    [InlineData("play_level/_levelBtnSideObj")]
    [InlineData("preview/_houseProgressBar/_previewText")]
    [InlineData("side_in/_sideLockObj")]
    [InlineData("side_in/_sideNewObj")]
    [InlineData("side_in/_sideTimerObj")]
    [InlineData("side_in/_sideLockText")]
    [InlineData("_startBtnArrow")]
    [InlineData("_levelTipArrowObj")]
    [InlineData("_levelTipObj")]
    [InlineData("_houseFuncBtn/camera")]
    public void The_bars_name_their_parts(string part)
    {
        // Windows are closed first so that the search from the root meets the lobby's own nodes
        // and not a like-named part of a window that opened on entry.
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // The search narrows with each step: `coins/gold` finds `coins` anywhere below the root,
        // then `gold` below that node, not necessarily as its direct child.
        var found = game.Stage.Root;
        // A step takes the one node that FindDeep returns and never goes back to try another of
        // the same name. The exception gives the missing step and the node where the walk stopped,
        // which a plain null check at the end could not tell.
        foreach (var step in part.Split('/'))
            found = found.FindDeep(step) ?? throw new Xunit.Sdk.XunitException($"No {step} in {found.Name}");
    }

    // The level-up bursts from the play button's own particle, which stays there for the next; no effect is added.
    [Fact]
    public void The_level_up_plays_the_play_button_s_particle()
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        var button = game.Stage.Root.FindDeep("play_level")!;
        var particle = button.FindDeep("particle")!;
        // The particle has to be off beforehand, or finding it on at the end would prove nothing
        // about the notice.
        Assert.False(particle.ActiveSelf);
        // Counts hidden nodes as well as shown ones, so switching the particle on leaves the
        // number alone while an effect added below the button would raise it.
        var before = button.SelfAndDescendants().Count();
        ViewComponent.SendNotification(VkConst.Event.NOTICE_PLAY_LEVEL);
        game.Wait(1);
        // Both facts are compared as one pair, so a failure shows the particle's state and the
        // node count together.
        Assert.Equal((true, before), (particle.ActiveSelf, button.SelfAndDescendants().Count()));
    }

    /// <summary>
    /// Steps are kept under the text that names them in the theory rows, since inline data can hold
    /// text but not a delegate. Each acts on the lobby that the test passes in.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> PageSteps = new()
    {
        ["a prop lands on the play button"] = game =>
            ViewComponent.SendNotification(VkConst.Event.NOTICE_PROP_REACH_END, game.Stage.Root.FindDeep("play_level")),
        ["a failed drag"] = _ => ViewComponent.SendNotification(VkConst.Event.NOTICE_DRAG_FAIL),
        ["a second failed drag"] = game =>
        {
            // The first failure uses up the visit's one bubble. The seven seconds that follow let
            // it go away, so when the row reads the page 1.5 s after the second failure, 8.5 s
            // after the first, a bubble in view could only be a new one.
            ViewComponent.SendNotification(VkConst.Event.NOTICE_DRAG_FAIL);
            game.Wait(7);
            ViewComponent.SendNotification(VkConst.Event.NOTICE_DRAG_FAIL);
        },
    };

    // What the page shows for a while after a step: a landing's sparkle stays its three seconds; the level tip's bubble
    // comes at the first failed drag of a visit only, while its arrow comes each time.
    [Theory]
    [InlineData("a prop lands on the play button", 2.5, "UIeffect_hallbuttom_sparkle", true)]
    [InlineData("a prop lands on the play button", 3.2, "UIeffect_hallbuttom_sparkle", false)]
    [InlineData("a failed drag", 1.5, "_levelTipObj", true)]
    [InlineData("a second failed drag", 1.5, "_levelTipObj", false)]
    [InlineData("a second failed drag", 1.5, "_levelTipArrowObj", true)]
    public void The_page_shows_for_a_while_after_a_step(string step, double seconds, string part, bool shown)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        PageSteps[step](game);
        // The time runs from the end of the step. The sparkle's two rows stand on either side of
        // its three seconds: still shown at 2.5, gone at 3.2.
        Assert.Equal(shown, game.Wait(seconds).Shows(part));
    }

    // The tip keeps an icon for each currency and shows the one of its style.
    [Theory]
    [InlineData("money", "moneyIcon")]
    [InlineData("sideCoin", "sideCoinIcon")]
    [InlineData("coin", "coinIcon")]
    public void A_coin_tip_shows_its_styles_icon(string style, string icon)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // The style alone decides the icon; the action, the text and the position are the same for
        // each row.
        HallFacade.Instance.ShowCoinTipWindow(style, "add", "+5", Vector2.Zero);
        // All three icon names are searched and the result must be exactly one name, so a second
        // icon showing beside the right one fails as surely as a missing one. This relies on
        // NodesNamed passing over the icons that the tip keeps hidden.
        Assert.Equal(
            [icon],
            game.NodesNamed("moneyIcon")
                .Concat(game.NodesNamed("coinIcon"))
                .Concat(game.NodesNamed("sideCoinIcon"))
                .Select(node => node.Name)
        );
    }

    // The play button keeps a crown for each level of the streak and shows the one reached; none before the first.
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    public void The_play_button_shows_the_crown_of_its_level(int crownLevel, int shown)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        var button = game.Stage.Root.FindDeep("crownNode")!;
        // The button's component is reached upwards from the crown's node, and the level is set on
        // it directly, so no streak has to be played to get there.
        button.Parent!.GetInParent<HallLevelButton>()!.ShowCrown(crownLevel);
        // At level 0 the node that holds the crowns is itself switched off; from level 1 it is on.
        Assert.Equal(crownLevel > 0, button.ActiveSelf);
        // Three crowns is what caps the picture: level 5 has no fifth crown and stays at index 2,
        // the same as level 3.
        Assert.Equal(3, button.Children.Count);
        // FindIndex gives the first crown that is on, or -1 for none. Level 1 gives index 0 and
        // level 3 gives index 2, which also proves that the two crowns before it are off.
        Assert.Equal(shown, button.Children.ToList().FindIndex(icon => icon.ActiveSelf));
    }

    /// <summary>
    /// Each row pairs a key of Openers with a path below that window. Only the slash divides a
    /// path, so `giftPos[2]` is one literal name, brackets and number included, and not an index
    /// into a list.
    /// </summary>
    public static TheoryData<string, string> Parts =>
        new()
        {
            { nameof(HallSettingsWindow), "m_supportRed" },
            { nameof(HallSettingsWindow), "btnFollow" },
            { nameof(HallSettingsWindow), "btnRate" },
            { nameof(HallSettingsWindow), "settings_game/tab" },
            { nameof(HallSettingsWindow), "settings_more/toggleBg/tab1" },
            { nameof(HallSettingsWindow), "functions/music/handle" },
            { nameof(HallSettingsWindow), "functions/sound/SwitchText" },
            { nameof(HallSettingsWindow), "myIdText" },
            { nameof(HallSettingsWindow), "btnCertitle" },
            { nameof(HallLivesWindow), "livesLayer/totalLivesText" },
            { nameof(HallLivesWindow), "livesLayer/scroll/_heartTrans" },
            { nameof(HallLivesWindow), "scroll/helpName" },
            { nameof(HallLivesWindow), "scroll/message" },
            { nameof(HallLivesWindow), "noLivesLayer" },
            { nameof(HallGuideRateWindow), "label" },
            { nameof(FKLikeWindow), "content/windowText" },
            { nameof(FKLikeWindow), "content/rewardIcon" },
            { nameof(FKLikeWindow), "rewardObj/par" },
            { nameof(HallNewPackageWindow), "img" },
            { nameof(HallNewPackageWindow), "label" },
            { nameof(HallGuideComplainWindow), "txtContent" },
            { nameof(HallUpdateRewardWindow), "updateText" },
            { nameof(HallUpdateRewardWindow), "rewards/propObj" },
            { nameof(TopTipWindow), "tip/taskCell/taskExplainNumText" },
            { nameof(TopTipWindow), "tip/medalEnterCell" },
            { nameof(ChapterWindow), "chapter/top_image/center_image" },
            { nameof(ChapterWindow), "infinityScrollView/chapter/title_lable" },
            { nameof(ChapterWindow), "chapter/title_lable" },
            { nameof(ChapterWindow), "chapter/mapLock" },
            { nameof(ChapterWindow), "chapter/barProgress" },
            { nameof(ChapterWindow), "chapter/barProgress/slider_num" },
            { nameof(HallTaskView), "progressVerticalBars" },
            { nameof(HallTaskView), "progressScores" },
            { nameof(HallTaskView), "flashAni" },
            { nameof(HallTaskView), "btnObj/greenText/finishActiveText" },
            { nameof(HallTaskView), "nowObj" },
            { nameof(HallTaskView), "preObj" },
            { nameof(HallTaskView), "lightningTran" },
            { nameof(HallTaskView), "completedObj" },
            { nameof(HallTaskView), "ScrollView/btnObj" },
            { nameof(HallTaskView), "ActiveCurrentText" },
            { nameof(HallTaskView), "ActiveSlider" },
            { nameof(HallTaskView), "lightning" },
            { nameof(HallTaskView), "countDownTimer" },
            { nameof(HallTaskView), "giftPos[2]/giftPackages[2]" },
            { nameof(PersonalInfoWindow), "headContent" },
            { nameof(PersonalInfoWindow), "frameContent" },
            { nameof(PersonalInfoWindow), "changeName_input" },
            { nameof(PersonalInfoWindow), "head0/image" },
            { nameof(PersonalInfoWindow), "head0/lockObj" },
            { nameof(PersonalInfoWindow), "head0/lockObj/lockImage" },
            { nameof(PersonalInfoWindow), "head0/tickObj" },
            { nameof(PersonalInfoWindow), "head0/isnewImg" },
            { nameof(PersonalInfoWindow), "frameObj_frame" },
            { nameof(PersonalInfoWindow), "frameObj_head" },
            { nameof(PersonalInfoWindow), "myNameLabel" },
            { nameof(PersonalInfoWindow), "headScrollbar/headContent" },
            { nameof(PersonalInfoWindow), "leftArrow" },
            { nameof(PersonalInfoWindow), "rightArrow" },
            { nameof(PersonalInfoWindow), "changeFrameObj/frameContent" },
            { nameof(PersonalInfoWindow), "changeNameObj/changeName_input" },
            { nameof(HallOutOfLivesWindow), "outofOrMoreLiveLabel" },
            { nameof(HallOutOfLivesWindow), "node_nocoin" },
            { nameof(HallOutOfLivesWindow), "freeLivesobj_nocoin" },
            { nameof(HallOutOfLivesWindow), "freeLivesGray_nocoin" },
            { nameof(HallOutOfLivesWindow), "heartImg" },
            { nameof(HallOutOfLivesWindow), "heartImg2" },
            { nameof(HallOutOfLivesWindow), "heartLabel" },
            { nameof(HallOutOfLivesWindow), "nextLifeLabel" },
            { nameof(HallOutOfLivesWindow), "mainAdObj" },
            { nameof(HallOutOfLivesWindow), "mainAdObj/adLabel1" },
            { nameof(HallOutOfLivesWindow), "freeLivesobj_nocoin/freeLives_nocoin" },
            { nameof(HallOutOfLivesWindow), "freeLivesobj_nocoin/liveIconImages[0]" },
            { nameof(HallOutOfLivesWindow), "freeLivesGray_nocoin/liveIconImages[1]" },
            { "the coins' out-of-lives window", "node_hascoin" },
            { "the coins' out-of-lives window", "heartLabel2" },
            { "the coins' out-of-lives window", "nextLifeLabel2" },
            { "the coins' out-of-lives window", "mainAdObj2/adLabel2" },
            { "the coins' out-of-lives window", "freeLivesobj_hascoin" },
            { "the coins' out-of-lives window", "freeLivesGray_hascoin" },
            { "the coins' out-of-lives window", "freeLivesobj_hascoin/freeLives_hascoin" },
            { nameof(HallNewDailyRewardWindow), "greenBg" },
            { nameof(HallNewDailyRewardWindow), "brownBg" },
            { nameof(HallNewDailyRewardWindow), "whiteBg" },
            { nameof(HallNewDailyRewardWindow), "yes_check" },
            { nameof(HallNewDailyRewardWindow), "mask_bg" },
            { nameof(HallNewDailyRewardWindow), "unknownBoxs" },
            { nameof(HallNewDailyRewardWindow), "blue_box" },
            { nameof(HallNewDailyRewardWindow), "days_label" },
            { nameof(HallNewDailyRewardWindow), "nodeProp" },
            { nameof(HallNewDailyRewardWindow), "content" },
            { nameof(HallNewDailyRewardWindow), "claimObj/mascot_nodeProp_ani[1]/mascot_nodeProp[1]" },
        };

    // A gain's pieces, labels and particles come from the bars' pools of their names and go back to them unseen.
    [Theory]
    [InlineData("coins", "aniGold", 5)]
    [InlineData("diamonds", "diamondAni", 8)]
    [InlineData("lives", "aniHeart", 3)]
    [InlineData("lives", "textGainHeart", 1)]
    public void A_gain_flies_from_its_named_pool_and_goes_back(string gain, string piece, int count)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // The sizes of the gains settle how many pieces fly: 600 coins send 5, 400 diamonds send
        // 8, and 3 hearts send 3 along with one label. Changing an amount here may change the
        // counts in the rows.
        switch (gain)
        {
            case "coins":
                PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, 600);
                break;
            case "diamonds":
                // Diamonds take two calls: the count is changed by the method that sends no
                // notice, and the refresh of the hall then lets the bars take up the gain.
                PropHelper.ChangePropCountNoNotice(VkConst.PROP_ID.PEARL, 400);
                ViewComponent.SendNotification(VkConst.Event.NOTICE_REFRESH_HALL);
                break;
            // Both rows for lives come here, one to count the hearts and the other to count their
            // label.
            default:
                PropHelper.ChangePropCount(VkConst.PROP_ID.HEART, 3);
                break;
        }
        // Read in mid-flight: at 0.6 s the pieces are out of their pool and have not yet landed.
        game.Wait(0.6);
        Assert.Equal(count, game.NodesNamed(piece).Count());
        game.Wait(5);
        // Walks the whole tree instead of using NodesNamed, because pieces that are back in their
        // pool are hidden and must still be counted.
        var pooled = game.Stage.Root.SelfAndDescendants().Where(node => node.Name == piece).ToList();
        // For coins this expects (5, 0): the five pieces still exist and none is on. A smaller
        // first number would mean that pieces were destroyed, a larger one that more were made
        // than flew.
        Assert.Equal((count, 0), (pooled.Count, pooled.Count(node => node.ActiveSelf)));
        Assert.Contains(game.Stage.Root.SelfAndDescendants(), node => node.Name == "particle");
    }

    // A coin flight lands 1.2 s after it starts; its burst goes back to its pool a second after that, once.
    [Fact]
    public void A_flight_s_burst_stays_a_second_after_its_pieces_land()
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, 600);
        // The landing at 1.2 s plus one second puts the burst's end at 2.2 s. This reads at 2.0 s,
        // just before it, and the next wait reads at 2.5 s, just after.
        game.Wait(2.0);
        // Exactly one burst, although 600 coins fly as five pieces: the flight has a burst, not
        // each piece.
        Assert.Single(game.NodesNamed("appearBoom"));
        game.Wait(0.5);
        Assert.Empty(game.NodesNamed("appearBoom"));
    }

    // The task rows are drawn on the picture of their path, whatever state they are in.
    [Fact]
    public void The_task_rows_are_drawn_on_their_named_card()
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        game.Tap("task_tab").Wait(1);
        var card = ResourceManager.LoadSprite("Skin1/images/ui/hall/sidebar_bg2");
        // Without this check a picture that failed to load would be null on both sides, and the
        // comparison below would pass.
        Assert.NotNull(card);
        // Assert.All passes on an empty list, so at least one row has to be on the page first.
        Assert.NotEmpty(game.NodesNamed("nowObj"));
        // Compares the object and not its content, which relies on LoadSprite handing out the same
        // sprite each time it is asked for one path.
        Assert.All(game.NodesNamed("nowObj"), row => Assert.Same(card, row.Require<Image>().Picture));
    }

    // Other windows, the guides and the business logs find these windows by the name of their view.
    [Theory]
    [InlineData(typeof(CoinTipWindow), "coin_tip_window")]
    [InlineData(typeof(HallGuideWindow), "hall_home_guide_window")]
    [InlineData(typeof(HallGuideRateWindow), "guide_rate")]
    [InlineData(typeof(HallGuideComplainWindow), "guide_rate2")]
    [InlineData(typeof(HallAboutUsWindow), "pupop_PrivacyPolicy")]
    [InlineData(typeof(TopTipWindow), "top_tip_window")]
    [InlineData(typeof(PersonalInfoWindow), "pupop_personal_Info")]
    [InlineData(typeof(HallNewDailyRewardWindow), "activity_Daily_New")]
    [InlineData(typeof(HallRewardWindow), "hall_home_reward")]
    [InlineData(typeof(HallUpdateRewardWindow), "hall_update_reward")]
    [InlineData(typeof(FKLikeWindow), "pupop_FKLike")]
    [InlineData(typeof(HallNewPackageWindow), "pupop_newpackage")]
    [InlineData(typeof(ChapterWindow), "hall_map_episode")]
    [InlineData(typeof(ClaimRewardAni), "claim_reward_ani")]
    [InlineData(typeof(ClaimRewardWindow), "common_reward")]
    [InlineData(typeof(CollectPropWindow), "hall_collect_prop")]
    [InlineData(typeof(HallTaskView), "page_task")]
    [InlineData(typeof(HallTaskGiftWindow), "task_gift")]
    [InlineData(typeof(HallTaskHelpWindow), "task_help")]
    [InlineData(typeof(HallLivesWindow), "pupop_lives")]
    [InlineData(typeof(HallSettingsWindow), "pupop_setting")]
    [InlineData(typeof(ChangeNameWindow), "pupop_changename")]
    [InlineData(typeof(HallOutOfLivesWindow), "pupop_outoflives")]
    public void Lobby_windows_carry_the_names_of_their_views(Type type, string name)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // The window is not opened in the usual way. Its component is made through the
        // parameterless constructor and put on a bare node, so the view of that name has to be
        // there as soon as the component is attached. A window type whose constructor needs
        // arguments would fail here.
        var view = new Node(type.Name).With((Component)Activator.CreateInstance(type)!).Find(name);
        Assert.NotNull(view);
    }

    /// <summary>
    /// The key picks the opener, which readies the data and opens the window; the path is then
    /// walked below it. A new row needs a matching entry in Openers, or the lookup throws before
    /// any part is searched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parts))]
    public void A_window_names_its_part(string window, string part)
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        // Starting at the window's own node keeps a part of the same name elsewhere in the lobby
        // from satisfying the row. The test adds no wait of its own after the opener.
        var found = Openers[window](game).Node;
        foreach (var step in part.Split('/'))
            found = found.FindDeep(step) ?? throw new Xunit.Sdk.XunitException($"No {step} in {found.Name}");
    }
}

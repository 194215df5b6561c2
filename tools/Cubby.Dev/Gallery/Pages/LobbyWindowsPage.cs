/*
 * Photographs the windows for lives, rewards, tasks, settings and a few notices over a single
 * lobby. Draw hands the same game to one group after another, so each group has to leave the lobby
 * free for the next. What a window shows is first written into the models as the server would send
 * it, or given to the window as an argument.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Dev;

/// <summary>The windows that open over the lobby.</summary>
sealed class LobbyWindowsPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.InLobby(level: 24, coins: 840, lives: 2, gallery.Options);
        // Lives comes first, while the player still has few lives and no messages.
        Lives(gallery, game);
        Rewards(gallery, game);
        Tasks(gallery, game);
        Settings(gallery, game);

        LayerConfigModel.Instance.FblikeLayer["layerConfig"] = Json.Parse(
            """{"reward_switch":true,"reward":[[1,100],[3,1]]}"""
        );
        gallery.Window<FKLikeWindow>(game, "like", 1, "show_window");
        gallery.Window<ForceUpdateWindow>(game, "update");
    }

    static void Rewards(Gallery gallery, TestGame game)
    {
        gallery.Window<ClaimRewardWindow>(
            game,
            "reward",
            new RewardData(ChestHelper.GetChestReward(VkConst.PROP_FROM.Month_chest3))
        );
        gallery.Window<ClaimRewardWindow>(
            game,
            "reward-one",
            new RewardData([PropHelper.CreatePropInfo(Id.COIN, 500)])
        );
        gallery.Window<ClaimRewardWindow>(game, "reward-nine", new RewardData(Several(9)));
        gallery.Window<HallRewardWindow>(game, "gift", VkConst.PROP_FROM.returning_gift_1, ServerGifts.Returning);
        // The same window with two amounts of rewards, to show how it lays them out. The server's
        // record is replaced whole before each opening, so nothing of the 7 is left among the 9.
        foreach (var count in new[] { 7, 9 })
        {
            UserInfoModel.Instance.Server["update_reward_config"] = new Json
            {
                ["id"] = 3,
                ["is_receive"] = 1,
                ["config"] = new Json
                {
                    ["word"] = "gift_update_text",
                    ["reward"] = Json.Array(
                        Several(count)
                            .Select(prop => new Json
                            {
                                ["id"] = prop.PropId,
                                ["count"] = prop.Count,
                                ["seconds"] = prop.Seconds,
                            })
                    ),
                },
            };
            gallery.Window<HallUpdateRewardWindow>(game, $"update-reward-{count}");
        }
        // Four days in a row with the prizes of three received leave the fourth to be claimed,
        // which the tap on claim below relies on.
        ActivityInfoModel.Instance.Data[VkConst.ActivityKey.dailyReward] = Json.Parse(
            """{"reward":{"id":1,"num":100},"consecutive_days":4,"prizes_received":[[{"id":1}],[{"id":4096}],[{"id":7}]]}"""
        );
        // Left open on purpose: the help is shown over it, and the claim is tapped in it
        // afterwards.
        game.Open<HallNewDailyRewardWindow>();
        gallery.Shot(game.Wait(1), "daily");
        gallery.Window<DailyHelpWindow>(game, "daily-help");
        gallery.Shot(game.Tap("claim").Wait(1), "daily-prize");
        // Lets the prize play out before Tasks goes on in the same lobby.
        game.Wait(5);
    }

    /// <summary>
    /// Takes the first count of ten props in a fixed order, so 7 ends with PEARL and 9 with GLOVE.
    /// Zero gives an empty list, and more than ten gives just the ten. HEART_TIME's amount is in
    /// seconds, 3600 for an hour, and a timed prop lasts 1800 seconds, half an hour.
    /// </summary>
    static List<PropInfo> Several(int count) =>
        [
            .. new[]
            {
                Id.COIN,
                Id.ROCKET,
                Id.BOMB,
                Id.HEART_TIME,
                Id.DISCO,
                Id.HAMMER,
                Id.PEARL,
                Id.ROCKET_FREE,
                Id.GLOVE,
                Id.SHUFFLE,
            }
                .Take(count)
                .Select(id =>
                    PropHelper.CreatePropInfo(
                        id,
                        id switch
                        {
                            Id.COIN => 500,
                            Id.HEART_TIME => 3600,
                            _ => 2,
                        },
                        seconds: PropPictures.IsTimed(id) ? 1800 : 0
                    )
                ),
        ];

    static void Lives(Gallery gallery, TestGame game)
    {
        gallery.Window<HallLivesWindow>(game, "inbox-empty", VkConst.LiveWindowFrom.AddLiveWindow);
        // The request goes straight into the player's list. It must come after the picture of the
        // empty inbox and before the second one.
        UserInfoModel.Instance.LiveList.Add(Json.Parse("""{"type":"help","from_user_info":{"name":"Juniper"}}"""));
        PropHelper.ChangePropCountNoNotice(Id.HEART, 2, VkConst.PROP_FROM.STAR_CHEST);
        gallery.Window<HallOutOfLivesWindow>(game, "lives");
        gallery.Window<HallLivesWindow>(game, "inbox", VkConst.LiveWindowFrom.AddLiveWindow);
    }

    /// <summary>
    /// Fills three tasks by adding to their counts, without playing a level, and then claims and
    /// opens chests.
    /// </summary>
    static void Tasks(Gallery gallery, TestGame game)
    {
        var tasks = HallTaskModel.Instance;
        tasks.AddTaskCount(VkConst.HallTaskType.PassLevelNormal, 9);
        tasks.AddTaskCount(VkConst.HallTaskType.UseCoins, 100);
        tasks.AddTaskCount(VkConst.HallTaskType.CollectStar, 3);
        // The work is in the condition: Claim is called until it returns false, which takes all
        // the steps that the count of 9 has reached.
        while (tasks.Claim(VkConst.HallTaskType.PassLevelNormal)) { }
        game.Wait(30).Tap("task_tab");
        gallery.Shot(game.Wait(1), "tasks");
        gallery.Shot(game.Tap("chest2").Wait(0.5), "task-detail");
        // The tap is one of the arguments, so it is made before the help window opens.
        gallery.Window<HallTaskHelpWindow>(game.Tap("giftDetail"), "task-help");
        gallery.Shot(game.Tap("chest0").Wait(1.6), "task-chest");
        // The opened chest is claimed and given time to finish, which frees the lobby for
        // Settings.
        game.Tap("claimObj").Wait(4);
    }

    static void Settings(Gallery gallery, TestGame game)
    {
        var settings = game.Open<HallSettingsWindow>();
        gallery.Shot(game.Wait(1), "settings");
        gallery.Shot(game.Tap("settings_more").Wait(0.5), "settings-more");
        gallery.Window<ChapterWindow>(game, "album");
        // The settings stayed open beneath the album, so they are closed here, before the profile
        // opens.
        settings.Close();

        var profile = game.Open<PersonalInfoWindow>();
        gallery.Shot(game.Wait(1), "profile");
        gallery.Shot(game.Tap("profile_frame").Wait(0.5), "frames");
        // The frames are left with continue first, since change_name is a button of the profile
        // beneath them.
        gallery.Shot(game.Tap("continue").Tap("change_name").Wait(0.5), "name");
        profile.Close();
    }
}

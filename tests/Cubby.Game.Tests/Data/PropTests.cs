/*
 * Exercises the prop counts, change notices and timed free items behind PropHelper, and the
 * profile portraits that PersonalInfoModel keeps. xUnit builds a new instance for each case, so
 * each one runs on a freshly loaded TestGame that Dispose takes down again. The models are reached
 * through static Instance properties and so hold the state of the game loaded last. Notices and
 * photo grants take effect only once game.Step() has run, and free items run out only when
 * game.Time is moved.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Game.Tests;

public sealed class PropTests : IDisposable
{
    readonly TestGame game = TestGame.Blank().LoadModels();

    static UserInfoModel User => UserInfoModel.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Spending_is_counted_and_stops_at_nothing_left()
    {
        // The first spend leaves 4 hammers. The second asks for 5, so it is refused whole: the
        // count stays at 4 and gameProp still records one spend.
        Assert.True(PropHelper.CheckAndChangePropCount(PROP_ID.HAMMER, -1));
        Assert.False(PropHelper.CheckAndChangePropCount(PROP_ID.HAMMER, -5));
        Assert.Equal((4, 1), (PropHelper.GetPropCount(PROP_ID.HAMMER), User.Server.GetInt("other_count", "gameProp")));
        Assert.Equal("300 10 0 4 4 4 4 0 0 0 0 0 0 0 0 3 3 3", PropHelper.GetAllPropCountForBI());
    }

    [Fact]
    public void A_frames_changes_come_in_one_notice_that_survives_a_scene_switch()
    {
        List<Dictionary<int, List<PropInfo>>> notices = [];
        EventManager.Instance.RegisterListener<Dictionary<int, List<PropInfo>>>(
            VkConst.Event.NOTICE_PROPS_CHANGE,
            notices.Add
        );
        // With style "2" in force, the EASYBOMB given below is credited to ROCKET, which is why
        // the notice carries the ROCKET key and that prop's name reads EasyBomb.
        LayerConfigModel.Instance.SetServerNewItemConfig(new() { ["plan_booster_way"] = "2" });
        LayerConfigModel.Instance.SetBoosterType();

        PropHelper.ChangePropCount(PROP_ID.COIN, 10);
        PropHelper.ChangePropCount(PROP_ID.COIN, -3);
        PropHelper.ChangePropCount(PROP_ID.EASYBOMB, 1);
        // Stands for the scene switch: the pending notice must not hang on a registered timer, or
        // it would be lost here and the first Step would deliver nothing.
        Timer.CancelAllRegisteredTimers();
        game.Step();
        // Given after the first Step, so it belongs to a second notice. Lives stay at 10 and the
        // three hearts wait as three entries in LiveList.
        PropHelper.ChangePropCount(PROP_ID.HEART, 3);
        game.Step();

        Assert.Equal(2, notices.Count);
        Assert.Equal([PROP_ID.COIN, PROP_ID.ROCKET], notices[0].Keys);
        // Changes to one prop are kept apart in their order and not summed to 7.
        Assert.Equal([10, -3], notices[0][PROP_ID.COIN].Select(change => change.Count));
        Assert.Equal(
            (4, "EasyBomb"),
            (PropHelper.GetPropCount(PROP_ID.ROCKET), PropHelper.GetPropName(PROP_ID.ROCKET))
        );
        Assert.Equal((3, 10), (User.LiveList.Count, User.Lives));
    }

    [Fact]
    public void Free_items_go_soonest_first_and_long_grants_last_their_time()
    {
        const int FreeHammer = PROP_ID.HAMMER_FREE;
        var month = TimeSpan.FromDays(30);
        // Thirty days are 2,592,000 seconds, which fit an int, but 2,592,000,000 milliseconds do
        // not (the limit is 2,147,483,647), so the end time has to be worked out in a wider type.
        PropHelper.ChangePropCount(PROP_ID.HEART_TIME, (int)month.TotalSeconds);
        PropHelper.ChangePropCount(FreeHammer, 1, seconds: (int)month.TotalSeconds);
        PropHelper.ChangePropCount(FreeHammer, 3, seconds: 60);
        // Takes one from the batch that ends first: 1 + 3 - 1 leaves 3, of which 2 end after 60
        // seconds and 1 after the month. Taken from the long batch instead, nothing would be left
        // at the end.
        PropHelper.ChangePropCount(FreeHammer, -1);
        Assert.Equal(3, PropHelper.GetPropCount(FreeHammer));
        Assert.Equal(month.TotalMilliseconds, User.UnlimitedLivesMillisLeft, 1.0);
        // Worked out before the calendar moves, because the end of a grant is a fixed moment and
        // must not shift with the clock.
        var end = (long)GlobalFuncTime.CurrentTimeMillis() + (long)month.TotalMilliseconds;

        game.Time.MoveCalendar(TimeSpan.FromSeconds(60));

        Assert.Equal(end, PropHelper.GetRecentFreeItemEndTime(FreeHammer));
        Assert.Equal(1, PropHelper.GetPropCount(FreeHammer));
    }

    [Fact]
    public void A_servers_photo_is_locked_until_granted_and_its_key_cannot_name_another_file()
    {
        var catalogue = PersonalInfoModel.Instance;
        catalogue.SetServerData(
            Json.Parse(
                """
                { "photo": { "2": { "mark": -1 }, "40": { "mark": 1, "path": "avatars/ fox" }, "41": { "mark": 1 },
                             "/../prefs": { "mark": 1 } } }
                """
            )
        );
        // Photo 2, marked -1, and the key that looks like a path are both left out, so only 40 and
        // 41 are listed.
        Assert.Equal(["p40", "p41"], catalogue.GetValue("canLockData")?.Keys);
        // The space inside the served path is dropped, and the withdrawn photo 2 below falls back
        // to the default head.
        Assert.Equal("avatars/fox", catalogue.SetSprites(40, isFrame: false).Name);
        Assert.Equal(
            "images/ui/PersonalInfo/head/personalinfo_head_default",
            catalogue.SetSprites(2, isFrame: false).Name
        );

        // The value true for p41 is what IsLocked(41) returns at the end, whereas photo 40,
        // granted as a prop, reads false.
        EventManager.Instance.DispatchNotice(
            "Notice_profile_avatar_config",
            Json.Parse("""{ "config": { "p41": true } }""")
        );
        // The photo is unlocked once the record that owes it has been written.
        PropHelper.ChangePropCount(PROP_ID.PROP_PROFILE_PHOTO, 1, imgId: 40);
        game.Step();

        Assert.Equal(0, catalogue.GetValue("canLockData")?.Count);
        Assert.True(catalogue.GetBool("photo", "40", "isNew"));
        Assert.Equal((false, true), (catalogue.IsLocked(40, isFrame: false), catalogue.IsLocked(41, isFrame: false)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_packaged_portraits_are_numbered_from_zero_and_all_drawn(bool isFrame)
    {
        var entries = PersonalInfoModel.Instance.Entries(isFrame);
        // Keys are built from the index, so the numbering must run without a gap: ten entries need
        // the keys 0 to 9.
        for (var i = 0; i < entries.Count; i++)
            Assert.Equal(entries.GetString($"{i}", "path"), PersonalInfoModel.Instance.SetSprites(i, isFrame).Name);
    }
}

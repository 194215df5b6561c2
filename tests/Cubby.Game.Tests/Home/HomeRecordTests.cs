/*
 * Checks how the house model reads room rewards, orders and unlocks rooms, offers side rooms and
 * names its texts. xUnit builds a new instance of the class for each test case, so the blank game
 * is loaded before every case and disposed after it. The tests write straight into the shared
 * config, user and house singletons, then query the house model, so they depend on that load
 * having run first.
 */
namespace Cubby.Game.Tests;

public sealed class HomeRecordTests : IDisposable
{
    readonly TestGame game = TestGame.Blank().LoadModels();

    static GameHouseModel Home => GameHouseModel.Instance;

    public void Dispose() => game.Dispose();

    static void Finish(string room)
    {
        for (var position = 0; position < Home.GetProgress(room).Total; position++)
            Home.ChangeSkin(room, position, 1);
    }

    /// <summary>
    /// The "note" key is not an integer, so the first case counts two rewards, not three. A missing
    /// success_rewards gives null, while an empty one gives a count of 0.
    /// </summary>
    [Theory]
    [InlineData("""{"finish_rewards":{"1":200,"21":5,"note":3}}""", 2, "1,21", "200,5", null)]
    [InlineData("""{"success_rewards":{}}""", 0, "", "", 0)]
    [InlineData("""{"success_rewards":{"3":1}}""", 0, "", "", 1)]
    public void A_rooms_rewards_are_read_by_their_integer_keys_and_listed_without_blanks(
        string entry,
        int finishCount,
        string ids,
        string counts,
        int? successCount
    )
    {
        LayerConfigModel.Instance.HouseGameConfig!.EnsureObject("room_config")["77"] = Json.Parse(entry);
        Assert.Equal(finishCount, Home.GetFinishReward("77").Count);
        Assert.Equal((ids, counts), (Home.GetFinishRewardId("77"), Home.GetFinishRewardCount("77")));
        Assert.Equal(successCount, Home.GetSuccessRewards("77")?.Count);
    }

    /// <summary>
    /// Only success_rewards feeds these strings: an entry holding just finish_rewards yields two
    /// empty ones.
    /// </summary>
    [Theory]
    [InlineData("""{"success_rewards":{"1":200,"21":5}}""", "1,21", "200,5")]
    [InlineData("""{"finish_rewards":{"1":200}}""", "", "")]
    public void The_rewards_for_leaving_a_finished_room_are_logged_without_blanks(
        string entry,
        string ids,
        string counts
    )
    {
        LayerConfigModel.Instance.HouseGameConfig!.EnsureObject("room_config")["77"] = Json.Parse(entry);
        Assert.Equal((ids, counts), (Home.GetSuccessRewardsId("77"), Home.GetSuccessRewardsCount("77")));
    }

    [Fact]
    public void Indices_and_numbers_are_told_apart_and_a_room_without_content_is_dropped()
    {
        // Keys are indices and values are room numbers: finishing room 5 (index 1) leads to index
        // 2, which is room 3. Room 99 has no content, so three of the four entries count.
        Home.SetRoomIdMap(Json.Parse("""{"0":"0","1":"5","2":"3","3":"99"}"""));
        Finish("5");
        Assert.Equal((3, 2, 2), (Home.GetRoomDataCount(), Home.GetGoToRoom(), Home.GetIdWithRealRoomId("3")));
        Assert.Equal("2_3", Home.GetBiFjId(2));
    }

    [Fact]
    public void Rooms_added_since_the_record_was_written_come_locked_and_with_a_letter()
    {
        // Counted before the removals, because the expected list is stated against the full set
        // once Init has restored both rooms.
        var rooms = Home.Data.RoomData.Count;
        Home.Data.RoomData.Remove("21");
        Home.Data.RoomData.Remove("22");
        Home.Data.UnlockRoomIDList.Clear();
        Home.SaveGameData();
        Home.Init();
        Assert.Equal([rooms, rooms - 1], Home.Data.UnlockRoomIDList);
        Assert.True(Home.IsShowLetter && Home.IsSkinLock("22", 0));
    }

    [Fact]
    public void The_starting_diamonds_are_due_once_and_a_furnished_home_needs_no_guide()
    {
        Assert.True(Home.IsInit());
        Home.ChangeSkin("0", 0, 2);
        Home.Init();
        Assert.Equal((false, false), (Home.IsInit(), Home.IsGuide));
    }

    /// <summary>
    /// Room 21 is still running after one hour, giving -1; after three, level 9 opens index 1 (room
    /// 22) but level 8 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 9, -1)]
    [InlineData(3, 9, 1)]
    [InlineData(3, 8, -1)]
    public void The_next_side_room_is_offered_once_the_last_has_ended_and_its_level_is_reached(
        int hoursLater,
        int level,
        int expected
    )
    {
        var side = LayerConfigModel.Instance.SideHouseGameConfig;
        (side["is_open"], side["side_room_config"]) = (
            true,
            Json.Parse("""{"21":{"end_time":2},"22":{"open_level":9}}""")
        );
        Home.SetSideRoomIdMap(Json.Parse("""{"0":"21","1":"22"}"""));
        UserInfoModel.Instance.Server["currentLevel"] = level;
        // Must precede the clock move, or the end time would be set from the later hour.
        Home.SetSideEndTime("21");
        game.MoveClock(TimeSpan.FromHours(hoursLater));
        Assert.Equal(expected, Home.GetSideGoToRoomId());
    }

    [Fact]
    public void Every_text_that_the_rooms_name_is_a_word()
    {
        var config = LayerConfigModel.Instance.HouseGameConfig!.ToJson();
        // Matches a string directly after a colon or opening an array, so later array elements are
        // not checked.
        var keys = System
            .Text.RegularExpressions.Regex.Matches(config, @":\[?""((?:room\d|name_|home_g)\w+)""")
            .Select(match => match.Groups[1].Value);
        // Assert.All passes on an empty sequence, so this stops a pattern that matches nothing
        // from passing.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.NotNull(Word.Find(key)));
    }
}

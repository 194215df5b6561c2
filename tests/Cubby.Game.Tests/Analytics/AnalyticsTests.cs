/*
 * Checks the text form of analytics events, the reports made to the attribution service, and the
 * loading of the stored A/B assignment. The tests share one blank game, made anew for each case,
 * and read back what was sent through its BiEvents. OwnFields cuts an event down to the fields
 * before BI_LOG_COUNTER, where the common ones begin. Recorder stands in for the attribution
 * service and keeps its calls as lines of text.
 */
namespace Cubby.Game.Tests;

public sealed class AnalyticsTests : IDisposable
{
    readonly TestGame game = TestGame.Blank();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_event_is_its_own_texts_and_then_the_common_fields()
    {
        UserInfoModel.Instance.Data = Json.Parse("""{"server": {"currentLevel": 12}}""");
        // Sent first so that the next event is the second, which is why its BI_LOG_COUNTER reads
        // 2.
        BIClientLog.NO_PARAM_LOG(1);
        BIClientLog.BI_COMMON(2, 0.99f, 1 / 3f, 1.9e12, true, null);
        // Numbers and flags travel as text: the float third keeps seven digits, 1.9e12 is written
        // out in full, and null stays a JSON null.
        Assert.Equal(
            """{"param_0":"0.99","param_1":"0.3333333","param_2":"1900000000000","param_3":"True","param_4":null,"BI_LOG_COUNTER":"2","level":"12","levelInfo":"-1","isMaster":"False","masterIndex":"0","sn":"","version":"1.1.46","isSideLevel":"False","SideLevelIndex":"0","shop_type":"False","packageType":"English"}""",
            Assert.Single(game.BiEvents(2)).ToJson()
        );

        UserInfoModel.Instance.Data.EnsureObject("server")["currentLevel"] = -1;
        BIClientLog.NO_PARAM_LOG(3);
        // With a current level of -1 the four fields from level to masterIndex are left out, so sn
        // follows the counter directly.
        Assert.Equal(["BI_LOG_COUNTER", "sn"], game.BiEvents(3)[0].Keys.Take(2));
    }

    [Fact]
    public void Maps_lists_and_optional_counts_become_keys()
    {
        var props = new Dictionary<int, int> { [4096] = 2, [3] = 0 };
        BIClientLog.PLAY_AD_SUCCESS("w", props, "");
        BIClientLog.PLAY_AD_SUCCESS("w", null, "5");
        BIClientLog.HALL_LEVEL_STATUS([256, 0], [], 9, props, "a", "b", 1, "c", "d");
        BIClientLog.LAYER_TAG_ALL(["hall", "rich"]);

        // A map gives one key per entry, in its order, and an entry whose count is 0 is still
        // sent. A null map adds no keys.
        Assert.Equal(["playWindowName=w 4096=2 3=0", "playWindowName=w count=5"], OwnFields(204680019));
        // Here the map's keys carry a prefix, and the list of slots becomes one value joined by
        // commas.
        Assert.EndsWith("boostersOwned4096=2 boostersOwned3=0 slots=256,0 shapeStates=", OwnFields(204682020)[0]);
        Assert.Equal(["param_0=hall param_1=rich"], OwnFields(204681200));
    }

    [Fact]
    public void A_tap_on_the_board_names_its_cell_and_the_moves_left_in_the_place_of_each_event()
    {
        var goals = new Dictionary<int, int> { [256] = 3 };
        BIClientLog.LEVEL_SLOT_CLICK(1, 2, 258, 9, goals, 40, "main", "v");
        BIClientLog.LEVEL_BOOSTER_USE_SLOT_CLICK(7, 1, 2, 258, 9, goals, 40);
        BIClientLog.HALL_LEVEL_GENERATE_BOOSTER(1, 2, 258, 9, goals);
        BIClientLog.HALL_LEVEL_TRIGGER_BOOSTER(1, 2, 258, 9, goals, 5, "1", 2, 3, "bomb");

        // The four events open with this same run of fields, apart from a booster type in front of
        // one. Goals come last in the event even where the call passes them before the score.
        const string Tap = "slotX=1 slotY=2 shapeBit=258 leftMoves=9";
        Assert.Equal([$"{Tap} score=40 from_name=main level_version=v goal256=3"], OwnFields(204682001));
        Assert.Equal([$"boosterType=7 {Tap} score=40 goal256=3"], OwnFields(204682003));
        Assert.Equal([$"{Tap} goal256=3"], OwnFields(204682018));
        Assert.Equal([$"{Tap} type=bomb cost=5 first_try=1 boosterCount=2 count=3 goal256=3"], OwnFields(204682019));
    }

    [Fact]
    public void Attribution_hears_of_milestones_and_registrations()
    {
        var heard = new Recorder();
        using var stage = new Stage();
        // Must come before the calls below, which report to the attribution service the stage
        // provides.
        stage.Provide<IAttribution>(heard);
        foreach (var level in new[] { 14, 15, 99 })
            AFClientLog.AF_LEVEL_ACHIEVED(level);
        AFClientLog.AF_REGISTRATION(8);
        // Level 14 reaches no milestone and 15 reaches its own. Level 99 reports 75 alone, without
        // repeating 15. A registration sends its event first and the user id after it.
        Assert.Equal(
            [
                "af_level 14",
                "af_level 15",
                "af_level_15 15",
                "af_level 99",
                "af_level_75 99",
                "af_registration 8",
                "user 8",
            ],
            heard
        );
    }

    /// <summary>
    /// Text that is cut short, or is JSON but no object, gives way to the defaults, sn 11 and
    /// can_request true. A readable object keeps the fields it has and gets the missing ones filled
    /// in, so the fourth case keeps 42 and still may ask.
    /// </summary>
    [Theory]
    [InlineData("", "11", true)]
    [InlineData("{\"sn\": \"4", "11", true)]
    [InlineData("[1]", "11", true)]
    [InlineData("""{"sn": "42"}""", "42", true)]
    [InlineData("""{"sn": "42", "can_request": false}""", "42", false)]
    public void The_assignment_starts_from_what_was_stored_or_else_from_the_defaults(
        string stored,
        string sn,
        bool asks
    )
    {
        Prefs.SetString("ABStrategy", stored);
        // The preference is written before this because loading the models is what reads it.
        // Loading also writes the completed assignment back, which the next lines read.
        game.Restart().LoadModels();

        var saved = Json.Parse(Prefs.GetString("ABStrategy"));
        Assert.Equal(
            (sn, asks, "Skin1/"),
            (saved.GetString("sn"), saved.GetBool("can_request"), saved.GetString("ViewSkin"))
        );
        Assert.Equal(
            (sn, "Skin1/"),
            (ABStrategyModel.Instance.Sn, ABStrategyModel.Instance.GetSkinStr("level", "0007"))
        );
    }

    /// <summary>
    /// Relies on an event's own keys coming before BI_LOG_COUNTER. Each event becomes one line of
    /// key=value pairs, in the order sent.
    /// </summary>
    string[] OwnFields(int id) =>
        [
            .. game.BiEvents(id)
                .Select(sent =>
                    string.Join(
                        ' ',
                        sent.Keys.TakeWhile(key => key != "BI_LOG_COUNTER").Select(key => $"{key}={sent[key]}")
                    )
                ),
        ];

    /// <summary>
    /// Being a list itself, it can be compared directly with the expected lines, order included.
    /// </summary>
    sealed class Recorder : List<string>, IAttribution
    {
        public string DeviceId => "device";

        public void Start(string appId, string developerKey, string imei, string androidId) { }

        /// <summary>
        /// Drops the names of the values, so a line shows the event name and the bare values, such
        /// as "af_level 14".
        /// </summary>
        public void ReportEvent(string name, IReadOnlyDictionary<string, string?> values) =>
            Add($"{name} {string.Join(' ', values.Values)}");

        public void SetCustomerUserId(string id) => Add($"user {id}");
    }
}

namespace Cubby.Events;

/// <summary>The day's challenge in the player's record: taken from the week's list, and lost when the local day ends short of it.</summary>
static class DailyChallenge
{
    public const int Coins = 100;
    const int Running = 1;
    const int DaysInWeek = 7;

    /// <summary>Where the lobby's and the levels' pictures of the kinds are.</summary>
    public const string PictureFolder = "images/ui/activity/";

    // By kind, from 1: the words of the things that it is made of.
    static readonly string[][] Kinds =
    [
        ["Rocket"],
        ["Bomb"],
        ["Disco"],
        ["Rocket", "Bomb"],
        ["Bomb", "Bomb"],
        ["Disco", "Disco"],
        ["Move"],
    ];

    // The record of a challenge never taken; a week of -1 is no day at all.
    static readonly (string Key, Json Value)[] Defaults =
    [
        ("hasCollectNum", 0),
        ("maxCollectNum", 0),
        ("collectType", 0),
        ("endTime", 0L),
        ("sn", "2019-01-02"),
        ("week", -1),
        ("guide", 0),
    ];

    public static bool IsListed => Event.GetInt("status") == Running;

    /// <summary>What counts; 0 while no challenge is held.</summary>
    public static int Kind => Record.GetInt("collectType");
    public static int Count => Record.GetInt("hasCollectNum");
    public static int Target => Record.GetInt("maxCollectNum");
    public static long EndTime => Record.GetInt64("endTime");
    public static string Sn => Record.GetString("sn");
    public static bool HasEnded => CountDownTimer.CurrentTimeMillis() > EndTime;

    /// <summary>Its day of the week, from Monday as 1.</summary>
    public static int Week => Record.GetInt("week") is >= 1 and <= DaysInWeek and var day ? day : DaysInWeek;

    static UserInfoModel Player => UserInfoModel.Instance;
    static Json Record => Player.Server.EnsureObject("dailyCollectData");
    static Json? Event => ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.dailyCollect);

    static long NextMidnight =>
        (GlobalFuncTime.CurrentLocalDays() + 1L) * TimeSpan.MillisecondsPerDay
        - Clock.Now.Offset.Hours * TimeSpan.MillisecondsPerHour;

    public static string PictureOf(int kind) =>
        VkConst.DailyCollectResName.TryGetValue(kind, out var name) ? PictureFolder + name : "events/target";

    public static string WordName(int kind) =>
        string.Join("&", (Kinds.ElementAtOrDefault(kind - 1) ?? []).Select(word => Word.GetWord(word)));

    /// <summary>Gives the record each key that it lacks, with its value before any challenge is taken.</summary>
    public static void FillDefaults()
    {
        foreach (var (key, value) in Defaults.Where(entry => !Record.ContainsKey(entry.Key)))
            Record[key] = value.Clone();
    }

    /// <summary>Once the day has ended: takes the new day's challenge if none is held, or drops one that fell short.</summary>
    public static void TurnDay()
    {
        if (!HasEnded)
            return;
        if (Kind == 0)
            GetDataFromServer();
        else if (Count < Target)
        {
            BIClientLog.BI_HALL_DAILYCHALLENGE_FAIL(Kind, Target, Count, Sn);
            ResetActivityData();
        }
    }

    /// <summary>The coins are granted at once; the server hears of it once the record holds them, whenever it can.</summary>
    public static void Claim()
    {
        var report = new Json
        {
            ["type"] = VkConst.ActivityKey.dailyCollect,
            ["sn"] = Sn,
            ["result"] = new Json
            {
                ["prop_id"] = $"{Kind}",
                ["prop_target"] = $"{Target}",
                ["coins_count"] = $"{Coins}",
            },
        };
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, Coins, VkConst.PROP_FROM.DAILY_COLLECT);
        BIClientLog.LIVE_COIN_DETAIL("pro_coins", "daily_challenges", Coins);
        BIClientLog.BI_HALL_DAILYCHALLENGE_GET_REWARD(Kind, Target, Coins, Sn);
        ResetActivityData();
        PrizeClaims.Instance.Report(PrizeClaims.ResultReport, report);
    }

    /// <summary>True the first time that it is asked.</summary>
    public static bool TakeGuide()
    {
        if (Record.GetInt("guide") == 1)
            return false;
        Record["guide"] = 1;
        Player.Save(isNeedViewChange: true);
        return true;
    }

    /// <summary>For testers: ends the day early.</summary>
    public static void EndIn(int seconds)
    {
        Record["endTime"] = (Clock.Now.ToUnixTimeSeconds() + seconds) * TimeSpan.MillisecondsPerSecond;
        Player.Save();
    }

    /// <summary>For testers: starts the challenge that is held again.</summary>
    public static void ResetAvtivity()
    {
        Record["hasCollectNum"] = 0;
        if (Kind > 0 && HasEnded)
            Record["endTime"] = NextMidnight;
        Player.Save();
    }

    static void GetDataFromServer()
    {
        var week = Clock.Now.DayOfWeek == DayOfWeek.Sunday ? DaysInWeek : (int)Clock.Now.DayOfWeek;
        var day = Event.GetList("prop_list").ElementAtOrDefault(week - 1);
        if (!IsListed || day.GetInt("id") < 1 || day.GetInt("target") < 1)
            return;
        (Record["collectType"], Record["maxCollectNum"]) = (day.GetInt("id"), day.GetInt("target"));
        (Record["sn"], Record["endTime"], Record["week"]) = (Event.GetString("sn"), NextMidnight, week);
        Player.Save();
        BIClientLog.BI_HALL_DAILYCHALLENGE_JOIN(Kind, Target, Sn);
    }

    static void ResetActivityData()
    {
        (Record["collectType"], Record["hasCollectNum"], Record["maxCollectNum"]) = (0, 0, 0);
        // Nor does the lobby's bar keep what it showed of it.
        GameRunningData.Instance.LastHallData.HallDailyCollectData = 0;
        Player.Save();
    }
}

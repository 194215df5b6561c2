namespace Cubby.Events;

enum MonthChest
{
    Locked,
    Unlocked,
    Opened,
}

/// <summary>The month activity: its days, keys and chests, and whether the level being played is one of its side levels.</summary>
static class MonthActivityHelper
{
    public const int Days = 30;
    public const int Chests = 3;

    public static bool IsInSideLevel => VkConst.isInSideLevel;

    /// <summary>The side level's day.</summary>
    public static int SideLevelIndex => VkConst.sideLevelIndex;

    /// <summary>For testers: every day is open, and can be played again.</summary>
    public static bool isGm { get; set; }

    public static bool IsOn =>
        Event is not null
        && Player.CurrentLevel >= LayerConfigModel.Instance.ActivityStartLevel(VkConst.ActivityKey.monthactivity);

    public static string Sn => Record.GetString("sn");
    public static long EndTime => Record.GetInt64("endTime");

    /// <summary>Today's key is still to be won, or a chest to be opened.</summary>
    public static bool HasNews =>
        (GetTodayIndex() is >= 1 and <= Days and var today && !HasKey(today))
        || Enumerable
            .Range(0, Chests)
            .Any(chest => StateOf(chest) != MonthChest.Opened && GetKeyCount() >= TargetOf(chest));

    static UserInfoModel Player => UserInfoModel.Instance;

    // Read only where it is: asking about an activity that the player has never joined must not store an empty one.
    static Json? Record => Player.Server["monthActivity"];
    static Json? Event => ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.monthactivity);

    public static void SetInSideLevel(bool isInSideLevel, int day) =>
        (VkConst.isInSideLevel, VkConst.sideLevelIndex) = (isInSideLevel, day);

    /// <summary>0 without an activity, 1 to 30 while it runs, and 31 when it is over.</summary>
    public static int GetTodayIndex()
    {
        if (EndTime == 0)
            return 0;
        var left = (long)(EndTime - GlobalFuncTime.CurrentTimeMillis());
        return left < 0 ? Days + 1 : Days - (int)(left / TimeSpan.MillisecondsPerDay);
    }

    public static bool HasKey(int day) => Record.GetIntArray("hasWinArray").ElementAtOrDefault(day - 1) == 1;

    public static int GetKeyCount() => Enumerable.Range(1, Math.Clamp(GetTodayIndex(), 0, Days)).Count(HasKey);

    /// <summary>The keys that a chest needs. One that the record says nothing of needs them all.</summary>
    public static int TargetOf(int chest) =>
        Record.GetIntArray("targetCount").ElementAtOrDefault(chest) is > 0 and var keys ? keys : Days;

    public static MonthChest StateOf(int chest) =>
        (MonthChest)Record.GetIntArray("chestBtnStatus").ElementAtOrDefault(chest);

    public static void SetState(int chest, MonthChest state)
    {
        Player.MonthActivity["chestBtnStatus"] = Json.ArrayOf(
            Enumerable.Range(0, Chests).Select(each => (int)(each == chest ? state : StateOf(each)))
        );
        Player.Save();
    }

    public static void MarkChestOpened(int chest)
    {
        SetState(chest, MonthChest.Opened);
        PrizeClaims.Instance.Report(
            PrizeClaims.ResultReport,
            new Json
            {
                ["type"] = VkConst.ActivityKey.monthactivity,
                ["sn"] = Sn,
                ["result"] = new Json { ["id"] = chest + 1 },
            }
        );
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_MONTH_ACTIVITY_CHEST_STATUS_CHANGE);
        BIClientLog.MONTH_ACTIVITY_CHEST_REWARD($"{chest + 1}", $"{GetKeyCount()}", $"{GetTodayIndex()}", Sn);
    }

    /// <summary>Starts without keys when the listed month is a new one, and notes a new day.</summary>
    public static void Join()
    {
        if (IsOn && Event.GetString("sn") != Sn)
        {
            var record = Player.MonthActivity;
            (record["sn"], record["endTime"]) = (Event.GetString("sn"), Event.GetInt64("end_time"));
            (record["hasWinArray"], record["chestBtnStatus"]) = (
                Json.ArrayOf(new int[Days]),
                Json.ArrayOf(new int[Chests])
            );
            Player.Save();
        }
        if (GetTodayIndex() is not 0 and var today && today != Record.GetInt("today"))
        {
            BIClientLog.MONTH_ACTIVITY_UNLOCK_LEVEL($"{today}");
            Player.MonthActivity["today"] = today;
            Player.Save();
        }
    }

    /// <summary>True the first time that it is asked.</summary>
    public static bool TakeGuide()
    {
        if (Record.GetInt("hasGuideWindow") != 0)
            return false;
        Player.MonthActivity["hasGuideWindow"] = 1;
        Player.Save();
        return true;
    }
}

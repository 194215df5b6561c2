namespace Cubby.Events;

/// <summary>The player's progress in the treasure hunt, where each won main level earns a piece of the map.</summary>
static class TreasureHunt
{
    const int UsualStartLevel = 28;

    public enum Stage
    {
        Hunting = 0,
        ChestReady = 2,
        ChestOpened = 3,
    }

    public static int StartLevel =>
        LayerConfigModel.Instance.Activity[VkConst.ActivityKey.treasureHunt]?.GetInt() ?? UsualStartLevel;

    /// <summary>A hunt is listed, and this player has not finished it.</summary>
    public static bool IsOn =>
        Event is not null
        && Player.CurrentLevel >= LayerConfigModel.Instance.ActivityShowLevel(VkConst.ActivityKey.treasureHunt)
        && (IsLocked || Status != Stage.ChestOpened);

    public static bool IsLocked => Player.CurrentLevel < StartLevel;
    public static long EndTime => Event.GetInt64("end_time");
    public static long MillisLeft => EndTime - CountDownTimer.CurrentTimeMillis();
    public static string Sn => Record.GetString("currentStatus", "sn");
    public static int Count => Record.GetInt("huntCount");
    public static int Target => Record.GetInt("target");

    /// <summary>The pieces that the listed hunt asks for now, which the record's target follows only after a level.</summary>
    public static int EventTarget => Math.Max(1, Event.GetInt("prop_target"));
    public static bool IsChestReady => !IsLocked && (Status == Stage.ChestReady || Count >= Target);

    public static Stage Status
    {
        get => (Stage)Record.GetInt("currentStatus", "score");
        set
        {
            Record.EnsureObject("currentStatus")["score"] = (int)value;
            Player.Save();
        }
    }

    static UserInfoModel Player => UserInfoModel.Instance;
    static Json Record => Player.HallHuntData;
    static Json? Event => ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.treasureHunt);

    /// <summary>Starts with an empty map when the listed hunt is a new one.</summary>
    public static void Join()
    {
        if (Event is not { } hunt || IsLocked || hunt.GetString("sn") == Sn)
            return;
        (Record["huntCount"], Record["target"]) = (0, EventTarget);
        Record.EnsureObject("currentStatus")["sn"] = hunt.GetString("sn");
        Status = Stage.Hunting;
    }

    /// <summary>The chest has been opened, and gave these rewards.</summary>
    public static void Finish(Json rewards)
    {
        Record["huntCount"] = 0;
        Status = Stage.ChestOpened;
        PrizeClaims.Instance.Report(PrizeClaims.ResultReport, new Json { ["result"] = rewards, ["sn"] = Sn });
    }
}

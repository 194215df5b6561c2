namespace Cubby.Frame;

static partial class VkConst
{
    /// <summary>A task's progress: count and target.</summary>
    public const string NumBlackWord = "{0}/{1}";

    /// <summary>An unfinished task's progress, with the count in green.</summary>
    public const string NumRedWord = "<color=#68AA02>{0}</color>/{1}";

    /// <summary>The folder of each skin number.</summary>
    public static readonly IReadOnlyList<string> Skin = [.. Enumerable.Range(0, 7).Select(number => $"Skin{number}/")];

    /// <summary>The A/B serials that this version accepts: 11 to 100, without 12.</summary>
    public static readonly IReadOnlyList<string> UseABVersion =
    [
        "11",
        .. Enumerable.Range(13, 88).Select(serial => $"{serial}"),
    ];

    /// <summary>The medal match's leagues, by grade.</summary>
    public static readonly IReadOnlyList<string> MedalMatchName =
    [
        "wooden",
        "bronze",
        "silver",
        "gold",
        "diamond",
        "master",
    ];

    public static readonly IReadOnlyDictionary<int, string> RANK_ICON = new Dictionary<int, string>
    {
        [1] = TeamBadgePos + "number1",
        [2] = TeamBadgePos + "number2",
        [3] = TeamBadgePos + "number3",
    };

    /// <summary>The picture of each kind of daily challenge, in the activities' folder of the skin.</summary>
    public static readonly IReadOnlyDictionary<int, string> DailyCollectResName = new Dictionary<int, string>
    {
        [DailyCollectType.rocket] = "DC_rocket",
        [DailyCollectType.bomb] = "DC_bomb",
        [DailyCollectType.disco] = "DC_disco",
        [DailyCollectType.rocketBomb] = "DC_rocketbomb",
        [DailyCollectType.bombBomb] = "DC_bombbomb",
        [DailyCollectType.discoDisco] = "DC_discodisco",
        [DailyCollectType.moveCount] = "DC_moves",
    };

    /// <summary>Ad placements that are counted and limited under another's name.</summary>
    public static readonly IReadOnlyDictionary<string, string> WindowAdMap = new Dictionary<string, string>
    {
        ["RedpaperBannerHw_auto"] = ADBtnPos.RedpaperBannerHW,
        ["RedpaperBannerHw_click"] = ADBtnPos.RedpaperBannerHW,
    };

    /// <summary>Each daily task's place in the list of task icons.</summary>
    public static readonly IReadOnlyDictionary<string, int> TaskToImage = new Dictionary<string, int>
    {
        [HallTaskType.SendHearts] = 0,
        [HallTaskType.PassLevelNormal] = 1,
        [HallTaskType.CollectStar] = 1,
        [HallTaskType.PassLevelByThreeStar] = 1,
        [HallTaskType.PassLevelByFirst] = 1,
        [HallTaskType.EnterGame] = 1,
        [HallTaskType.UseProps] = 2,
        [HallTaskType.UseCoins] = 3,
        [HallTaskType.WatchAdByReward] = 4,
        [HallTaskType.WatchAdByInsert] = 4,
        [HallTaskType.WatchAdByReIn] = 4,
        [HallTaskType.OpenStartChest] = 5,
        [HallTaskType.OpenLevelChest] = 5,
        [HallTaskType.OpenStLvChest] = 5,
        ["cb_UseProp"] = 6,
    };

    /// <summary>The daily tasks that show a progress text; each is its own key in the word tables.</summary>
    public static readonly IReadOnlySet<string> TaskToWord = TaskToImage.Keys.Except(["cb_UseProp"]).ToHashSet();
}

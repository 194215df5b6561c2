/*
 * Builds the first ad settings tree and completes one that was saved earlier. StartAfresh replaces
 * Data as a whole, while Repair works in place, filling gaps and resetting the counts that last
 * for one run. Both can take the reward and display tables from Defaults through
 * TakePackagedTables, Repair only when the tree has no mainAdOpenLevel. Repair also gives newer
 * placements their limits, and tells them by their missing day counts.
 */
using static Cubby.Frame.VkConst.ADBtnPos;
using static Cubby.Frame.VkConst.ADInfo;
using Switch = Cubby.Frame.VkConst.ADSwitch;

namespace Cubby.Shop;

// The first tree, and what a tree of an older version lacks.
sealed partial class AdsConfigModel
{
    // The start level and the daily maximum that an old tree gets for a newer placement.
    const int LimitOfNewPlacement = 10;
    const int SideBoxesPerDay = 5;

    static readonly string[] FirstPlacements =
    [
        MainStartWindow,
        MainSuccessWindow,
        MainFailWindow,
        MainAddMovesWindow,
        MainSurpriseBox,
        MainLivesWindow,
        MainDailyGift,
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this list has to stay below
    /// FirstPlacements and above Counted; a list spread before it is set would be null and throw.
    /// </summary>
    static readonly string[] CountedByDay =
    [
        .. FirstPlacements,
        MainChestDouble,
        MainDailyDouble,
        MainLastFive,
        MainFirstMove,
    ];

    static readonly string[] Counted =
    [
        SideStartWindow_Past,
        SideAddMovesWindow,
        SideLevelLastFive,
        SideLevelFirstMove,
        SideLevelSurpriseBox,
        SideLittlePlane,
        .. CountedByDay,
        MainMascotSkill,
        MainLittlePlane,
        MainSuccessWindowInfo,
        SideLevelSuccessWindowInfo,
        RedBagWindowInfo,
        OpenScreen,
        MainBannerStart,
        MainBannerFail,
        MainBannerSuccess,
        SideBannerStart,
        SideBannerFail,
        SideBannerSuccess,
        MainBannerMoves,
        SideBannerMoves,
        RedpaperBannerHW,
    ];

    void StartAfresh()
    {
        Data = new()
        {
            ["ad_sn"] = "",
            ["hasPlayTimes"] = Zeros(Counted),
            ["todayTime"] = 0,
        };
        TakePackagedTables(CountedByDay);
        Data["SurprisedBox"] = FirstBox();
    }

    // The counts of a run: each start of the game begins them again, where the others wait for the day's reset.
    static readonly string[] CountedByRun =
    [
        MainSuccessWindowInfo,
        SideLevelSuccessWindowInfo,
        RedBagWindowInfo,
        SideLevelSurpriseBox,
    ];

    // Whatever else is there stays, today's counts above all: a restart lifts no other daily limit.
    void Repair()
    {
        Data["ad_sn"] ??= "";
        Data["SurprisedBox"] ??= FirstBox();
        AddZeros(SurprisedBox, "seconds");
        // The shorter list leaves MainChestDouble and MainFirstMove out of the new day counts, so
        // both checks below still run and write their limits into the fresh tables.
        if (!Data.ContainsKey("mainAdOpenLevel"))
            TakePackagedTables(FirstPlacements);
        if (DisplayConfig?["switch"] is { IsObject: true } switches)
            AddZeros(switches, Switch.MainInfoSwitch, Switch.MasterInfoSwitch, Switch.SideInfoSwitch);
        if (Data["hasPlayTimes"] is { IsObject: true } plays)
            Array.ForEach(CountedByRun, key => plays[key] = 0);

        var days = Data.EnsureObject("mainDayTimes");
        if (!days.ContainsKey(MainChestDouble))
        {
            AddLimits(MainChestDouble, MainDailyDouble, MainLastFive, SideLevelLastFive);
            if (DisplayConfig?["maxAdsTimes"] is { IsObject: true } maxima)
                maxima[SideLevelSurpriseBox] ??= SideBoxesPerDay;
        }
        if (!days.ContainsKey(MainFirstMove))
            AddLimits(MainFirstMove, SideLevelFirstMove);

        // These zeros come after the limits: added sooner, they would supply the very keys that
        // the two checks above look for, and the limits would not be written.
        string[] byDay = [.. CountedByDay, SideStartWindow_Past, SideStartWindow_Today];
        AddZeros(days, byDay);
        AddZeros(Data.EnsureObject("mainOpenDays"), byDay);
        AddZeros(Plays, Counted);
    }

    void TakePackagedTables(string[] countedByDay)
    {
        Data["mainADRewardVersion"] = "0";
        Data["mainAdOpenLevel"] = UsualStartLevel;
        Data["mainDayTimes"] = Zeros(countedByDay);
        Data["mainOpenDays"] = Zeros(countedByDay);
        // Cloned, so that limits written to this tree later don't change the packaged defaults.
        Data["mainADRewardConfig"] = Defaults.Tree?["reward"]?.Clone();
        Data["displayConfig"] = Defaults.Tree.Get("display", "noad_free")?.Clone();
    }

    void AddLimits(params string[] placements)
    {
        // Overwrites a limit already there with 10, so the caller first checks that the placements
        // are new. A table that is missing or isn't an object is passed over.
        foreach (var table in new[] { DisplayConfig?["startLevel"], DisplayConfig?["maxAdsTimes"] })
            if (table is { IsObject: true })
                Array.ForEach(placements, placement => table[placement] = LimitOfNewPlacement);
    }

    static Json FirstBox() => Json.Parse("""{"isad": 1, "id": 1, "count": 20, "multiple": 1, "seconds": 0}""");

    static Json Zeros(IEnumerable<string> keys) => AddZeros(new(), keys);

    /// <summary>
    /// Changes the given table in place and keeps what it holds: {a: 3} with the keys a and b
    /// becomes {a: 3, b: 0}.
    /// </summary>
    static Json AddZeros(Json table, params IEnumerable<string> keys)
    {
        foreach (var key in keys)
            table[key] ??= 0;
        return table;
    }
}

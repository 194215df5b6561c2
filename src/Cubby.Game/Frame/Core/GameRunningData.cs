namespace Cubby.Frame;

/// <summary>What the scenes hand to one another during a run. None of it is saved.</summary>
sealed class GameRunningData : Singleton<GameRunningData>
{
    /// <summary>A level is being loaded or played.</summary>
    public bool IsGaming { get; set; }

    /// <summary>The current login is a guest's.</summary>
    public bool IsLogout { get; set; } = true;

    /// <summary>The overlay that waits for the device's answer is up.</summary>
    public bool IsWaittingSDK { get; set; }

    /// <summary>In this level's fail flow, the player has watched the ad that keeps the crown streak.</summary>
    public bool IsWatchCrownAd { get; set; }

    /// <summary>That ad has yet to be counted among the player's medal pop-ups.</summary>
    public bool IsAddUserPupopCount { get; set; }

    public LastGameData LastGameData { get; set; } = new();
    public LastHallData LastHallData { get; set; } = new();
}

/// <summary>The result of the last finished level, from which the lobby plays its rewards.</summary>
/// <param name="GainStar">Stars toward the star chest.</param>
sealed record LastGameData(int Level = -1, int GainStar = -1, bool WinFlag = false)
{
    public float Score { get; init; }
    public int Star { get; init; }
    public int CrownLevel { get; set; }
    public int DailyCollectNum { get; init; }

    /// <summary>A side level was won for the first time.</summary>
    public bool NeedPlayKeyAni { get; init; }

    /// <summary>The medal match's play count at the win.</summary>
    public int WinPlayTimes { get; init; } = 1;
}

/// <summary>What the lobby showed when it was left, so that it can animate the difference on its return.</summary>
sealed class LastHallData(
    int level = -1,
    int crownLevel = -1,
    int hallHuntData = -1,
    int hallDailyCollectData = 0,
    int hallBoxStar = 0
)
{
    public int Level { get; set; } = level;

    /// <summary>The stars that the star chest held.</summary>
    public int HallBoxStar { get; set; } = hallBoxStar;

    /// <summary>-1 while no crown event runs.</summary>
    public int CrownLevel { get; set; } = crownLevel;
    public int HallHuntData { get; set; } = hallHuntData;

    /// <summary>The daily challenge's progress, until its button has flown the last level's count in.</summary>
    public int HallDailyCollectData { get; set; } = hallDailyCollectData;
}

namespace Cubby.Lobby;

/// <summary>The arithmetic of lives. They come back with time, but only when <see cref="ReCalculate"/> is asked.</summary>
static class HeartHelper
{
    const float MillisPerHour = 3_600_000;

    /// <summary>Milliseconds for one life. A segment without a usable period gets the usual one.</summary>
    public static float RecoveryHeartTime =>
        LayerConfigModel.Instance.HoursPerLife is > 0 and var hours
            ? (float)hours * MillisPerHour
            : VkConst.HeartData.RecoveryHeartTime;

    public static bool IsFull => Player.Lives == MaxHeart;

    static int MaxHeart => VkConst.HeartData.MaxHeart;
    static double Now => GlobalFuncTime.CurrentTimeMillis();
    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>
    /// Credits the lives earned since the last one. A clock that was set back takes whole periods' lives back, but no
    /// more than there are, and gives as many again once it is set forward.
    /// </summary>
    public static void ReCalculate()
    {
        var before = Player.Lives;
        // The stamp moves back only by the periods whose lives were taken, so that setting the clock forward again
        // returns those and no more.
        var periods = Math.Max(
            Math.Truncate((Now - Player.LastRecoveryTime) / RecoveryHeartTime),
            -Math.Max(before, 0)
        );
        if (before + periods < MaxHeart)
            (Player.Lives, Player.LastRecoveryTime) = (
                (int)(before + periods),
                Player.LastRecoveryTime + RecoveryHeartTime * periods
            );
        else
            Fill();
        Player.Save();
        if (Player.Lives > before)
            BIClientLog.LIVE_COIN_DETAIL("pro_hearts", "automatic_recovery_lives", Player.Lives - before);
    }

    public static void GainAHeart() => ReCalculate();

    public static bool IsInfiniteStrength() => Player.InfiniteStrengthEndTime > Now;

    /// <summary>Spends a life for a level start. False, spending nothing, when there is none left.</summary>
    public static bool ReduceHeart()
    {
        ReCalculate();
        if (IsInfiniteStrength())
            return true;
        if (Player.Lives < 1)
            return false;
        if (IsFull)
            Player.LastRecoveryTime = Now;
        Player.Lives--;
        Player.Save();
        return true;
    }

    /// <summary>False when the lives are full.</summary>
    public static bool AddOneHeart()
    {
        if (IsFull)
            return false;
        Player.Lives++;
        Player.Save();
        return true;
    }

    public static void AddFullHeart()
    {
        if (!IsFull)
            FillAndAnnounce();
    }

    /// <summary>Fills the lives and makes them unlimited for some milliseconds more.</summary>
    public static void AddFullHeart(double timeOfDuration)
    {
        Player.InfiniteStrengthEndTime = Math.Max(Player.InfiniteStrengthEndTime, Now) + timeOfDuration;
        FillAndAnnounce();
    }

    /// <summary>When the player's countdown ends: that of unlimited lives or to the next life; -1 when they are full.</summary>
    public static double GetNextRecoverTimeStamp()
    {
        if (IsInfiniteStrength())
            return Player.InfiniteStrengthEndTime;
        return IsFull ? -1 : Player.LastRecoveryTime + RecoveryHeartTime;
    }

    /// <summary>Milliseconds to the next life; -1 when they are full.</summary>
    public static double GetNextRecoverTime()
    {
        ReCalculate();
        return IsFull ? -1 : RecoveryHeartTime - (Now - Player.LastRecoveryTime);
    }

    /// <summary>Milliseconds until the lives are full; -1 when they are.</summary>
    public static double GetMaxRecoverTime() =>
        GetNextRecoverTime() is > 0 and var next
            ? next + (double)RecoveryHeartTime * (MaxHeart - Player.Lives - 1)
            : -1;

    static void Fill() => (Player.Lives, Player.LastRecoveryTime) = (MaxHeart, Now);

    static void FillAndAnnounce()
    {
        Fill();
        Player.Save();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_HEART);
    }
}

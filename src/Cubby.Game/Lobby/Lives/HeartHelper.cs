namespace Cubby.Lobby;

/// <summary>The rules of lives.</summary>
static class HeartHelper
{
    // TODO(lobby): regeneration, spending and refills.
    /// <summary>Extends unlimited lives by some milliseconds, and fills the lives up.</summary>
    public static void AddFullHeart(double timeOfDuration)
    {
        var user = UserInfoModel.Instance;
        var now = GlobalFuncTime.CurrentTimeMillis();
        user.InfiniteStrengthEndTime = Math.Max(user.InfiniteStrengthEndTime, now) + timeOfDuration;
        user.Lives = VkConst.HeartData.MaxHeart;
        user.LastRecoveryTime = now;
        user.Save();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_HEART);
    }
}

namespace Cubby.Events;

/// <summary>The month activity and its side levels.</summary>
static class MonthActivityHelper
{
    // TODO(events): days, keys and chests.
    public static bool IsInSideLevel => VkConst.IsInSideLevel;

    public static int SideLevelIndex => VkConst.SideLevelIndex;

    public static void SetInSideLevel(bool isInSideLevel, int day) =>
        (VkConst.IsInSideLevel, VkConst.SideLevelIndex) = (isInSideLevel, day);

    public static bool IsGm { get; set; }

    public static int GetTodayIndex() => SideLevelIndex;
}

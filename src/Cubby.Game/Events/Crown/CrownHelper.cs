namespace Cubby.Events;

/// <summary>The winning streak.</summary>
// TODO(events): its rewards, and clearing it on NOTICE_CROWN_LEVEL_CLEAR.
static class CrownHelper
{
    public static void CrownLevelResume()
    {
        if (MonthActivityHelper.IsInSideLevel)
            return;
        UserInfoModel.Instance.CrownLevel = GameRunningData.Instance.LastGameData.CrownLevel;
        UserInfoModel.Instance.Save();
    }

    /// <summary>Takes the streak out of the record for the length of a level, so that leaving it by any way loses it.</summary>
    public static void CrownLevelClear()
    {
        if (MonthActivityHelper.IsInSideLevel)
            return;
        GameRunningData.Instance.LastGameData.CrownLevel = UserInfoModel.Instance.CrownLevel;
        UserInfoModel.Instance.CrownLevel = 0;
        UserInfoModel.Instance.Save();
    }
}

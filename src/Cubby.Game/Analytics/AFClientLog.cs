namespace Cubby.Analytics;

/// <summary>Reports purchases, logins, registrations and level progress to the attribution service.</summary>
static class AFClientLog
{
    static readonly int[] LevelMilestones = [15, 20, 35, 50, 75, 100];

    static IAttribution? Attribution => Stage.Current.FindService<IAttribution>();

    public static void AF_PURCHASE(float revenue) =>
        Report(
            "af_purchase",
            ("af_revenue", revenue),
            ("sdkUserId", SDKBaseInfo.UserInfo.UserId),
            ("level", UserInfoModel.Instance.GetInt("server", "currentLevel")),
            ("uuid", UserInfoModel.Instance.GetInt64("userId"))
        );

    public static void AF_LOGIN(long uid) => Report("af_login", ("uid", uid));

    public static void AF_REGISTRATION(long uid)
    {
        Report("af_registration", ("uid", uid));
        Attribution?.SetCustomerUserId($"{uid}");
    }

    /// <summary>Reports the level, and with it, every time, the highest milestone that it has reached.</summary>
    public static void AF_LEVEL_ACHIEVED(int level)
    {
        Report("af_level", ("af_curlevel", level));
        if (LevelMilestones.LastOrDefault(milestone => level >= milestone) is > 0 and var reached)
            Report($"af_level_{reached}", ("af_curlevel", level));
    }

    public static void Report(string name, params (string Key, object? Value)[] fields) =>
        Attribution?.ReportEvent(
            name,
            fields.ToDictionary(field => field.Key, field => BIClientLog.Format(field.Value))
        );
}

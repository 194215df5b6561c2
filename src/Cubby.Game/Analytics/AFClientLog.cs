namespace Cubby.Analytics;

/// <summary>Reports purchases, logins, registrations and level progress to the attribution service.</summary>
static class AFClientLog
{
    // The milestones of level progress, highest first: a level reports the first that it has reached.
    static readonly (int Level, string Name)[] LevelMilestones =
    [
        (100, "af_level_100"),
        (75, "af_level_75"),
        (50, "af_level_50"),
        (35, "af_level_35"),
        (20, "af_level_20"),
        (15, "af_level_15"),
    ];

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
        if (LevelMilestones.FirstOrDefault(milestone => level >= milestone.Level).Name is { } reached)
            Report(reached, ("af_curlevel", level));
    }

    public static void Report(string name, params (string Key, object? Value)[] fields) =>
        Attribution?.ReportEvent(
            name,
            fields.ToDictionary(field => field.Key, field => BIClientLog.Format(field.Value))
        );
}

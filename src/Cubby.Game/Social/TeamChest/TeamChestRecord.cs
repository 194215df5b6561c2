/*
 * Wraps the event list's JSON entry for the team chest and reads each value from it on demand.
 * Current is null when the list has no such entry, so callers test it before use.
 */
namespace Cubby.Social;

/// <summary>The team chest's item of the event list.</summary>
readonly record struct TeamChestRecord(Json Tree)
{
    public const int Unknown = -1;
    public const int Collecting = 1;
    public const int Earned = 4;
    public const string Picture = "kit/chest:red";
    public const string OpenPicture = Picture + ":open";

    public static TeamChestRecord? Current =>
        ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.teamChest) is { } tree ? new(tree) : null;

    public string Sn => Tree.GetString("sn");
    public int Status => Tree.GetInt("status");
    /// <summary>
    /// In milliseconds, on the clock of CountDownTimer.CurrentTimeMillis, with which StateWord
    /// compares it.
    /// </summary>
    public long EndTime => Tree.GetInt64("end_time");
    public int Stars => Tree.GetInt("star_total");
    public int Target => Tree.GetInt("prop_target");
    public bool IsRewarded => Tree.GetBool("reward");
    /// <summary>
    /// Meeting the target exactly is enough: 40 of 40 is true, 39 of 40 is false.
    /// </summary>
    public bool IsReached => Stars >= Target;
    public string Progress => $"{Stars}/{Target}";

    /// <summary>The word that says how things stand.</summary>
    public string StateWord =>
        Status switch
        {
            Collecting when EndTime > CountDownTimer.CurrentTimeMillis() => "Tchest_joining",
            Earned => "Tchest_success",
            _ => IsRewarded ? "Tchest_success" : "Tchest_failed",
        };
}

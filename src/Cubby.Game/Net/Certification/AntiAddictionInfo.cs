/*
 * Turns the device's report on a player's limits into yes-or-no answers and Chinese sentences for
 * the limit window. ShellFacade replaces the whole record on each report, and every property reads
 * Data afresh. Describe picks a sentence by mode and verification, and fills it through Time, Yuan
 * and NextLogin.
 */
namespace Cubby.Net;

enum LimitMode
{
    Locked,
    RemainingTime,
    Payments,
}

/// <summary>What the device says of a player's limits, and the regulation's own wording for each.</summary>
sealed record AntiAddictionInfo(Json? Data)
{
    const int CentsPerYuan = 100;

    public bool IsLimited => Data.GetBool("isLimited");
    /// <summary>
    /// Zero seconds left is not yet out of time; only a negative remainTime or the device's own
    /// flag is.
    /// </summary>
    public bool IsOutOfTime => IsLimited || Data.GetInt("remainTime") < 0;
    public bool IsVerified => Data.GetBool("varified");
    public bool IsAdult => Data.GetBool("isAdult");

    /// <summary>
    /// Only the date of the sum is kept, and the hour is printed as midnight: 14400 seconds from
    /// 20:00 on 1 May gives 2 May, 0时0分.
    /// </summary>
    string NextLogin => $"{Clock.Now.AddSeconds(Data.GetInt("resetTime")):yyyy年MM月dd日}0时0分";

    /// <summary>A duration in words, without its whole days.</summary>
    public static string ConvertTime(int seconds) =>
        TimeSpan.FromSeconds(seconds) switch
        {
            { Hours: >= 1, Minutes: >= 1 } time => $"{time.Hours}小时{time.Minutes}分钟",
            { Hours: >= 1 } time => $"{time.Hours}小时",
            { Minutes: >= 1 } time => $"{time.Minutes}分钟",
            var time => $"{time.Seconds}秒",
        };

    /// <summary>
    /// A mode outside the enum gives an empty text.
    /// </summary>
    public string Describe(LimitMode mode) =>
        (mode, IsVerified) switch
        {
            (LimitMode.Locked, true) =>
                $"您的游戏游戏时长已达上限，根据国家法规的要求，您在一段时间内无法登录游戏，您下次可登录时间为{NextLogin}，请合理安排游戏时间。",
            (LimitMode.Locked, false) =>
                $"您的游戏游戏时长已达上限，根据国家法规的要求，未实名用户15日内可体验游戏{Time("limitTime")}，您下次可登录时间为{NextLogin}，请合理安排游戏时间。",
            (LimitMode.RemainingTime, true) =>
                $"您今日已使用{Time("onlineTime")}，根据国家法规的要求，未成年人用户每日游戏时间不超过{Time("limitTime")}，"
                    + $"您将在{Time("remainTime")}后到达今日的游戏时间上限。请合理安排游戏时间。",
            (LimitMode.RemainingTime, false) =>
                $"您已试玩{Time("onlineTime")}，根据国家法规的要求，未实名用户每15天可体验{Time("limitTime")}，"
                    + $"您将在{Time("remainTime")}后到达到限制，请及时完成实名认证，合理安排游戏时间。",
            (LimitMode.Payments, true) =>
                $"根据国家法规的要求，您的消费限额为:\n单笔{Yuan("payLimit")}元，每月最多{Yuan("mouthPayLimit")}元，"
                    + $"您当前剩余额度为{Yuan("remainingCharge")}元。\n请适度娱乐，理性消费。",
            (LimitMode.Payments, false) => "根据国家法规的要求，未实名用户不能付费消费。\n请适度娱乐，理性消费。",
            _ => "",
        };

    string Time(string key) => ConvertTime(Data.GetInt(key));

    /// <summary>
    /// Whole yuan only, since the division drops the rest: 1050 becomes 10.
    /// </summary>
    long Yuan(string key) => Data.GetInt64(key) / CentsPerYuan;
}

using System.Globalization;

namespace Cubby.Net;

/// <summary>The local notifications that call the player back, scheduled whenever the game is left.</summary>
static class Reminders
{
    const int FirstWakingHour = 7;
    const int MostLivesToAsk = 4;
    const int MostGiftsToAsk = 9;
    const int StarChestStars = 20;

    // The two calls back begin with the selector that asks for a title's symbols in colour.
    const string Emoji = "\uFE0F";

    static readonly TimeSpan Soon = TimeSpan.FromMinutes(1);

    static UserInfoModel Player => UserInfoModel.Instance;

    public static void Schedule()
    {
        Notificator();
        SendByDay(2, TimeSpan.FromHours(12), "PN_refiful_title", "PN_refful_stn");
        SendByDay(1, TimeSpan.FromHours(18), "PN_RBag_title", "PN_RBag_stn");
        RemindOfLives();
        RemindOfChests();
    }

    /// <summary>The two calls back after two and three days, which come whatever the hour.</summary>
    static void Notificator()
    {
        Send(
            5,
            TimeSpan.FromDays(2),
            "PN_call2d_title",
            string.Format(
                CultureInfo.InvariantCulture,
                GetWordString("PN_call_2d_stn") ?? "",
                GetWordString("Game_Name")
            ),
            Emoji
        );
        Send(6, TimeSpan.FromDays(3), "PN_call3d_title", GetWordString("PN_call3d_stn"), Emoji);
    }

    /// <summary>Whether a reminder due so many seconds from now would come after the night.</summary>
    static bool IsDelayTimeQualified(long delaySec) =>
        GlobalFuncTime.GetNewLocalDataTime(delaySec).Hour >= FirstWakingHour;

    static void RemindOfLives()
    {
        var lives = Player.Lives;
        var gifts = Player.LiveList.Count;
        var nextRequest = Player.GetDouble("game", "nextRequestHelpTime") * TimeSpan.MillisecondsPerSecond;
        var untilRequest = (long)(nextRequest - GlobalFuncTime.CurrentTimeMillis());
        if (lives <= MostLivesToAsk && gifts <= MostGiftsToAsk && untilRequest > 0)
            SendByDay(3, TimeSpan.FromMilliseconds(untilRequest), "PN_ask_life_title", "PN_ask_life_stn");
        if (lives == 0 && gifts > 0 && !GameRunningData.Instance.IsGaming)
            SendByDay(4, Soon, "PN_inboxlife_title", "PN_inboxlife_stn");
    }

    static void RemindOfChests()
    {
        if (Player.CurrentLevel >= Player.LevelChestLevel && Prefs.GetInt("NeedNotifyRewardMilestone") == 0)
            SendByDay(7, Soon, "PN_Milestonechest_titile", "PN_Milestonechest_stn");
        if (Player.StarChestStars >= StarChestStars && Prefs.GetInt("NeedNotifyRewardStar") == 0)
            SendByDay(8, Soon, "PN_Starchest_title", "PN_Starchest_stn");
    }

    static void SendByDay(int id, TimeSpan delay, string titleWord, string messageWord)
    {
        if (IsDelayTimeQualified((long)delay.TotalSeconds))
            Send(id, delay, titleWord, GetWordString(messageWord));
    }

    // Every reminder is presented alike: on black, with a sound and a light, without vibrating.
    static void Send(int id, TimeSpan delay, string titleWord, string? message, string before = "") =>
        Stage
            .Current.FindService<ILocalNotifications>()
            ?.Send(
                new(
                    id,
                    delay,
                    before + GetWordString(titleWord),
                    message ?? "",
                    Background: Colour.Black,
                    Sound: true,
                    Vibrate: false,
                    Lights: true,
                    BigIcon: "",
                    SoundName: null,
                    Channel: "default",
                    Actions: []
                )
            );

    // A reminder whose words are missing goes out without them rather than logging from the background.
    static string? GetWordString(string key) => Word.Find(key);
}

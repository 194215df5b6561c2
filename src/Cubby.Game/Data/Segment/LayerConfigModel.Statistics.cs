/*
 * Counts the player's attempts, revives, move shortages and play time, and reports them to the
 * server. InitLevel, called from Init, restores the unconfirmed attempts and subscribes the
 * handlers; from then on the game's notices drive most of the work. A level start opens an
 * attempt, a win sends the attempts table, and the server's reply removes the levels it names. The
 * counters are kept in Prefs, while playedLevel and runStart are set anew in each run.
 * GetGroupParam sends LevelTimeOffset and ReviveCount with its requests, and OnChangeDay zeroes
 * the daily figures.
 */
using Keys = Cubby.Frame.VkConst.LayerLevelConst;

namespace Cubby.Data;

// How the player plays: what the server sorts players into segments by, and what the difficulty follows.
sealed partial class LayerConfigModel
{
    readonly VisitTimer levelVisits = new("level", Keys.SumLevelTime);
    readonly VisitTimer houseVisits = new("house", Keys.SumHouseTime);

    // By level, until the server has confirmed them.
    Json attempts = new();
    /// <summary>
    /// Set in OnGameStart; revives and wins are filed under it, so a level start has to come before
    /// them in each run.
    /// </summary>
    string playedLevel = "";
    int runStart;

    /// <summary>Levels passed today.</summary>
    public int DayPassLevel
    {
        get => Prefs.GetInt(Keys.DayPassLevel);
        set => Prefs.SetInt(Keys.DayPassLevel, value);
    }

    /// <summary>Attempts at the current level.</summary>
    public int TryLevel
    {
        get => Prefs.GetInt(Keys.TryLevel);
        set => Prefs.SetInt(Keys.TryLevel, value);
    }

    /// <summary>How often the moves have run out in the current level.</summary>
    public int NoMoveLevel
    {
        get => Prefs.GetInt(Keys.NoMoveLevel);
        private set => Prefs.SetInt(Keys.NoMoveLevel, value);
    }

    /// <summary>Failed attempts before the last win.</summary>
    public int LastFailLevel
    {
        get => Prefs.GetInt(Keys.LastFailLevel);
        private set => Prefs.SetInt(Keys.LastFailLevel, value);
    }

    /// <summary>How often the moves ran out before the last win.</summary>
    public int LastNoMoveTime
    {
        get => Prefs.GetInt(Keys.LastNoMoveLevel);
        private set => Prefs.SetInt(Keys.LastNoMoveLevel, value);
    }

    /// <summary>Revives bought in the current attempt.</summary>
    public int ReviveCount
    {
        get => Prefs.GetInt(Keys.LevelReviveCount);
        private set => Prefs.SetInt(Keys.LevelReviveCount, value);
    }

    /// <summary>The most revives ever bought in one attempt.</summary>
    public int ReviveMaxCount
    {
        get => Prefs.GetInt(Keys.LevelMaxReviveCount);
        private set => Prefs.SetInt(Keys.LevelMaxReviveCount, value);
    }

    /// <summary>When the first attempt since the last win began; 0 before it has.</summary>
    public int LevelEnterTime
    {
        // With nothing stored, this reads as runStart, the time at which InitLevel ran; a stored 0
        // comes from OnLevelSuccess.
        get => Prefs.GetInt(Keys.LevelFirstEnterTime, runStart);
        private set => Prefs.SetInt(Keys.LevelFirstEnterTime, value);
    }

    /// <summary>Seconds between the last two level starts.</summary>
    public int LevelTimeOffset
    {
        get => Prefs.GetInt(Keys.LevelTimeOffset);
        private set => Prefs.SetInt(Keys.LevelTimeOffset, value);
    }

    public int SumLevelTime => levelVisits.SecondsToday;
    public int SumHouseTime => houseVisits.SecondsToday;

    /// <summary>Whether the server still wants to hear of the coins that are spent.</summary>
    public bool NeedUploadCoin
    {
        // Counts as on until a reply to a coin report says otherwise.
        get => Prefs.GetString(Keys.LevelNeedUploadCoin, "1") == "1";
        private set => Prefs.SetString(Keys.LevelNeedUploadCoin, value ? "1" : "0");
    }

    static int Now => (int)GlobalFuncTime.CurrentTimeSec();

    public void SetHouseTime(bool isStart) => houseVisits.StartOrEnd(isStart);

    void SetLevelTime(bool isStart) => levelVisits.StartOrEnd(isStart);

    void DiffDayChange() => DayPassLevel = 0;

    void ChangeDayByUserPlayTime() => levelVisits.SecondsToday = houseVisits.SecondsToday = 0;

    /// <summary>
    /// Sets runStart before the handlers are registered, since LevelEnterTime falls back on it.
    /// Stored text that is not a JSON object leaves the attempts empty.
    /// </summary>
    void InitLevel()
    {
        runStart = Now;
        if (Json.TryParse(Prefs.GetString(Keys.PassLevelTime)) is { IsObject: true } stored)
            attempts = stored;

        var bus = EventManager.Instance;
        bus.RegisterListener(Const.Event.NOTICE_LEVEL_START, OnGameStart, this);
        bus.RegisterListener(Const.Event.NOTICE_GAME_START_FINISH, OnBoardReady, this);
        bus.RegisterListener(Const.Event.NOTICE_GAME_NOMOVE, OnGameNoMove, this);
        bus.RegisterListener<int>(Const.Event.NOTICE_LEVEL_REVIVE, OnLevelRevive, this);
        // Only the clock stops here: OnGameStart has already counted the failure.
        bus.RegisterListener(Const.Event.NOTICE_GAME_FAIL, () => SetLevelTime(false), this);
        bus.RegisterListener(Const.Event.NOTICE_LEVEL_SUCCESS, OnLevelSuccess, this);
        bus.RegisterListener<int>(VkConst.Event.NOTICE_USE_COIN, OnUseCoin, this);
        bus.RegisterListener<Json?>("Notice_level_level_pass_success", ServerFinish, this);
        bus.RegisterListener<Json?>("Notice_profile_day_coin_used_num", UseCoinServerFinish, this);
    }

    void SavePassLevelTime() => Prefs.SetString(Keys.PassLevelTime, attempts.ToJson());

    /// <summary>
    /// Makes a zeroed record when the level has none or holds something other than an object.
    /// Callers change the record in place and must then call SavePassLevelTime.
    /// </summary>
    Json AttemptsAtPlayedLevel() =>
        attempts[playedLevel] is { IsObject: true } known
            ? known
            : attempts[playedLevel] = new Json
            {
                [Keys.Level] = playedLevel,
                [Keys.FailNum] = 0,
                [Keys.RelifeNum] = 0,
                [Keys.TimeDuration] = 0,
            };

    // Every attempt counts as a failure until it is won.
    void OnGameStart()
    {
        playedLevel = $"{UserInfoModel.Instance.CurrentLevel}";
        // Retries find a time here and keep it, so the duration sent with a win spans all the
        // attempts since the first.
        if (LevelEnterTime == 0)
            LevelEnterTime = Now;
        AttemptsAtPlayedLevel().Increase(Keys.FailNum);
        ReviveCount = 0;
        SavePassLevelTime();
        SetLevelTime(true);
    }

    /// <summary>
    /// The last start is kept in Prefs, so the gap can span runs. Starts at 1000 and 1090 give 90;
    /// the first ever gives 0.
    /// </summary>
    void OnBoardReady()
    {
        var lastStart = Prefs.GetInt(Keys.LastLevelTime);
        SaveLevelTime(Now, lastStart == 0 ? 0 : Now - lastStart);
    }

    void SaveLevelTime(int lastLevelTime, int levelTimeOffset)
    {
        Prefs.SetInt(Keys.LastLevelTime, lastLevelTime);
        LevelTimeOffset = levelTimeOffset;
    }

    void OnGameNoMove() => NoMoveLevel++;

    /// <summary>
    /// The notice carries the attempt's total, so ReviveCount is overwritten, while the level's
    /// record grows by one per notice.
    /// </summary>
    void OnLevelRevive(int revives)
    {
        ReviveMaxCount = Math.Max(ReviveMaxCount, revives);
        ReviveCount = revives;
        AttemptsAtPlayedLevel().Increase(Keys.RelifeNum);
        SavePassLevelTime();
        // A failure has stopped the clock, so a revive after it starts the clock again; one that
        // is still running is left alone.
        if (!levelVisits.IsRunning)
            levelVisits.Start();
    }

    void OnLevelSuccess()
    {
        var record = AttemptsAtPlayedLevel();
        // Takes back the failure counted at this attempt's start: a win on the third start leaves
        // 2.
        record.Increase(Keys.FailNum, -1);
        record[Keys.TimeDuration] = Now - LevelEnterTime;
        SavePassLevelTime();
        // Sends the whole table, so levels the server has not yet confirmed go out again with each
        // win.
        NetworkManager.Instance.Request(
            "level_level_pass_success",
            new Json { [Keys.LevelList] = attempts, [Keys.ConsecutiveFailBuyStepsTotal] = ReviveMaxCount }
        );
        // Cleared only after the duration has been worked out from it; the next level start then
        // stores a new time.
        LevelEnterTime = 0;
        SetLevelTime(false);
        (LastFailLevel, LastNoMoveTime) = (TryLevel - 1, NoMoveLevel);
        (TryLevel, NoMoveLevel) = (0, 0);
    }

    /// <summary>
    /// Levels that the reply does not name stay stored for the next win's request.
    /// </summary>
    void ServerFinish(Json? reply)
    {
        foreach (var level in reply.GetList(Keys.LevelList))
            attempts.Remove(level.GetString());
        SavePassLevelTime();
    }

    void OnUseCoin(int coins)
    {
        if (NeedUploadCoin)
            NetworkManager.Instance.Request("profile_day_coin_used_num", new Json { ["coin"] = coins });
    }

    /// <summary>
    /// A reply without "day0" leaves the switch as it is. Once it is off, OnUseCoin sends no more
    /// reports.
    /// </summary>
    void UseCoinServerFinish(Json? reply)
    {
        if (reply?["day0"] is { } isFirstDay)
            NeedUploadCoin = isFirstDay.GetBool();
    }
}

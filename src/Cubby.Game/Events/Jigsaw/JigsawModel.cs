namespace Cubby.Events;

/// <summary>
/// The jigsaw: free brushes come once a day, enough of them earn a piece and a small prize, and nine pieces unlock a
/// chapter of the album. Its state is the player record's "server"."jigsaw".
/// </summary>
sealed class JigsawModel : Singleton<JigsawModel>
{
    public const int PUZZLEMAXCOUNT = 9;

    const int UsualGoal = 20;

    List<PropInfo>? currentReward;

    public bool IsOpen => Data.GetBool("is_open");
    public bool IsFinish => Data.GetBool("is_finish");
    public int StartLevel => Data.GetInt("start_level");
    public string Sn => Data.GetString("sn");

    /// <summary>The key of the album's chapter whose picture this is.</summary>
    public string CurrentSn => Data.GetString("current_sn");

    public int PuzzleCount => Data.GetInt("puzzle_count");
    public bool IsComplete => PuzzleCount >= PUZZLEMAXCOUNT;

    /// <summary>The brushes that the next piece takes.</summary>
    public int BrushCountMax => Data["brush_count_max"]?[PuzzleCount].GetInt() is > 0 and { } goal ? goal : UsualGoal;

    public bool IsPieceDue => !IsComplete && BrushCount >= BrushCountMax;
    public bool CanCollect => !IsComplete && !IsFinish && !IsPieceDue;

    /// <summary>Today's free brushes are still to be had.</summary>
    public bool DailyLogin => Data.GetBool("daily_login");
    public int BrushAddDaily => Data.GetInt("brush_add_daily");

    /// <summary>What an ad multiplies the free brushes by.</summary>
    public int BrushPassLevelMultiple => Data.GetInt("brush_pass_level_multiple");

    // These are only ever shown: no level pays brushes.
    public int FirstTryCount => Data.GetInt("first_try_count");
    public int BrushAddPassLevel => Data.GetInt("brush_add_pass_level");
    public bool IsUnderDailyCap => Data.GetInt("pass_level") < Data.GetInt("pass_level_max");

    public int BrushCount
    {
        get => Data.GetInt("brush_count");
        set => Set("brush_count", value);
    }

    /// <summary>The brushes that the player has been shown.</summary>
    public int BrushCountLast
    {
        get => Data.GetInt("brush_count_last");
        set => Set("brush_count_last", value);
    }

    /// <summary>No level has been lost since the last win.</summary>
    public bool IsFirstTry
    {
        get => Data.GetBool("is_first_try");
        set => Set("is_first_try", value);
    }

    static UserInfoModel Record => UserInfoModel.Instance;

    // Looked up each time, since an account change or the server's copy replaces the record's tree.
    static Json Data =>
        Record.Server["jigsaw"] is { IsObject: true } stored
            ? stored
            : Record.Server["jigsaw"] = Record.JigsawDataConfig;

    public void Init()
    {
        currentReward = null;
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, OnTodayTimeChange, this);
    }

    /// <summary>Takes the server's values of the keys that the record has.</summary>
    public void SetServerData(Json config) => Data.CopyFrom(config, [.. config.Keys.Where(Data.ContainsKey)]);

    public bool IsPlaced(int slot) => Data["puzzle"]?[slot].GetInt() == 1;

    public bool CheckCanShowJigsaw() =>
        IsOpen
        && !IsFinish
        && Record.CurrentLevel >= StartLevel
        && Data.GetDouble("end_time") > GlobalFuncTime.CurrentTimeMillis();

    /// <summary>Whether the level that is being played counts for the jigsaw.</summary>
    public bool CheckCanShowBrush() =>
        CheckCanShowJigsaw() && !MonthActivityHelper.IsInSideLevel && IsUnderDailyCap && BrushCount < BrushCountMax;

    public void ClaimDailyBrushes(int multiple)
    {
        if (!DailyLogin)
            return;
        Set("daily_login", false);
        BrushCount += BrushAddDaily * multiple;
    }

    /// <summary>The prize of the next piece. It is drawn once, and stays until the piece is taken.</summary>
    public List<PropInfo> GetReward()
    {
        var options = Data.GetList("brush_collect_reward", $"{Math.Min(PuzzleCount + 1, PUZZLEMAXCOUNT)}");
        return currentReward ??=
            options.Count == 0 ? [] : [.. Rng.Game.Pick(options).Items.Select(PropHelper.ReadReward)];
    }

    /// <summary>Pays the brushes, and returns the slot that was filled; null when none is empty.</summary>
    public int? TakePiece()
    {
        var slots = Enumerable.Range(0, PUZZLEMAXCOUNT).ToList();
        var empty = slots.FindAll(slot => !IsPlaced(slot));
        if (empty.Count == 0)
            return null;
        var filled = Rng.Game.Pick(empty);
        Set("puzzle", Json.ArrayOf(slots.Select(slot => slot == filled || IsPlaced(slot) ? 1 : 0)));
        (BrushCountLast, BrushCount) = (BrushCount, BrushCount - BrushCountMax);
        Set("puzzle_count", PuzzleCount + 1);
        currentReward = null;
        Record.ChapterData[CurrentSn]?["bar_count"] = PuzzleCount;
        Record.SyncLocalDataToServer();
        return filled;
    }

    public void ClaimPicture()
    {
        Record.ChapterData[CurrentSn]?["lock"] = false;
        Set("is_finish", true);
        Record.SyncLocalDataToServer();
    }

    static void Set(string key, Json value)
    {
        Data[key] = value;
        Record.Save();
    }

    static void OnTodayTimeChange()
    {
        Set("pass_level", 0);
        Set("pass_level_ad", 0);
        Set("daily_login", true);
    }
}

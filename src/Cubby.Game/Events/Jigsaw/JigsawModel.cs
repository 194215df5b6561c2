namespace Cubby.Events;

/// <summary>
/// The jigsaw: free brushes come once a day, enough of them earn a piece and a small prize, and nine pieces unlock a
/// chapter of the album. Its state is the player record's "server"."jigsaw".
/// </summary>
sealed class JigsawModel : Singleton<JigsawModel>
{
    public const int PUZZLEMAXCOUNT = 9;

    const int UsualGoal = 20;
    const string Album = "Configs/Chapter";

    // What a new run keeps of the last: what the player has seen, and the counts of the day and of the last level.
    static readonly string[] KeptByNewRun = ["has_guide", "is_first_try", "pass_level", "pass_level_ad"];

    List<PropInfo>? currentReward;

    public bool IsOpen => Data.GetBool("is_open");
    public bool IsFinish => Data.GetBool("is_finish");
    public int StartLevel => Data.GetInt("start_level");
    public string Sn => Data.GetString("sn");

    /// <summary>The key of the album's chapter whose picture this is.</summary>
    public string CurrentSn => Data.GetString("current_sn");

    /// <summary>The picture that is being assembled, as the album names it.</summary>
    public string Picture =>
        Record.ChapterData[CurrentSn]?.GetString("image") is { Length: > 0 } image ? image : JigsawBoard.WholePicture;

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
    public int PassLevelMax => Data.GetInt("pass_level_max");
    public bool IsUnderDailyCap => Data.GetInt("pass_level") < PassLevelMax;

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

    /// <summary>The guide of the jigsaw has been shown.</summary>
    public bool HasGuide
    {
        get => Data.GetBool("has_guide");
        set => Set("has_guide", value);
    }

    /// <summary>When the run ends, in epoch milliseconds.</summary>
    public double EndTime => Data.GetDouble("end_time");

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

    /// <summary>What the day's free brushes are multiplied by: 1, or more after a watched ad. It is not kept.</summary>
    public int jigsawMultiple { get; set; } = 1;

    /// <summary>The piece rewards to draw from, by the number of the piece, from "1" to "9": options of rewards each.</summary>
    public Json? BrushCollectReward02 => Data["brush_collect_reward"];

    public void Init()
    {
        (currentReward, jigsawMultiple) = (null, 1);
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, OnTodayTimeChange, this);
    }

    /// <summary>Takes the server's values of the keys that the record has. Another serial is a new run, with a new picture.</summary>
    public void SetServerData(Json config)
    {
        var isNewRun = config.GetString("sn") is { Length: > 0 } sn && sn != Sn;
        if (isNewRun)
            StartRun();
        Data.CopyFrom(config, [.. config.Keys.Where(Data.ContainsKey)]);
        if (isNewRun)
            PutChapterInAlbum();
    }

    public bool IsPlaced(int slot) => Data["puzzle"]?[slot].GetInt() == 1;

    /// <summary>Each slot of the picture: 1 once its piece is in, else 0.</summary>
    public int[] PuzzleState => [.. Enumerable.Range(0, PUZZLEMAXCOUNT).Select(slot => IsPlaced(slot) ? 1 : 0)];

    /// <summary>The run's time is up; the next is known at the next login.</summary>
    public bool IsOver => EndTime <= GlobalFuncTime.CurrentTimeMillis();

    public bool CheckCanShowJigsaw() => IsOpen && !IsFinish && Record.CurrentLevel >= StartLevel && !IsOver;

    /// <summary>Whether the level that is being played counts for the jigsaw.</summary>
    public bool CheckCanShowBrush() =>
        CheckCanShowJigsaw() && !MonthActivityHelper.IsInSideLevel && IsUnderDailyCap && BrushCount < BrushCountMax;

    public void ClaimDailyBrushes()
    {
        if (!DailyLogin)
            return;
        Set("daily_login", false);
        BrushCount += BrushAddDaily * jigsawMultiple;
    }

    /// <summary>The prize of the next piece. It is drawn once, and stays until the piece is taken.</summary>
    public List<PropInfo> GetReward()
    {
        var options = BrushCollectReward02.GetList($"{Math.Min(PuzzleCount + 1, PUZZLEMAXCOUNT)}");
        return currentReward ??=
            options.Count == 0 ? [] : [.. Rng.Game.Pick(options).Items.Select(PropHelper.ReadReward)];
    }

    /// <summary>Pays the brushes, and returns the slot that was filled; null when none is empty.</summary>
    public int? TakePiece()
    {
        var state = PuzzleState;
        var empty = Enumerable.Range(0, PUZZLEMAXCOUNT).Where(slot => state[slot] == 0).ToList();
        if (empty.Count == 0)
            return null;
        var filled = Rng.Game.Pick(empty);
        state[filled] = 1;
        Set("puzzle", Json.ArrayOf(state));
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

    void StartRun()
    {
        var fresh = Record.JigsawDataConfig;
        fresh.CopyPresentFrom(Data, KeptByNewRun);
        Record.Server["jigsaw"] = fresh;
        currentReward = null;
    }

    // A picture that the album has already won is not assembled again: that run is over for the player.
    void PutChapterInAlbum()
    {
        var chapters = Record.ChapterData;
        if (chapters[CurrentSn] is not { IsObject: true } chapter)
        {
            if (ResourceManager.LoadJson(Album)[CurrentSn] is not { IsObject: true } entry)
            {
                Log.Error($"The album has no chapter {CurrentSn}.");
                return;
            }
            chapters[CurrentSn] = chapter = entry.Clone();
        }
        if (chapter.GetBool("lock"))
            chapter["bar_count"] = 0;
        else
            Data["is_finish"] = true;
        Record.Save();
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

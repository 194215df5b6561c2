namespace Cubby.Data;

/// <summary>The player record: one JSON tree with all that a player has done and owns. This file loads and saves it.</summary>
sealed partial class UserInfoModel : BaseModel<UserInfoModel>
{
    /// <summary>The preference key under which the last record that could not be read is kept, for support to look at.</summary>
    public const string DamagedRecordKey = "KEY_DAMAGED_INFO";

    JsonSource jigsawDefaults = new();
    JsonSource hallTaskDefaults = new();
    Json? startRecord;
    bool isWritePending;

    public UserInfoModel()
        : base("user_info") =>
        sync = new(this, (key, values) => NetworkManager.Instance.Request(key, values), TCP.IsConnected);

    public static bool HasAccount => Prefs.GetString(VkConst.KEY_SNS_ID) != "";

    /// <summary>A new copy of the packaged "server"."jigsaw".</summary>
    public Json JigsawDataConfig => jigsawDefaults.Tree?.Clone() ?? new();

    /// <summary>A new copy of the packaged "server"."hall_task".</summary>
    public Json HallTaskDataConfig => hallTaskDefaults.Tree?.Clone() ?? new();

    static string StoreKey => HasAccount ? VkConst.KEY_USER_INFO : VkConst.KEY_GUEST_INFO;

    public override void LoadJsonStr()
    {
        Saved = JsonSource.Saved(StoreKey);
        Defaults = JsonSource.Packaged("Configs/UserInfo");
        jigsawDefaults = JsonSource.Packaged("Configs/JigsawConfig");
        hallTaskDefaults = JsonSource.Packaged("Configs/HallTaskConfig");
    }

    public override Task AnalysisJson() => JsonSource.ParseAll(Saved, Defaults, jigsawDefaults, hallTaskDefaults);

    /// <summary>Builds the record. A later call goes back to the record with which this run began.</summary>
    public override void Init()
    {
        if (startRecord is null)
            Listen();
        var record = startRecord ?? Usable(Saved.Text, Saved.Tree);
        Data = startRecord = record ?? NewRecord();
        if (record is null)
            Save();
        else
            FixDataForOldPlayer();
    }

    /// <summary>Adds what the record lacks because an older version wrote it.</summary>
    public void FixDataForOldPlayer()
    {
        if (RecordRepair.Apply(Data, NewRecord()))
            Save();
    }

    /// <summary>Has the record written in the next timer pass, so that a burst of changes costs one write.</summary>
    public void Save()
    {
        if (startRecord is null)
            return;
        if (Stage.Current.IsPaused || Stage.Current.IsQuitting)
        {
            // There may be no next pass.
            SaveNow();
            Prefs.Flush();
        }
        else if (!isWritePending)
        {
            isWritePending = true;
            Timer.RegisterOnComplete(0, WritePending, canCancelByAll: false);
        }
    }

    /// <param name="isNeedViewChange">Tell the views after the write.</param>
    public void Save(bool isNeedViewChange)
    {
        Save();
        if (isNeedViewChange && startRecord is not null)
            Timer.RegisterOnComplete(0, () => Post(VkConst.Event.NOTICE_USER_INFO_CHANGE), canCancelByAll: false);
    }

    /// <summary>Writes the record without delay: for when the account, and with it the key, is about to change.</summary>
    public void SaveNow()
    {
        isWritePending = false;
        Data["temp"] = 0;
        Prefs.SetString(StoreKey, Data.ToJson());
        // What waits for this write, as a prize that another store keeps, or a report to the server, follows it.
        PrizeClaims.Instance.OnRecordWritten();
    }

    /// <summary>
    /// Pays a prize whose marks, as a day's count of ads, live in other stores: the record is written with what the
    /// payment saved there in one transaction, so that a kill can neither lose the prize nor leave it to be paid again.
    /// </summary>
    public void PayTogether(Action pay) =>
        Prefs.Together(() =>
        {
            pay();
            SaveNow();
        });

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);

    /// <summary>The tree of a stored text if it is a record. Any other text is put aside before it can be overwritten.</summary>
    static Json? Usable(string text, Json? tree)
    {
        if (tree?["game"] is { IsObject: true } && tree["server"] is { IsObject: true })
            return tree;
        if (text != "")
        {
            Prefs.SetString(DamagedRecordKey, text);
            Log.Error($"user_info_data is error,data :{text}");
            Log.Info($"The damaged record is kept under {DamagedRecordKey}.");
        }
        return null;
    }

    Json NewRecord()
    {
        var record = Defaults.Tree?.Clone() ?? new();
        var server = record.EnsureObject("server");
        server["jigsaw"] = JigsawDataConfig;
        server["hall_task"] = HallTaskDataConfig;
        return record;
    }

    void Listen()
    {
        var bus = EventManager.Instance;
        bus.RegisterListener<LastGameData>(VkConst.Event.NOTICE_GAME_FINISH, OnGameFinish, this);
        bus.RegisterListener(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, OnChangeDay, this);
        bus.RegisterListener<Json?>("Notice_profile_get_game_info", sync.OnSyncServerData, this);
        bus.RegisterListener<Json?>("Notice_profile_sync", sync.OnPushAnswered, this);
        bus.RegisterListener<Json?>("Notice_profile_lives_gift", GetLivesList, this);
        bus.RegisterListener("Notice_chat_help_lives_notice", RequestGiftedLives, this);
        bus.RegisterListener(VkConst.Event.NOTICE_CONNECTON_CLOSE, sync.ForgetLink, this);
        bus.RegisterListener(TCPEventType.TCP_OPENED, sync.ForgetLink, this);
        Stage.Current.PauseChanged += _ => FlushPending();
        Stage.Current.Quitting += FlushPending;
    }

    void WritePending()
    {
        if (isWritePending)
            SaveNow();
    }

    void FlushPending()
    {
        WritePending();
        Prefs.Flush();
    }
}

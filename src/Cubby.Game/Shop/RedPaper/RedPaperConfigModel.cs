using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>The red envelopes' settings, counters and balance. The feature is off: nothing calls <see cref="Init"/>.</summary>
sealed partial class RedPaperConfigModel() : BaseModel<RedPaperConfigModel>("red_paper", "Configs/RedPaperDefaults")
{
    const int UsualLevelMax = 500;
    const int UsualMoneyMax = 48;
    const int UsualAmountMax = 50;
    const int FallbackTarget = 20;
    const int FarLevel = 9999;

    /// <summary>Asks <see cref="FindNextRedPaperLevel"/> to count from the player's current level.</summary>
    public const int FromCurrentLevel = -5;

    decimal amountTarget = -1;

    /// <summary>The balance; -1 until something has been credited.</summary>
    public decimal AmountTotal
    {
        get => Player.RedPaperAmountTotal;
        set => Player.RedPaperAmountTotal = value;
    }

    /// <summary>How many envelopes have been credited, and so the place of the next one in the table of amounts.</summary>
    public int LocalMoneyTime
    {
        get => Player.RedPaperAmountCount;
        set => Player.RedPaperAmountCount = value;
    }

    public decimal AmountThisTime { get; private set; } = -1;

    public decimal AmountTarget
    {
        get => OrFallback(amountTarget >= 0 ? amountTarget : Money.Of(GetValue("requestResult", "amountTarget")));
        private set => RequestResult["amountTarget"] = Money.ToJson(amountTarget = value);
    }

    /// <summary>The balance from which one may withdraw.</summary>
    public decimal AmountMax =>
        OrFallback(GetValue("config", "amount_max") is { } max ? Money.Of(max) : UsualAmountMax);

    public bool NewPlayer => GetBool("config", "new_redenvelope");
    public int LevelMax => GetValue("config", "level_max")?.GetInt() ?? UsualLevelMax;
    public decimal MoneyMax => GetValue("config", "money_max") is { } max ? Money.Of(max) : UsualMoneyMax;
    public bool RedPaperSwitch => GetInt("config", "is_open") == 1;
    public Json? WithdrawRecordList => GetValue("requestResult", "withdrawRecordList");

    /// <summary>The sources of the red bags that wait to be opened.</summary>
    public static Json PendingBags => Player.Server.EnsureArray("propRedbagFrom");

    static UserInfoModel Player => UserInfoModel.Instance;

    Json RequestResult => Data.EnsureObject("requestResult");
    Json Times => Data.EnsureObject("times");

    public override void Init()
    {
        LoadJsonStr();
        if (Json.TryParse(Saved.Text) is { IsObject: true } stored)
            Data = FixDataForOldUser(stored);
        else
        {
            Data = Json.Parse(Defaults.Text);
            Data["levelConfig"] = Json.Parse(JsonSource.Packaged("Configs/RedPaperConfig").Text);
        }
        WriteAmountTableWithTwoDecimals();
        Save();
        (AmountThisTime, amountTarget) = (-1, Player.RedPaperAmountMax);
        RegisterNotices();
    }

    public void Save()
    {
        if (Data.Count == 0)
            return;
        Prefs.SetString(PrefsKey, Data.ToJson(indented: true));
        Prefs.Flush();
    }

    /// <summary>Whether the amount of a level's envelope comes from the table and not from the server.</summary>
    public bool IsLocal(int level) => NewPlayer && level <= LevelMax;

    /// <summary>Whether the level before this one, or the master stage just passed, has earned an envelope.</summary>
    public bool CheckLevelHallCanShowRedPaper(int level)
    {
        if (!RedPaperSwitch || GetBool("requestResult", "is_end"))
            return false;
        if (!MasterMatchHelper.IsPlayMaster)
            return EarnsEnvelope(level - 1);
        var passed = MasterMatchModel.Instance.Stage - 1;
        var (start, space) = (GetInt("config", "master_start"), GetInt("config", "master_space"));
        return space >= 1 && passed >= start && passed % space == start % space;
    }

    /// <summary>The levels to pass until the next envelope; -1 in the master match.</summary>
    /// <param name="start">A level, or <see cref="FromCurrentLevel"/>.</param>
    public int FindNextRedPaperLevel(int start)
    {
        if (MasterMatchHelper.IsPlayMaster)
            return -1;
        if (start == FromCurrentLevel)
            start = Player.CurrentLevel;
        var next = Enumerable.Range(1, Data["levelConfig"]?.Count ?? 0).Skip(start - 1);
        return next.FirstOrDefault(EarnsEnvelope, FarLevel) - start + 1;
    }

    /// <summary>Credits the table's next amount, unless that would reach the ceiling.</summary>
    public void CreditLocally()
    {
        var amount = Money.Of(Data.GetList("config", "redbag_open_list").ElementAtOrDefault(LocalMoneyTime));
        AmountThisTime = AmountTotal + amount >= MoneyMax ? 0 : amount;
        AmountTotal = Math.Max(AmountTotal, 0) + AmountThisTime;
        if (AmountThisTime > 0)
            LocalMoneyTime++;
        Save();
        Player.SyncLocalDataToServer();
        NetworkManager.Instance.Request(
            "redenvelope_sync",
            new Json { ["qqq"] = Money.ToJson(AmountTotal), ["total"] = LocalMoneyTime }
        );
    }

    /// <summary>Takes the server's answer to an opened envelope. False when it credits nothing.</summary>
    public bool Credit(Json reply)
    {
        if (!reply.GetBool("status") || Money.Of(reply["qqq"]) <= 0)
            return false;
        AmountThisTime = Money.Of(reply["qqq"]);
        AmountTotal = Money.Of(reply["total_qqq"]);
        AmountTarget = OrFallback(Money.Of(reply["max_qqq"]));
        LocalMoneyTime++;
        Save();
        return true;
    }

    static decimal OrFallback(decimal target) => target > 0 ? target : FallbackTarget;

    static Json FixDataForOldUser(Json tree)
    {
        if (tree["config"] is { } config && !config.ContainsKey("level_max"))
        {
            config["new_redenvelope"] = true;
            (config["level_max"], config["money_max"]) = ($"{UsualLevelMax}", $"{UsualMoneyMax}");
        }
        if (tree["requestResult"] is { } result)
            result["is_end"] ??= false;
        return tree;
    }

    // The table is written with two decimals each (4.00, not 4.0), also where an older save wrote it otherwise.
    void WriteAmountTableWithTwoDecimals()
    {
        if (Data["config"]?["redbag_open_list"] is not { IsArray: true } amounts)
            return;
        for (var i = 0; i < amounts.Count; i++)
            if (amounts[i] is { IsNumber: true })
                amounts[i] = Money.WithTwoDecimals(Money.Of(amounts[i]));
    }

    bool EarnsEnvelope(int level) => GetInt("levelConfig", $"{level}", "levelHallRedPaper") == 1;

    void RegisterNotices()
    {
        var bus = EventManager.Instance;
        string[] recordNotices =
        [
            NOTICE_RED_PAPER_OPEN_SUCCESS,
            NOTICE_RED_PAPER_WITHDRAW_SUCCESS,
            NOTICE_RED_PAPER_HW_WITHDRAW_SUCCESS,
            NOTICE_BACK_TO_HALL,
        ];
        foreach (var notice in recordNotices)
            bus.RegisterListener(notice, OnRedPaperOpenSuccess, this);
        bus.RegisterListener<int>(Const.Event.NOTICE_GAME_WIN, SetLevelTimes, this);
        bus.RegisterListener<bool>(NOTICE_ON_BINDUSER_FINISH, OnBindUserFinish, this);
        bus.RegisterListener(NOTICE_TODAY_TIME_CHANGE, OnTodayTimeChange, this);
    }
}

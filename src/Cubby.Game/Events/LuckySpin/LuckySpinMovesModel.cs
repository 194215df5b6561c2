using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Events;

/// <summary>The lucky spin of a player who is out of moves: when it is offered, what is on the wheel, and what it adds for sure.</summary>
sealed partial class LuckySpinMovesModel() : BaseModel<LuckySpinMovesModel>("spin_moves", "Configs/luckySpinMoves")
{
    public const int SlotCount = 8;

    const int UsualCost = 100;
    const int UsualSpinCount = 4;
    const string DayTimes = "day_has_times";
    const string LevelTimes = "level_has_times";

    static readonly Kind[] Kinds = [Kind.ad, Kind.coin];

    int? coinCost;
    int? spinCount;

    /// <summary>That kind of spin has been had since the moves ran out; the spin and its offer keep these.</summary>
    public bool hasShowAd;
    public bool hasShowCoin;

    /// <summary>The sure rewards of this attempt's spins, by prop, until the level has placed them.</summary>
    public readonly Dictionary<int, int> defaultRewardDic = [];

    /// <summary>The four counts of the last sure reward, as the business log wants them.</summary>
    public string BIRewardLog { get; private set; } = "0000";

    /// <summary>It stays as it was first shown, whatever the server says later.</summary>
    public int CoinCost => coinCost ??= GetInt("common_config", "coin", "cost") is > 0 and var cost ? cost : UsualCost;

    /// <summary>The revives for which a spin is offered.</summary>
    public int SpinCount =>
        spinCount ??= GetValue("common_config", "spin_count")?.GetInt() is >= 0 and { } count ? count : UsualSpinCount;

    public static string NameOf(Kind kind) => kind.ToString().ToLowerInvariant();

    public override void Init()
    {
        base.Init();
        if (Saved.Tree is not { IsObject: true })
            Save();
        StorePackagedTunings();
        var bus = EventManager.Instance;
        bus.RegisterListener(Const.Event.NOTICE_GAMESCENE_INIT_FINISH, OnGameInitFinish, this);
        bus.RegisterListener<Json?>(VkConst.Event.NOTICE_MOVES_LUCKYSPIN_CONFIG_BACK, OnLayerDataBack, this);
        bus.RegisterListener(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, OnChangeDay, this);
        bus.RegisterListener(Const.Event.NOTICE_GAME_WIN, OnGameWin, this);
    }

    public void Save()
    {
        Store();
        Prefs.Flush();
    }

    public bool CheckCanShowBtnByTimes(Kind kind) =>
        GetInt("common_config", "switch") == 1
        && UserInfoModel.Instance.CurrentLevel >= GetInt("common_config", "start_level")
        && Used(kind).GetInt(DayTimes) < Rule(kind).GetInt("day_times")
        && Used(kind).GetInt(LevelTimes) < TuningOf(kind).maxTimes
        && !(kind == Kind.ad ? hasShowAd : hasShowCoin);

    /// <summary>The wheel's slots in their order. The first is the one that wins.</summary>
    public List<PropInfo> GetRewardList(Kind kind, int revives)
    {
        var tuning = TuningOf(kind);
        List<PropInfo> moves =
        [
            .. tuning
                .MoveSteps.Take(SlotCount)
                .Select(count => PropHelper.CreatePropInfo(VkConst.PROP_ID.MOVES, count)),
        ];
        moves = Rotated(moves, Rng.Game.Range(0, moves.Count));
        var others = GetOtherRewardList(kind, SlotCount - moves.Count);
        List<PropInfo> slots =
        [
            .. moves.Index().Concat(others.Index()).OrderBy(slot => slot.Index).Select(slot => slot.Item),
        ];
        return Rng.Game.Chance(tuning.MovesChance(revives)) ? slots : Rotated(slots, 1);
    }

    /// <summary>Different prizes, drawn by weight; fewer than asked for when the list is too short.</summary>
    public List<PropInfo> GetOtherRewardList(Kind kind, int count)
    {
        var pool = Rule(kind).GetList("reward").FindAll(prize => prize.GetInt("weight") > 0);
        List<PropInfo> drawn = [];
        while (drawn.Count < count && pool.Count > 0)
        {
            var lot = (long)Rng.Game.Range(0, (int)Math.Min(pool.Sum(GlobalFunc.WeightOf), int.MaxValue));
            var won = pool.First(prize => (lot -= GlobalFunc.WeightOf(prize)) < 0);
            pool.Remove(won);
            drawn.Add(PropHelper.ReadReward(won));
        }
        return drawn;
    }

    public List<PropInfo> GetDefaultReward(Kind kind, int revives)
    {
        var counts = TuningOf(kind).DefaultReward(revives);
        BIRewardLog = string.Concat(counts.Select(reward => reward.Count));
        return
        [
            .. counts
                .Where(reward => reward.Count > 0)
                .Select(reward => PropHelper.CreatePropInfo(reward.Prop, reward.Count)),
        ];
    }

    public void AddDefaultReward(Kind kind, int revives)
    {
        foreach (var reward in GetDefaultReward(kind, revives))
            defaultRewardDic[reward.PropId] = defaultRewardDic.GetValueOrDefault(reward.PropId) + reward.Count;
    }

    public void AddUseTimes(Kind kind)
    {
        var used = UserData(kind);
        (used[DayTimes], used[LevelTimes]) = (used.GetInt(DayTimes) + 1, used.GetInt(LevelTimes) + 1);
        Save();
    }

    static List<PropInfo> Rotated(List<PropInfo> slots, int start) => [.. slots.Skip(start), .. slots.Take(start)];

    Json? Rule(Kind kind) => GetValue("common_config", NameOf(kind));

    Json? Used(Kind kind) => GetValue("user_data", NameOf(kind));

    Json UserData(Kind kind) => Data.EnsureObject("user_data").EnsureObject(NameOf(kind));

    void OnChangeDay() => ResetCounts(DayTimes);

    // Failed attempts and retries of a level go on counting toward its most.
    void OnGameWin() => ResetCounts(LevelTimes);

    // Only a kind that has counted before is reset, as the text "0".
    void ResetCounts(string counter)
    {
        foreach (var kind in Kinds)
            if (Used(kind) is { IsObject: true } used)
                used[counter] = "0";
        Save();
    }
}

using Keys = Cubby.Frame.VkConst.NewItemType;

namespace Cubby.Data;

// The segment's booster plan, read once out of the "newItem" block so that the board can ask cheaply.
sealed partial class LayerConfigModel
{
    const string UsualPlan = VkConst.PlanType.PlanA;
    const int NeverLevel = 99999;
    const int LastLevel = 1200;
    const int DefaultBoosterStartLevel = 7;

    static readonly (int Rocket, int Bomb, int Disco) UsualGroupSizes = (5, 7, 9);

    /// <summary>A bomb's blast: "2" a ring, "3" a diamond, else a square.</summary>
    public string NewItemPlanBomb { get; private set; } = "";

    /// <summary>The variant of a rocket with a bomb.</summary>
    public string NewItemPlanRb { get; private set; } = "";

    /// <summary>The variant of a bomb with a bomb.</summary>
    public string NewItemPlanBb { get; private set; } = "";

    /// <summary>The variant of how a group becomes a booster.</summary>
    public string NewItemPlanMix { get; private set; } = "";

    /// <summary>The plan differs from the usual one.</summary>
    public bool NewItemIsNew { get; private set; }

    /// <summary>The booster style that the next scene will use.</summary>
    public string NewItemBoosterType { get; private set; } = "";

    /// <summary>The booster style of this scene, as in <see cref="VkConst.BoosterType"/>.</summary>
    public string BoosterType { get; private set; } = "";

    public bool UsesAlternativeBoosters => BoosterType == VkConst.BoosterType.ThreeBomb;

    /// <summary>The level from which boosters can be chosen before a level.</summary>
    public int NewItemBoosterStartLevel { get; private set; }

    /// <summary>For each prop of <see cref="NewItemInfiniteType"/>, the level at which it is unlimited.</summary>
    public IReadOnlyList<int> NewItemInfiniteLevel { get; private set; } = [];
    public IReadOnlyList<int> NewItemInfiniteType { get; private set; } = [];
    public IReadOnlyList<int> NewItemPropRewardCount { get; private set; } = [];
    public IReadOnlyList<int> NewItemPropPreShowLevel { get; private set; } = [];

    public string NewItemFirewaorksType { get; private set; } = "";
    public int NewItemFirewaorksLevel { get; private set; }

    /// <summary>The energy of a full fireworks meter.</summary>
    public int NewItemFirewaorksMax { get; private set; }
    public int NewItemFirewaorksPlaneCount { get; private set; }

    public bool TipUseMixSwitch { get; private set; }
    public int TipUseMixStartLevel { get; private set; }
    public int TipUseMixEndLevel { get; private set; }
    public bool TipGoalSwitch { get; private set; }
    public int TipGoalStartLevel { get; private set; }
    public int TipGoalEndLevel { get; private set; }
    public int TipGoalNoMeanTime { get; private set; }

    public string NewItemOptionRocketDir { get; private set; } = UsualPlan;
    public string NewItemOptionPreBoosterSort { get; private set; } = UsualPlan;
    public string NewItemOptionPreBoosterPos { get; private set; } = UsualPlan;

    bool IsPlanUnusual =>
        (Const.ITEM_ACT_NUM.ROCKET, Const.ITEM_ACT_NUM.BOMB, Const.ITEM_ACT_NUM.DISCO) != UsualGroupSizes
        || NewItemFirewaorksLevel < LastLevel
        || new[] { NewItemPlanBomb, NewItemPlanRb, NewItemPlanBb, NewItemPlanMix, NewItemBoosterType }.Any(plan =>
            plan != UsualPlan
        );

    /// <summary>Called when a scene has loaded, so that the style never changes in the middle of a level.</summary>
    public void SetBoosterType() => BoosterType = NewItemBoosterType;

    /// <summary>Merges a server's block into the plan.</summary>
    public void SetServerNewItemConfig(Json? config)
    {
        if (config is null)
            return;
        var plan = Data.EnsureObject(Keys.NewItem);
        plan.CopyFrom(config, config.Keys);
        SetNewItemConfig();
        plan["isNew"] = NewItemIsNew = IsPlanUnusual;
        Save();
    }

    public void SetNewItemConfig()
    {
        if (Data[Keys.NewItem] is not { } plan)
            return;
        SetBoardConstants(plan);
        SetBoosterPlans(plan);
        SetFireworks(plan);
        SetInfiniteInfo(plan);
        SetTips(plan[Keys.planTip]);
    }

    static string PlanOrUsual(Json plan, string key) => plan.ContainsKey(key) ? plan.GetString(key) : UsualPlan;

    static void SetBoardConstants(Json plan)
    {
        Const.ITEM_ACT_NUM.ROCKET = plan.GetInt(Keys.needRocket);
        Const.ITEM_ACT_NUM.BOMB = plan.GetInt(Keys.needBomb);
        Const.ITEM_ACT_NUM.DISCO = plan.GetInt(Keys.needDisco);
        Const.Item_LayerNum.ROCKET = plan["rocket_level"]?.GetInt() ?? Const.Item_LayerNum.ROCKET;
        Const.Item_LayerNum.BOMB = plan["bomb_level"]?.GetInt() ?? Const.Item_LayerNum.BOMB;
        Const.Item_LayerNum.DISCO = plan["disco_level"]?.GetInt() ?? Const.Item_LayerNum.DISCO;
    }

    void SetBoosterPlans(Json plan)
    {
        NewItemPlanBomb = plan.GetString(Keys.planBomb);
        NewItemPlanRb = plan.GetString(Keys.planRB);
        NewItemPlanBb = plan.GetString(Keys.planBB);
        NewItemPlanMix = plan.GetString(Keys.planMix);
        NewItemIsNew = plan.GetBool("isNew");
        if (plan.GetString(Keys.planBoosterWay) is not "" and var style)
            NewItemBoosterType = style;
        var startLevel = plan.GetInt(Keys.planBoosterStartLevel);
        NewItemBoosterStartLevel = startLevel == 0 ? DefaultBoosterStartLevel : startLevel;
        NewItemOptionRocketDir = PlanOrUsual(plan, Keys.planOptionRocketDir);
        NewItemOptionPreBoosterSort = PlanOrUsual(plan, Keys.planOptionPreBoosterSort);
        NewItemOptionPreBoosterPos = PlanOrUsual(plan, Keys.planOptionPreBoosterPos);
    }

    void SetFireworks(Json plan)
    {
        NewItemFirewaorksType = PlanOrUsual(plan, Keys.planFireworksType);
        NewItemFirewaorksPlaneCount = plan.GetInt(Keys.planFireworksPlaneCount);
        var level = plan.GetInt(Keys.planFireworksLevel);
        NewItemFirewaorksLevel = level == 0 ? NeverLevel : level;
        if (level != 0)
            NewItemFirewaorksMax = plan.GetInt(Keys.plaFireworksMax);
    }

    void SetInfiniteInfo(Json plan)
    {
        NewItemInfiniteLevel = plan.GetIntArray(Keys.planPropInfiniteLevel);
        NewItemInfiniteType = plan.GetIntArray(Keys.planPropInfiniteType);
        NewItemPropRewardCount = plan.GetIntArray(Keys.planPropRewardCount);
        NewItemPropPreShowLevel = plan.GetIntArray(Keys.planPropPreShowLevel);
    }

    // A plan without tips clears both; one that names a single tip leaves the other as it is.
    void SetTips(Json? tips)
    {
        var (mix, goal) = (tips?[Keys.planTipUseMix], tips?[Keys.planTipGoal]);
        if (tips is null || mix is not null)
            (TipUseMixSwitch, TipUseMixStartLevel, TipUseMixEndLevel) = Read(mix);
        if (tips is null || goal is not null)
        {
            (TipGoalSwitch, TipGoalStartLevel, TipGoalEndLevel) = Read(goal);
            TipGoalNoMeanTime = goal.GetInt(Keys.planTipNoMeanTime);
        }

        static (bool IsOn, int From, int To) Read(Json? tip) =>
            (
                tip.GetString(Keys.planTipSwitch) == "1",
                tip.GetInt(Keys.planTipStartLevel),
                tip.GetInt(Keys.planTipEndLevel)
            );
    }
}

namespace Cubby.Screens;

/// <summary>A hint for a player who seems stuck. It shows at most once in a level.</summary>
abstract record LevelTipGuide(
    Const.TipGuideType TipType,
    bool TipSwitch,
    int StartLevel,
    int EndLevel,
    int Priority,
    string GuideWord
)
{
    public bool IsPlay { get; set; }

    /// <summary>Whether the player's segment gives the hint at a level.</summary>
    public bool IsFor(int level) => TipSwitch && level >= StartLevel && level <= EndLevel;

    protected static LayerConfigModel Config => LayerConfigModel.Instance;
}

/// <summary>Points at two touching boosters while several lie idle on the board.</summary>
sealed record TipUseMix()
    : LevelTipGuide(
        Const.TipGuideType.TipUseMix,
        Config.TipUseMixSwitch,
        Config.TipUseMixStartLevel,
        Config.TipUseMixEndLevel,
        Priority: 1,
        "tip_guide_use_mix"
    );

/// <summary>Points at a group beside a goal after moves in a row that brought no goal nearer.</summary>
sealed record TipGoal()
    : LevelTipGuide(
        Const.TipGuideType.TipGoal,
        Config.TipGoalSwitch,
        Config.TipGoalStartLevel,
        Config.TipGoalEndLevel,
        Priority: 1,
        "tip_guide_goal"
    )
{
    /// <summary>The moves in a row without progress after which the hint is due.</summary>
    public int NoMeanTime { get; } = Config.TipGoalNoMeanTime;
}

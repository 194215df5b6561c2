namespace Cubby.Screens;

/// <summary>A hint for a player who seems stuck. It shows at most once in a level.</summary>
sealed record LevelTipGuide(Const.TipGuideType TipType, string GuideWord)
{
    public bool IsPlay { get; set; }

    static LayerConfigModel Config => LayerConfigModel.Instance;

    /// <summary>To combine boosters; null where the player's segment doesn't give it.</summary>
    public static LevelTipGuide? TipUseMix(int level) =>
        Config.TipUseMixSwitch && level >= Config.TipUseMixStartLevel && level <= Config.TipUseMixEndLevel
            ? new(Const.TipGuideType.TipUseMix, "tip_guide_use_mix")
            : null;

    /// <summary>To play beside the goals.</summary>
    public static LevelTipGuide? TipGoal(int level) =>
        Config.TipGoalSwitch && level >= Config.TipGoalStartLevel && level <= Config.TipGoalEndLevel
            ? new(Const.TipGuideType.TipGoal, "tip_guide_goal")
            : null;
}

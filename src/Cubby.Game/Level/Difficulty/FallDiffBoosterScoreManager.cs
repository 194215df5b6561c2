namespace Cubby.Levels;

/// <summary>Follows the player's boosters through one level, and sets by them how often new cubes match their neighbours.</summary>
sealed class FallDiffBoosterScoreManager : LevelInstance<FallDiffBoosterScoreManager>
{
    const int FallFinishedEvent = 204682043;

    FallPlan? plan;
    int score;
    int diffLevel;
    int noChangeStep;
    bool hasScoreRisen;
    int loseTime;
    int playTimes;

    /// <summary>At the level's start, before <see cref="DiffManager.Init"/>.</summary>
    public void Init()
    {
        if (!DifficultyScoreHelper.CheckCanUseDreamDiff())
            return;
        var data = DifficultyData.Current;
        (loseTime, playTimes) = (data.LoseTime, data.PlayTimes);
        var name = DifficultyScoreHelper.RuleSettings()?.GetString("diffplan") ?? data.DiffPlan;
        plan = FallPlan.Read(DifficultConfigModel.Instance.FallPlan(name));
        if (plan is not { } whole)
        {
            Log.Warning($"The fall plan \"{name}\" is incomplete, so this level is played without it.");
            return;
        }
        EventManager.Instance.RegisterListener<Const.PropType>(
            Const.Event.NOTICE_PROP_USE,
            kind => OnPropUse(whole, kind),
            this
        );
        EventManager.Instance.RegisterListener(Const.Event.NOTICE_FALL_FINISH, () => OnFallFinsh(whole), this);
    }

    /// <summary>Whether the mechanism is on for this level.</summary>
    public bool GetState() => plan is not null;

    /// <summary>The chance that a new cube takes a neighbour's colour.</summary>
    public float GetCurrentFallDiff() => plan?.ChanceAt(diffLevel) ?? 0;

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener(this);
        base.OnDestroy();
    }

    void OnPropUse(FallPlan rules, Const.PropType kind)
    {
        if (rules.ScoreOf(kind) > score)
            (score, hasScoreRisen) = (rules.ScoreOf(kind), true);
        diffLevel = rules.LevelAt(DiffManager.Instance?.NowStep ?? 0, score);
    }

    void OnFallFinsh(FallPlan rules)
    {
        if (hasScoreRisen)
            (noChangeStep, hasScoreRisen) = (0, false);
        else if (++noChangeStep >= rules.MaxNoChangeStep)
            (score, diffLevel, noChangeStep) = (0, 0, 0);

        var level = ResourceManager.Level;
        BIClientLog.BI_COMMON(
            FallFinishedEvent,
            $"{score}",
            $"{diffLevel}",
            $"{loseTime}",
            $"{playTimes}",
            level.Name,
            level.Version
        );
    }
}

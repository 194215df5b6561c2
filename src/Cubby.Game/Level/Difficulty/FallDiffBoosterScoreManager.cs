namespace Cubby.Levels;

/// <summary>Follows the player's boosters through one level, and sets by them how often new cubes match their neighbours.</summary>
sealed class FallDiffBoosterScoreManager : LevelInstance<FallDiffBoosterScoreManager>
{
    const int FallFinishedEvent = 204682043;

    FallPlan? plan;

    // The highest booster score since the last reset, and the fall difficulty that it and the moves give.
    int _scoreCurrent;
    int _diffCurrent;
    int _noChangeStep;

    // Whether the score rose since the last finished fall.
    bool _isAddScore;

    int _loseTime;
    int _playTime;

    /// <summary>At the level's start, before <see cref="DiffManager.Init"/>.</summary>
    public void Init()
    {
        if (!DifficultyScoreHelper.CheckCanUseDreamDiff())
            return;
        var data = DifficultyData.Current;
        (_loseTime, _playTime) = (data.LoseTime, data.PlayTimes);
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
    public float GetCurrentFallDiff() => plan?.ChanceAt(_diffCurrent) ?? 0;

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener(this);
        base.OnDestroy();
    }

    void OnPropUse(FallPlan rules, Const.PropType kind)
    {
        AddScore(rules.ScoreOf(kind));
        UpdateDiffLevel(rules);
    }

    // The score is the highest single booster's, never a sum.
    void AddScore(int score)
    {
        if (score > _scoreCurrent)
            (_scoreCurrent, _isAddScore) = (score, true);
    }

    void UpdateDiffLevel(FallPlan rules) =>
        _diffCurrent = rules.LevelAt(DiffManager.Instance?.NowStep ?? 0, _scoreCurrent);

    void OnFallFinsh(FallPlan rules)
    {
        if (_isAddScore)
            (_noChangeStep, _isAddScore) = (0, false);
        else if (++_noChangeStep >= rules.MaxNoChangeStep)
            Reset();

        var level = ResourceManager.Level;
        BIClientLog.BI_COMMON(
            FallFinishedEvent,
            $"{_scoreCurrent}",
            $"{_diffCurrent}",
            $"{_loseTime}",
            $"{_playTime}",
            level.Name,
            level.Version
        );
    }

    void Reset()
    {
        (_scoreCurrent, _diffCurrent, _noChangeStep) = (0, 0, 0);
        Log.Info("<color=red> Reset Fall Diff");
    }
}

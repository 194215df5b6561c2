namespace Cubby.Levels;

enum DiffState
{
    Normal,

    /// <summary>Some colours fall more often than the rest.</summary>
    Special,
}

/// <summary>Publishes one level's colour weights, and turns those of falling cubes on and off as the moves go by.</summary>
sealed class DiffManager : LevelInstance<DiffManager>
{
    /// <summary>With fewer moves left than this, the phase is always special.</summary>
    const int LastMoves = 5;

    ColourPlan? plan;
    float[] fallWeights = Const.EvenWeights;
    bool isChangeState;
    int totalStep;
    int nowCount;

    DiffState state;

    /// <summary>The moves spent.</summary>
    public int NowStep { get; private set; }

    /// <summary>After the level is reloaded, and before its board is built.</summary>
    public void Init()
    {
        (totalStep, NowStep) = (ResourceManager.Level.GetMoveCount(), 0);
        EventManager.Instance.RegisterListener<int>(Const.Event.NOTICE_CHANGE_MOVE, OnChangeMove, this);
        plan = ChoosePlan();
        if (plan is null)
        {
            Const.DIFFFALLWEIGHT = Const.EvenWeights;
            Const.DIFFSTARTWEIGHT = [Const.EvenWeights, Const.EvenWeights];
        }
        else
            SetNowCurrentWeight(plan);
    }

    /// <summary>Whether some colours fall more often now.</summary>
    public DiffState GetNowDiffState() => state;

    // Publishes the level's weights by the colours of its two drop groups, and opens it in the special phase. A table
    // with fewer levels than this one's number is taken for a broken one, and publishes nothing.
    void SetNowCurrentWeight(ColourPlan open)
    {
        var level = ResourceManager.Level;
        if (DifficultConfigModel.Instance.LevelsCovered < UserInfoModel.Instance.CurrentLevel)
        {
            Log.Error("No Level DiffPlan!!");
            return;
        }
        fallWeights = open.FallWeights(Colours(ItemGroup.MainColours));
        var startWeights1 = open.StartWeights(Colours(ItemGroup.MainColours));
        var startWeights2 = open.StartWeights(Colours(ItemGroup.SecondColours));
        Const.DIFFSTARTWEIGHT = [startWeights1, startWeights2];
        isChangeState = true;

        // As if past the last move, which opens the level in the special phase.
        OnChangeMove(-1);

        int Colours(string name) => level.File.Groups.LastOrDefault(group => group.Name == name)?.Items.Count ?? 0;
    }

    /// <summary>True once for each new special phase, which favours other colours.</summary>
    public bool TakeChangeFlag()
    {
        var wasSet = isChangeState;
        isChangeState = false;
        return wasSet;
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener(this);
        base.OnDestroy();
    }

    static ColourPlan? ChoosePlan()
    {
        var config = DifficultConfigModel.Instance;
        if (
            !DifficultyScoreHelper.CheckCanUseDiff()
            || config.LevelEntry(UserInfoModel.Instance.CurrentLevel) is not { } entry
        )
            return null;
        DifficultyScoreHelper.ApplyControlLevel();
        var cyclePlan = (DifficultyScoreHelper.RuleSettings() ?? entry).GetString("plan");
        var found = config.FindColourPlan(entry.GetString("plan"), cyclePlan);
        if (found is null)
            Log.Warning(
                $"The colour plan \"{entry.GetString("plan")}\" is missing or has no cycle, so no colours are favoured."
            );
        return found;
    }

    void OnChangeMove(int movesLeft)
    {
        if (movesLeft == totalStep)
            return;
        NowStep = totalStep - movesLeft;
        if (plan is not null)
            Enter(movesLeft < LastMoves ? DiffState.Special : StepCycle(plan));
    }

    DiffState StepCycle(ColourPlan cycle)
    {
        var isSpecial = NowStep % (cycle.SpecialStep + cycle.NormalStep) < cycle.SpecialStep;
        if (isSpecial)
            nowCount++;
        isChangeState = nowCount == cycle.SpecialStep || (isSpecial && state != DiffState.Special);
        if (isChangeState)
            nowCount = 0;
        return isSpecial ? DiffState.Special : DiffState.Normal;
    }

    void Enter(DiffState phase)
    {
        state = phase;
        Const.DIFFFALLWEIGHT = phase == DiffState.Special ? fallWeights : Const.EvenWeights;
    }
}

namespace Cubby.Levels;

/// <summary>What switched a mechanism on.</summary>
enum UseDiffType
{
    Normal,
    Rule,
}

/// <summary>Keeps the score of how long the player has struggled, and decides at each start what help the level gives.</summary>
static class DifficultyScoreHelper
{
    const int ScorePerLevel = 10;

    static bool hasPaid;
    static List<DiffRule>? rules;
    static DiffRule? currentRule;

    /// <summary>Belongs to whichever of the two checks ran last.</summary>
    public static UseDiffType CurrentUseDiffType { get; private set; }

    static UserInfoModel User => UserInfoModel.Instance;
    static LayerConfigModel Segment => LayerConfigModel.Instance;

    /// <summary>Once for each start of a main level, after its heart is taken.</summary>
    public static void OnGameStart()
    {
        Segment.TryLevel++;
        currentRule = GetCurrentRule();
        var data = DifficultyData.Current;
        data.UpdateDifficultyConfig(DifficultConfigModel.Instance.LevelEntry(User.CurrentLevel), User.UserLayer);
        data.UpdateDayDiffConfig(DayDifficultConfigModel.Instance.LevelEntry(User.CurrentLevel), User.UserLayer);
        SetDifficultScore(data);
        User.Save();
    }

    public static void OnGameSuccess()
    {
        Segment.DayPassLevel++;
        ResetDifficultyScore();
        ResetDayDifficulty();
        DifficultyData.Current.Reset("playFailTimes", "abilityStatus");
        User.Save();
    }

    static void ResetDifficultyScore()
    {
        DifficultyData.Current.Reset("score", "playTimes");
        User.Save();
    }

    static void ResetDayDifficulty()
    {
        DifficultyData.Current.Reset("dayAddTimes", "lastAddTime");
        User.Save();
    }

    public static void OnPaySuccess()
    {
        if (!hasPaid)
            Segment.DayPassLevel = 0;
        hasPaid = true;
    }

    /// <summary>Takes the server's list of rules, for this run.</summary>
    public static void InitRule(Json? configs)
    {
        if (configs is not null)
            rules = [.. configs.Items.Select(DiffRule.Read).OfType<DiffRule>().OrderByDescending(rule => rule.Order)];
    }

    /// <summary>Eases a returning player's next levels, by one score each.</summary>
    public static void SetStartRecurUser(Json? scores)
    {
        DifficultyData.Current.StartRecur(User.CurrentLevel, scores);
        User.Save();
    }

    /// <summary>Whether the colour weights apply to this start.</summary>
    public static bool CheckCanUseDiff() => CanUse(DiffType.Diff, data => data.PlayTimes > data.UnhelpedStarts);

    /// <summary>Whether the fall plan applies to this start.</summary>
    public static bool CheckCanUseDreamDiff() =>
        CanUse(DiffType.DreamDiff, data => data.LoseTime != 0 && data.PlayTimes <= data.LoseTime);

    /// <summary>The level's "special" settings, when it was a rule that passed the last check.</summary>
    public static Json? RuleSettings() =>
        CurrentUseDiffType == UseDiffType.Rule
            ? DifficultConfigModel.Instance.LevelEntry(User.CurrentLevel)?["special"]
            : null;

    /// <summary>Sets the difficulty that a rule asks for; one outside the tables gives no help.</summary>
    public static void ApplyControlLevel()
    {
        if (RuleSettings()?.GetInt("control_level") is { } level)
            Const.DIFFLEVEL = level is >= 0 and <= Const.DIFFMAXLEVEL ? level : 0;
    }

    static int GetDifficulty(int score) =>
        score < 1 || MonthActivityHelper.IsInSideLevel
            ? 0
            : Math.Min((score - 1) / ScorePerLevel + 1, Const.DIFFMAXLEVEL);

    static bool CanUse(DiffType mechanism, Func<DifficultyData, bool> withoutRule)
    {
        var data = DifficultyData.Current;
        var canUse = data.IsOpen && (currentRule is null ? withoutRule(data) : currentRule.GetDiffType() == mechanism);
        CurrentUseDiffType = canUse && currentRule is not null ? UseDiffType.Rule : UseDiffType.Normal;
        return canUse;
    }

    static DiffRule? GetCurrentRule()
    {
        if (rules is null)
            Log.Info("Diff::No update layer");
        var hearts = User.GetInt("server", "heart");
        return rules?.Find(rule =>
            rule.CheckUseDiff(
                hasPaid ? 1 : 0,
                Segment.DayPassLevel,
                Segment.TryLevel,
                hearts,
                Segment.LastNoMoveTime,
                Segment.LastFailLevel
            )
        );
    }

    static void SetDifficultScore(DifficultyData data)
    {
        var fail = data.GetDiffScoreByLevelFail();
        var day = data.GetDiffScoreByDay();
        var recur = data.GetDiffScoreByRecur(User.CurrentLevel);
        var sum = fail + day + recur;
        data.Score += sum;

        if (CheckCanUseDiff() && CurrentUseDiffType == UseDiffType.Rule)
            ApplyControlLevel();
        else
            Const.DIFFLEVEL = GetDifficulty(data.Score);

        BIClientLog.LEVEL_ENTER_GAME_DIFF(
            User.UserLayer,
            User.GetString("abilityGroup"),
            sum.ToString(),
            day.ToString(),
            fail.ToString(),
            recur.ToString(),
            data.DayIsOpen,
            abilityStatus: 0,
            passLevelStatus: 0,
            DifficultConfigModel.Instance.Version,
            DayDifficultConfigModel.Instance.Version,
            ResourceManager.Level.Name,
            data.Score,
            Const.DIFFLEVEL,
            ResourceManager.Level.Version,
            currentRule?.Id ?? "null"
        );
    }
}

namespace Cubby.Levels;

/// <summary>The player record's "difficultyData": the score, what makes it grow, and the settings of the level last started.</summary>
sealed class DifficultyData(Json tree)
{
    const int SecondsPerHour = 3600;
    const int RecurUsedUp = -1;

    public static DifficultyData Current => new(UserInfoModel.Instance.Data.EnsureObject("difficultyData"));

    public bool IsOpen => tree.GetBool("isOpen");
    public bool DayIsOpen => tree.GetBool("dayIsOpen");
    public string DiffPlan => tree.GetString("diffPlan");

    /// <summary>The starts since the last win.</summary>
    public int PlayTimes => tree.GetInt("playTimes");

    /// <summary>The starts after a win in which the fall plan applies.</summary>
    public int LoseTime => tree.GetInt("loseTime");

    /// <summary>The starts after a win that go without colour weights.</summary>
    public int UnhelpedStarts => tree.GetInt("rigidTimes") + LoseTime;

    public int Score
    {
        get => tree.GetInt("score");
        set => tree["score"] = value;
    }

    public void UpdateDifficultyConfig(Json? level, string userLayer)
    {
        if (level is null)
        {
            tree["isOpen"] = false;
            return;
        }
        if (level.Get("group", userLayer) is not { } group)
        {
            Log.Error("difficultyConfig dont contain userlayer:" + userLayer);
            return;
        }
        tree["isOpen"] = level["switch"] is { IsString: true } flag && flag.ToString() == "1";
        tree["rigidTimes"] = group.GetInt("starttime");
        tree["scoreOnce"] = group.GetInt("score");
        tree["startScore"] = group.GetInt("startscore");
        tree["diffPlan"] = level.GetString("diffPlan");
        tree["loseTime"] = group.GetInt("loseTime");
    }

    public void UpdateDayDiffConfig(Json? level, string userLayer)
    {
        if (level is null)
            return;
        tree["dayIsOpen"] = level.GetString("switch") == "1";
        if (level.Get("group", userLayer) is not { } group)
        {
            Log.Error("dayDifficultyConfig dont contain userlayer:" + userLayer);
            return;
        }
        tree["dayStartTime"] = group.GetDouble("dayStartTime");
        tree["dayStartScore"] = group.GetInt("dayStartScore");
        tree["dayTime"] = group.GetDouble("dayTime");
        tree["dayScore"] = group.GetInt("dayScore");
    }

    /// <summary>Counts a start, and gives what it adds for being yet another try.</summary>
    public int GetDiffScoreByLevelFail()
    {
        var earlier = PlayTimes;
        tree["playTimes"] = earlier + 1;
        if (!IsOpen)
        {
            Log.Info("动态难度关闭");
            return 0;
        }
        return earlier < UnhelpedStarts ? 0 : tree.GetInt(earlier == UnhelpedStarts ? "startScore" : "scoreOnce");
    }

    /// <summary>Counts a start, and gives what it adds for the hours since the first one. A step that comes too early is lost.</summary>
    public int GetDiffScoreByDay()
    {
        var (now, anchor) = ((long)GlobalFuncTime.CurrentTimeSec(), tree.GetInt64("lastAddTime"));
        if (anchor == 0)
        {
            tree["lastAddTime"] = now;
            return 0;
        }
        var steps = tree.GetInt("dayAddTimes");
        tree["dayAddTimes"] = steps + 1;
        var hours = (now - anchor) / SecondsPerHour;
        var isDue = hours >= tree.GetDouble("dayStartTime") + tree.GetDouble("dayTime") * steps;
        return DayIsOpen && isDue ? tree.GetInt(steps == 0 ? "dayStartScore" : "dayScore") : 0;
    }

    /// <summary>What the first start of each of a returning player's first levels adds.</summary>
    public int GetDiffScoreByRecur(int level)
    {
        var (next, firstLevel) = (tree.GetInt("recurPlayTimes"), tree.GetInt("recurStartLevel"));
        if (next == RecurUsedUp || firstLevel == 0 || firstLevel + next != level)
            return 0;
        var scores = tree.GetIntArray("recurScores");
        tree["recurPlayTimes"] = next + 1 < scores.Length ? next + 1 : RecurUsedUp;
        return scores.ElementAtOrDefault(next);
    }

    public void StartRecur(int level, Json? scores)
    {
        tree["recurStartLevel"] = level;
        tree["recurPlayTimes"] = 0;
        tree["recurScores"] = scores?.Clone() ?? Json.Array();
    }

    /// <summary>Sets the given values back to 0.</summary>
    public void Reset(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            tree[key] = 0;
    }
}

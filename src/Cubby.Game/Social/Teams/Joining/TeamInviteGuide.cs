namespace Cubby.Social;

/// <summary>When the lobby may invite the player to a team: each refusal puts the next invitation off for longer.</summary>
static class TeamInviteGuide
{
    const int NeverRefused = -1;

    public static bool IsEnabled
    {
        get => Tree.GetBool("enable");
        set => Tree["enable"] = value;
    }

    /// <summary>Which of the waiting times applies; -1 for none.</summary>
    public static int WaitIndex => Math.Min(Tree.GetInt("state"), WaitSeconds.Length - 1);

    public static bool IsDue => TeamRecord.Own is null && !TeamModel.IsLocked && IsEnabled && HasWaited;

    static bool HasWaited =>
        WaitIndex <= NeverRefused
        || GlobalFuncTime.CurrentTimeMillis() - Tree.GetDouble("lastTime")
            >= WaitSeconds[WaitIndex] * TimeSpan.MillisecondsPerSecond;

    static int[] WaitSeconds => ABStrategyModel.Instance.Data.GetIntArray("Teamduration");
    static Json Tree => UserInfoModel.Instance.TeamInviteGuide;

    public static void NoteOffered() => Tree["open"] = true;

    public static void NoteRefused() => Answer(Tree.GetInt("state") + 1, GlobalFuncTime.CurrentTimeMillis());

    public static void TurnOff()
    {
        Answer(NeverRefused, time: 0);
        IsEnabled = false;
    }

    static void Answer(int state, double time) =>
        (Tree["state"], Tree["lastTime"], Tree["open"]) = (state, time, false);
}

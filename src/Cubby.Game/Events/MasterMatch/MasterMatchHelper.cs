using Status = Cubby.Events.MasterMatchStatus;

namespace Cubby.Events;

/// <summary>What the master match means for the rest of the game: the mode, the gate before a level, and the captions.</summary>
static class MasterMatchHelper
{
    /// <summary>The last main level.</summary>
    public const int ReachLevel = 1200;

    public static bool IsPlayMaster => Match.GetIsMasterModel();

    static MasterMatchModel Match => MasterMatchModel.Instance;

    public static int GetReachLevel() => ReachLevel;

    /// <summary>Whether a level may start. A yes also advances the lobby's popup queue; a no shows what is in the way.</summary>
    public static bool CheckCanPlayLevel() => Gate(opensMatch: true);

    /// <summary>The same, but it does not open the match's own windows.</summary>
    public static bool CheckCanPlayLevelNoMatchView() => Gate(opensMatch: false);

    /// <summary>Writes the caption of a level, or in master mode of a stage.</summary>
    public static void ChangeLevelText(Label label, int level) => ChangeLevelText(label, level, isHallHome: true);

    /// <param name="isHallHome">The lobby's own captions never name a side level.</param>
    public static void ChangeLevelText(Label label, int level, bool isHallHome) =>
        label.Text =
            MonthActivityHelper.IsInSideLevel && !isHallHome
                ? Word.Format("SQ30day_ads_tit", MonthActivityHelper.SideLevelIndex)
                : Word.Format(IsPlayMaster ? "H_Cham_start_stage" : "H_start_level", level);

    /// <summary>The caption of the level that is shown everywhere.</summary>
    public static void ChangeLevelText(Label label) => ChangeLevelText(label, Match.GetShowLevel());

    public static void ChangeLevelText(Label label, bool isHallHome) =>
        ChangeLevelText(label, Match.GetShowLevel(), isHallHome);

    static bool Gate(bool opensMatch)
    {
        var status = Match.GetStatus();
        var hasLevel =
            UserInfoModel.Instance.CurrentLevel <= ReachLevel
            || status == Status.joinned
            || (status == Status.noJoin && Match.IsEnter);
        var hasRunOut = status == Status.joinned && GlobalFuncTime.CurrentTimeMillis() > Match.EndTime;
        if (hasLevel && !hasRunOut)
        {
            HallFacade.Instance.DoNextTask();
            return true;
        }

        if (!hasLevel && !TCP.IsConnected())
        {
            HallTipWindow.ShowWord("Tips_wrongcnt");
            ShellFacade.Instance.Login(needTimer: false);
        }
        else if (!hasRunOut && status is not (Status.noJoin or Status.finished))
            ViewFactory.Instance.PopupWindow<ForceUpdateWindow>();
        else if (opensMatch && status == Status.noJoin)
            ViewFactory.Instance.PopupWindow<MasterStartWindow>();
        else if (opensMatch)
            ViewFactory.Instance.PopupWindow<MasterMatchWindow>();
        return false;
    }
}

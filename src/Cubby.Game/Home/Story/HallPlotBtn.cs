/*
 * Keeps the story button's look and its tap in step with the player's level. Init and several
 * notices lead to SetShowData, which hides the button, or hands over to the master match or to the
 * ordinary levels. Both of these set nowPart, which the label, the reports and the ordinary tap
 * then use. A tap opens the story when the part can be read and otherwise a bubble that names what
 * is still to be played.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Home;

/// <summary>The story's button, in the lobby and on the won window: it offers the next part, or says when that opens.</summary>
sealed class HallPlotBtn : HallEntryButton
{
    const int GuideInLobby = 1;
    const int GuideDone = 2;

    Node btnImg = null!;
    Node iconImg = null!;
    Node lockIcon = null!;
    Label btnText = null!;
    /// <summary>
    /// The part last offered. It has to be set before IsReadable or a report is asked about it.
    /// </summary>
    int nowPart;

    /// <summary>
    /// With story levels 10 and 20 and CurrentLevel 11, Passed is 10: StoryLevel is 10, the one
    /// just won, but LevelToWaitFor is 20. At CurrentLevel 22 StoryLevel is null and LevelToWaitFor
    /// falls back to Passed, 21.
    /// </summary>
    static int Passed => UserInfoModel.Instance.CurrentLevel - 1;

    /// <summary>The story level that was just won or lies ahead; null past the last.</summary>
    static int? StoryLevel => Plot.Levels.Cast<int?>().FirstOrDefault(level => level >= Passed);

    /// <summary>The level to name while there is nothing to read.</summary>
    static int LevelToWaitFor => Plot.Levels.FirstOrDefault(level => level > Passed, Passed);

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_UPDATE_HALL_PLOT_ICON, SetShowDataIcon);
        Listen(NOTICE_PLOT_GUIDE, ShowGuid);
        nowPart = UserInfoModel.Instance.CurrentPlotPart;
        SetShowData();
    }

    /// <summary>Once hidden, the button stays so until its view is built anew.</summary>
    public void SetShowData()
    {
        // The lock is set before the branches, so it is right in both modes. The master match is
        // asked about before the level rules, which don't apply there.
        lockIcon.SetActive(!Plot.IsUnlocked);
        if (!Plot.IsOn || !Plot.HasText || Plot.ShowLevel > Passed || !Plot.HasPartsLeft)
            Node.SetActive(false);
        else if (MasterMatchHelper.IsPlayMaster)
            MasterShowIcon();
        else
            ShowByLevel();
    }

    protected override Node Layout()
    {
        var layout = Kit.Area(124, 136)
            .With(
                Kit.SideButton("story/book", OnClickBtn, out btnText).Named("story").Bind(out btnImg),
                Kit.Picture("kit/lock", 44).Named("lockIcon").At(40, -12).Bind(out lockIcon)
            );
        // The picture is looked up as "icon" and must be found before it is renamed.
        iconImg = btnImg.FindDeep("icon")!;
        iconImg.Name = "iconImg";
        btnText.Node.Name = "btnText";
        return layout;
    }

    void ShowByLevel()
    {
        // Set on every pass, so that the grey goes once the story is unlocked.
        btnImg.IsGrey = !Plot.IsUnlocked;
        if (!Plot.IsUnlocked)
            btnText.Text = Word.Format("H_Milestone_level", Plot.StartLevel);
        else if (StoryLevel is null)
            Node.SetActive(false);
        else
        {
            // Offer comes before the report, which reads the nowPart that it sets.
            Offer(Word.Format("H_Milestone_level", LevelToWaitFor));
            ReportAtStoryLevel(Plot.ShownEvent);
        }
    }

    void Offer(string otherwise)
    {
        nowPart = Plot.DisplayedPart;
        btnText.Text = Plot.IsReadable(nowPart) ? Word.Format("Plot_Read_Story") : otherwise;
    }

    // In the match the label follows the part alone; the tap also waits for the master levels.
    void MasterShowIcon()
    {
        nowPart = Plot.DisplayedPart;
        // The count may be negative once the levels are done, so its size is shown: both 3 and -3
        // read as 3.
        btnText.Text = Plot.IsReadable(nowPart)
            ? Word.Format("Plot_Read_Story")
            : Word.Format("plot_master_icon", Math.Abs(Plot.MasterLevelsLeft));
    }

    bool CanReadInMaster => Plot.MasterLevelsLeft <= 0 && Plot.IsReadable(nowPart);

    void ReportAtStoryLevel(int logEvent)
    {
        // Logs only right after a story level is won, when StoryLevel equals Passed. A null
        // StoryLevel differs from any number and so returns here too.
        if (StoryLevel != Passed)
            return;
        var action = Plot.IsReadable(nowPart) ? "enter" : "lock";
        BIClientLog.BI_COMMON(logEvent, Plot.KeyOf(nowPart), Plot.ShowPos, "icon", action);
    }

    void SetShowDataIcon()
    {
        // Stored before the redraw, so that SetShowData works with the new state.
        if (Plot.HasPartsLeft)
            Plot.Store("nowPart", true);
        SetShowData();
    }

    void ShowGuid()
    {
        if (!Plot.IsOn)
            Node.SetActive(false);
        // The hall works through a queue of tasks, so when no guide is due the next one has to be
        // started here or the queue would wait. A button just hidden above also ends up in this
        // branch.
        if (!Node.ActiveSelf || !Plot.HasJustOpened || Plot.Config.GetInt("showGuide") != GuideInLobby)
        {
            HallFacade.Instance.DoNextTask();
            return;
        }
        ViewFactory.Instance.PopupWindow<HallGuideWindow>(HallGuideWindow.Plot, Node);
        BIClientLog.BI_COMMON(Plot.GuideEvent, Plot.ShowPos, "2");
    }

    void OnClickBtn()
    {
        // ShowGuid asks for the value GuideInLobby, so storing GuideDone marks the guide as dealt
        // with when the button is first tapped during a level.
        if (GameRunningData.Instance.IsGaming && Plot.HasJustOpened)
            Plot.Store("showGuide", GuideDone);
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);

        // A locked story passes the bubble the position alone, and the bubble then names
        // Plot.StartLevel by itself.
        if (MasterMatchHelper.IsPlayMaster)
            MasterClickBtn();
        else if (!Plot.IsUnlocked)
            ViewFactory.Instance.PopupWindow<HallNewTipWindow>(iconImg.WorldPosition);
        else if (StoryLevel is not null)
        {
            ReadOrTell(Plot.IsReadable(nowPart), LevelToWaitFor);
            ReportAtStoryLevel(Plot.ClickEvent);
        }
    }

    void MasterClickBtn()
    {
        // Read afresh, so the tap judges the part that is due now and not the one last drawn.
        nowPart = Plot.DisplayedPart;
        ReadOrTell(CanReadInMaster, Math.Abs(Plot.MasterLevelsLeft));
    }

    /// <summary>
    /// The number matters only to the bubble: a level to reach in ordinary play, or the count of
    /// master levels in the match.
    /// </summary>
    void ReadOrTell(bool canRead, int number)
    {
        if (canRead)
            ViewFactory.Instance.PopupWindow<HallPlotGameWindow>();
        else
            ViewFactory.Instance.PopupWindow<HallNewTipWindow>(iconImg.WorldPosition, number);
    }
}

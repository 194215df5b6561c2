/*
 * Keeps the lobby button in step with the level, the connection and the season's record, redrawing
 * it on returning to the hall and when the activity info changes. Two further notices make it act
 * as a step of the hall's task queue: one opens the window due for the season's phase, the other
 * flies the won medals to the button. Such a step has to end in DoNextTask, or in a window that
 * takes over, else the queue stops. A tap opens the window that suits the current status.
 */
using static Cubby.Frame.VkConst.Event;
using Status = Cubby.Frame.VkConst.MatchStatus;

namespace Cubby.Events;

/// <summary>The medal match's button in the lobby. It also begins each season in the record, and opens each phase's window once.</summary>
sealed class MedalMatchBtn : HallEntryButton
{
    const int NewSeasonEvent = 204681138;
    const int StartedEvent = 204681139;
    const int PointsEvent = 204681141;
    const int EndedEvent = 204681142;
    const int TapEvent = 204681149;

    /// <summary>
    /// Static, so one flight serves every instance of the button.
    /// </summary>
    internal static readonly CollectFlight Flight = new();

    Node face = null!;
    Node lockNode = null!;
    Node noLockNode = null!;
    Label lockLevel = null!;
    Node effect = null!;
    Node part = null!;
    Node collect_node = null!;
    Image collect_icon = null!;
    Label collect_text = null!;
    /// <summary>
    /// The three points of the medal's flight, placed in Layout: it starts at the right (170, 0),
    /// rises by way of (90, 130) and lands on the button at (0, 10).
    /// </summary>
    Node startTrans = null!;
    Node midTrans = null!;
    Node endTrans = null!;
    Image icon = null!;
    Label caption = null!;
    Badge rank = null!;
    CountDownTimer countDown = null!;

    /// <summary>
    /// Null means that there is no season on record; SetShowData and OnClickBtn treat that as a
    /// case of its own.
    /// </summary>
    static Json? League => MedalSeason.Record;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_SHOW_WINDOW_MEDAL_MATCH, AutoShowWindow);
        Listen(NOTICE_SHOW_MEDAL_MATCH_COLLECT_ANI, AutoPlayCollectAni);
    }

    protected override Node Layout()
    {
        face = Kit.SideButton(MedalSeason.IconOf(1), OnClickBtn, out caption).Named("medal_match");
        // A missing icon stops the layout here with a clear message, not later at the first
        // redraw.
        icon = face.FindDeep("icon")?.Get<Image>() ?? throw new InvalidOperationException("A side button has an icon.");
        // The countdown sits on the caption's own node, so hiding the caption for the locked look
        // hides the time as well.
        countDown = caption.Node.Named("countDown").Add(new CountDownTimer { FinishShowText = "Finished" });
        // The locked look names the start level on the plate, where the unlocked one counts the season down.
        return face.With(
            new Node("noLockNode")
                .With(
                    Effect.Create("league_glow").Named("effect").At(0, 12).Bind(out effect),
                    Kit.Badge(40, "teal").Named("rankText").At(42, 48).Bind(out rank)
                )
                .Bind(out noLockNode),
            new Node("lockNode")
                .With(
                    Kit.Picture("kit/lock", 46).At(36, -4),
                    Kit.Label(Styles.Rimmed("teal", 21), 108, 30).Named("lockLevel").At(0, -48).Bind(out lockLevel)
                )
                .Bind(out lockNode),
            Effect.Create("hall_gain_land").Named("part").Hidden().Bind(out part),
            new Node("startTrans").At(170, 0).Bind(out startTrans),
            new Node("midTrans").At(90, 130).Bind(out midTrans),
            new Node("endTrans").At(0, 10).Bind(out endTrans),
            new Node("collect_node")
                .OnLayer(Layers.Max)
                .With(
                    Kit.Picture(MedalSeason.MedalOf(1), 72).Named("collect_icon").Bind(out collect_icon),
                    Kit.Label(Styles.Number).Named("collect_text").Docked(Anchor.Right, 64).Bind(out collect_text)
                )
                .Hidden()
                .Bind(out collect_node)
        );
    }

    void SetShowData()
    {
        var (config, level) = (MedalMatchConfigModel02.Instance, UserInfoModel.Instance.CurrentLevel);
        var isInSight = level >= LayerConfigModel.Instance.GetInt("activity", "medal_match_show");
        // Below the start level the locked look needs a connection now or an earlier showing that
        // was stored. Offline and never shown, isLocked stays false, and the button then appears
        // only if there is a season record.
        var isLocked = level < MedalSeason.StartLevel && (config.HasShowLockBtn || TCP.IsConnected());
        Node.SetActive(isInSight && (isLocked || League is not null));
        if (!isInSight)
            return;

        // Comes before the grade is read, so that icon and glow are drawn from the data as it is
        // after a season's reset.
        BeginNewSeason();
        icon.Show(MedalSeason.IconOf(MedalSeason.Grade));
        icon.Node.Alpha = isLocked ? 0.7f : 1;
        effect.SetActive(MedalSeason.Grade > 1);
        lockNode.SetActive(isLocked);
        noLockNode.SetActive(!isLocked);
        caption.Node.SetActive(!isLocked);
        rank.ShowCount(League.GetInt("ranking"));
        if (isLocked)
        {
            // The setter saves the flag with the configuration when it changes, which is what lets
            // the locked button show offline later.
            config.HasShowLockBtn = true;
            countDown.Stop();
            lockLevel.Text = Word.Format("LvStart_title", MedalSeason.StartLevel);
        }
        else if (League is not null)
        {
            countDown.RunTo(MedalSeason.EndTime);
        }
    }

    // A list without the event says nothing of the season, whose medals must then stay.
    static void BeginNewSeason()
    {
        // Once the player's own data carries the season's sn, further redraws stop here, so medals
        // are reset and the event is logged only on a change of season.
        if (League is null || MedalSeason.Sn == MedalSeason.Own.GetString("sn"))
            return;
        Log.Info("A new season of the medal match: " + MedalSeason.Sn);
        UserInfoModel.Instance.ResetMedalMatchData(MedalSeason.Sn);
        BIClientLog.BI_COMMON(NewSeasonEvent, MedalSeason.Sn, MedalSeason.NameOf(MedalSeason.Grade));
    }

    /// <summary>
    /// Opens at most one window for the current phase. If the phase has none or its mark is already
    /// taken, the queue goes on at once.
    /// </summary>
    static void AutoShowWindow()
    {
        var status = League.GetInt("status");
        // The status is tested before Mark, because Mark uses up the season's one chance; the
        // other order would spend the marks of phases that have not come yet.
        if (status == Status.noJoin && Mark("joinShow"))
        {
            ViewFactory.Instance.PopupWindow<MedalMatchBeforeWindow>(true);
        }
        else if (status == Status.rank && Mark("rankShow"))
        {
            GrantStartingLives();
            ViewFactory.Instance.PopupWindow<MedalMatchRankWindow>(true);
        }
        else if (status == Status.end && Mark("endShow"))
        {
            // The first argument tells an automatic opening from a tap, which passes false; the
            // second says that the season has ended.
            ViewFactory.Instance.PopupWindow<MedalMatchRankWindow>(true, true);
            MedalSeason.Report(EndedEvent, League.GetString("ranking"), League.GetString("point"));
        }
        else
        {
            HallFacade.Instance.DoNextTask();
        }
    }

    /// <summary>True the first time in a season.</summary>
    static bool Mark(string name) => ActivityInfoModel.Instance.TakeMark(League, name);

    /// <summary>
    /// Called only behind the rankShow mark, which keeps the lives to one grant a season.
    /// </summary>
    static void GrantStartingLives()
    {
        var seconds = MedalSeason.Config.heartTime;
        if (seconds > 0)
        {
            PropHelper.ChangePropCount(VkConst.PROP_ID.HEART_TIME, seconds);
            BIClientLog.ADD_UNLIMITLIVES($"{seconds}");
        }
        // Reported even when the configured time is 0 and no lives were given.
        MedalSeason.Report(StartedEvent, seconds);
    }

    void AutoPlayCollectAni()
    {
        // The number of attempts picks both the points and the medal's picture, so the two agree.
        var attempts = GameRunningData.Instance.LastGameData.WinPlayTimes;
        var points = MedalSeason.PointsOf(attempts);
        MedalSeason.Report(PointsEvent, points, League.GetString("point"));

        collect_icon.Show(MedalSeason.MedalOf(attempts));
        collect_text.Text = $"+{points}";
        Flight
            .Play(
                collect_node,
                [collect_icon.Node, collect_text.Node],
                startTrans.Position,
                midTrans.Position,
                endTrans.Position
            )
            .OnComplete(MoveComplete);
    }

    /// <summary>
    /// Runs when the flight is complete. The queue moves on only here, so the next task does not
    /// cover the animation.
    /// </summary>
    void MoveComplete()
    {
        collect_node.SetActive(false);
        GlobalFunc.PlayHallBtnAni(face);
        // The sparkle starts anew each time it is switched on.
        part.SetActive(false);
        part.SetActive(true);
        PlayLanding();
        HallFacade.Instance.DoNextTask();
    }

    static void OnClickBtn()
    {
        var views = ViewFactory.Instance;
        var status = League?.GetInt("status");
        var code = status switch
        {
            null => "mc_lock",
            Status.noJoin => "mc_before",
            Status.end => "mc_finish",
            _ => "mc_going",
        };
        // No record opens the lock window, noJoin the invitation, and every other status the
        // ranking. In the end status, for example, the ranking gets (false, true) and the tap is
        // logged as mc_finish.
        if (status is null)
            views.PopupWindow<MedalMatchLockWindow>();
        else if (status == Status.noJoin)
            views.PopupWindow<MedalMatchBeforeWindow>(false);
        else
            views.PopupWindow<MedalMatchRankWindow>(false, status == Status.end);
        BIClientLog.BI_COMMON(TapEvent, MedalSeason.Sn, code);
    }
}

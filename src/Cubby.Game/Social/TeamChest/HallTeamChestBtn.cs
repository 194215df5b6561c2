/*
 * Runs the lobby button of the team chest. Init subscribes to the hall and event-list notices, and
 * SetShowData then redraws the button from TeamChestRecord.Current, hides it when there is no
 * record and mirrors the record into the saved user data. A tap opens the ranking window for a
 * player with a team, and HallTeamChestTeamWindow for one without. The guide notice goes to
 * ShowGuid, which opens the guide or passes the turn on.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The lobby's button of the team chest, which sparkles while its chest waits to be opened.</summary>
sealed class HallTeamChestBtn : EventButton
{
    const float ReadyStirInterval = 1.1f;

    CountDownTimer countDown = null!;
    Node openNode = null!;
    Node normalNode = null!;
    Node openChest = null!;

    static UserInfoModel Player => UserInfoModel.Instance;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_PLAY_TEAMCHEST_ACTIVITY_GUIDE, ShowGuid);
        TeamEvents.RelistOnTeamChange(this, VkConst.ActivityKey.teamChest);
        SetShowData();
    }

    // The closed chest on the button's orb is its normal look; the ready look lays the open chest over the same place.
    protected override Node Layout()
    {
        var button = EventKit.TimedButton(TeamChestRecord.Picture, OnClickBtn, out countDown).Named("team_chest");
        countDown.Node.Named("countDown");
        var look = EventKit.ReadyLook(
            button,
            "normalNode",
            TeamChestRecord.OpenPicture,
            out normalNode,
            out openChest,
            behind: Effect.Create("UIeffect_teamchest_open").Named("aniEffect")
        );
        return button.With(look.Bind(out openNode));
    }

    // The ready look stirs and sparkles in its open chest.
    protected override Node Emblem => openNode.IsActive ? openChest : base.Emblem;

    /// <summary>
    /// Keeps the saved TeamChest copy in step with the record; HallTeamChestRankWindow later takes
    /// the sn of its claim from that copy.
    /// </summary>
    static void Remember(TeamChestRecord chest)
    {
        var copy = Player.TeamChest;
        // The copy is compared as JSON text before and after, so a redraw that changes nothing
        // causes no save.
        var before = copy.ToJson();
        (copy["sn"], copy["status"]) = (chest.Sn, chest.Status);
        // The reward flag is copied only when the status is known and the record carries the
        // field; otherwise the saved flag keeps its earlier value.
        if (chest.Status != TeamChestRecord.Unknown && chest.Tree["reward"] is not null)
            copy["reward"] = chest.IsRewarded;
        if (copy.ToJson() != before)
            Player.Save();
    }

    static void OnClickBtn()
    {
        if (TeamChestRecord.Current is not { } chest)
            return;
        if (TeamRecord.Own is { } team)
        {
            ViewFactory.Instance.PopupWindow<HallTeamChestRankWindow>();
            BIClientLog.BI_HALL_TEAMCHEST_BTN_CLICK(team.NameAndId, chest.Progress);
        }
        else
        {
            ViewFactory.Instance.PopupWindow<HallTeamChestTeamWindow>();
            Player.Game.EnsureObject("teamInvite")["open"] = true;
            Player.Save();
        }
        BIClientLog.HALL_BTN_CLICK(nameof(HallTeamChestBtn));
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
    }

    void SetShowData()
    {
        Node.SetActive(TeamChestRecord.Current is not null);
        if (TeamChestRecord.Current is not { } chest)
            return;
        // Status 4 with the reward untaken gives the ready look; once the reward is taken, status
        // 4 falls back to the normal look.
        var isReady = chest is { Status: TeamChestRecord.Earned, IsRewarded: false };
        countDown.RunTo(chest.EndTime);
        openNode.SetActive(isReady);
        normalNode.SetActive(!isReady);
        LoopAniInterval = isReady ? ReadyStirInterval : null;
        Remember(chest);
        if (chest.Status != TeamChestRecord.Unknown && TeamRecord.Own is { } team)
            BIClientLog.BI_HALL_TEAMCHEST_ICON_APPEAR(team.NameAndId, chest.Progress);
    }

    void ShowGuid()
    {
        // A missing record, a hidden button or a guide mark already set to 1 skips the guide, and
        // Advance passes the turn on instead.
        if (TeamChestRecord.Current is null || !Node.IsActive || Player.TeamChest.GetInt("guide") != 0)
        {
            Advance();
            return;
        }
        Player.TeamChest["guide"] = 1;
        Player.Save(isNeedViewChange: true);
        ViewFactory.Instance.PopupWindow<HallGuideWindow>(HallGuideWindow.TeamChest, Node);
    }
}

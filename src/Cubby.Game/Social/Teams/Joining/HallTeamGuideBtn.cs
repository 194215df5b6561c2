using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The panel that slides into the lobby to invite a player to a team.</summary>
sealed class HallTeamGuideBtn : HallEntryButton
{
    const float SlideSeconds = 1;
    static float ShownX => -Screen.Width / 2f + 40;
    const float GoneX = -2000;

    // Narrow enough to leave the lobby's right column of event buttons, and their countdowns, clear of the panel.
    const float PanelWidth = 530;

    Node content = null!;

    /// <summary>Tells whether the panel is coming in (true) or going out, so that the lobby can clear its way.</summary>
    public event Action<bool>? Sliding;
    TeamInvitation invitation = null!;

    public override void Init(params object?[] args)
    {
        this.Hear("team_recommand", invitation.SetTeamDate);
        Listen(NOTICE_TEAM_SWITCH_FINISH, PlayHideAnimation);
        Listen(NOTICE_TEAM_INFO_CHANGED, OnTeamChange);
        Listen(NOTICE_TEAM_INVITE_GUIDE, SetShowData);
        Listen(NOTICE_TEAM_LEAVE, OnTeamLeave);
        Listen(NOTICE_ON_BINDUSER_FINISH, RequestTeam);
        RequestTeam();
    }

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Panel(PanelWidth, 470, "teal")
                    .Named("content")
                    .Pivoted(Anchor.Left)
                    .At(GoneX, -90)
                    .With(new HitArea())
                    .With(
                        Kit.Column(
                            10,
                            Kit.Heading("Team_invite_title", 480),
                            Kit.View(out invitation),
                            Kit.Row(
                                16,
                                Kit.Button("Team_invite_later", ButtonColour.Blue, OnClickRefuseBtn, 232, 92),
                                Kit.Button("Team_join", ButtonColour.Green, OnClickJoinBtn, 232, 92)
                            )
                        )
                    )
                    .Hidden()
                    .Bind(out content)
            );

    static void RequestTeam()
    {
        if (!TeamModel.IsLocked)
            NetworkManager.Instance.Request("team_recommand");
    }

    static void OnTeamLeave()
    {
        TeamInviteGuide.IsEnabled = true;
        UserInfoModel.Instance.Save();
    }

    // The lobby's step: a test that fails ends it without a word, even when the server's team comes later in the visit;
    // the next visit asks again.
    void SetShowData()
    {
        if (!TCP.IsConnected() || invitation.Team is not { } team)
            return;
        Hide();
        invitation.ShowReward();
        if (!TeamInviteGuide.IsDue)
            return;
        TeamInviteGuide.NoteOffered();
        UserInfoModel.Instance.Save();
        GameSetting.PlayEffect("UI_pupop_appear_small");
        content.KillTweens();
        // It comes in from a screen's width left of where the guide stands.
        content.Hidden(false).At(Node.X - Screen.Width, content.Y).MoveXTo(ShownX, SlideSeconds).SetEase(Ease.OutBack);
        Sliding?.Invoke(true);
        BIClientLog.TEAM_INVITE_GUIDE_SHOW(TeamInviteGuide.WaitIndex, team.NameAndId);
    }

    // For a team that was gained in another way, such as by founding it.
    void OnTeamChange()
    {
        if (TeamRecord.Own is null || !TeamInviteGuide.IsEnabled)
            return;
        TeamInviteGuide.TurnOff();
        UserInfoModel.Instance.Save();
        PlayHideAnimation();
    }

    void OnClickJoinBtn()
    {
        if (!SocialViews.CheckLink() || invitation.Team is not { } team)
            return;
        TeamInviteGuide.TurnOff();
        BIClientLog.TEAM_INVITE_GUIDE_JOIN_BTN(team.NameAndId);
        TeamJoining.Join(team, joined: () => BIClientLog.TEAM_INVITE_GUIDE_JOIN_SUCCESS(team.NameAndId));
    }

    void OnClickRefuseBtn()
    {
        if (Tween.IsTweening(content))
            return;
        TeamInviteGuide.NoteRefused();
        UserInfoModel.Instance.Save();
        PlayHideAnimation();
        BIClientLog.TEAM_INVITE_GUIDE_REFUSE_BTN(invitation.Team?.NameAndId);
    }

    void Hide()
    {
        if (!content.ActiveSelf)
            return;
        content.KillTweens();
        content.SetActive(false);
        Sliding?.Invoke(false);
    }

    void PlayHideAnimation()
    {
        content.KillTweens();
        content.MoveXTo(GoneX, SlideSeconds).SetEase(Ease.InBack).OnComplete(() => content.SetActive(false));
        Sliding?.Invoke(false);
    }
}

/*
 * Offers the team chest to a player without a team, with a countdown, a button to the team
 * rankings and a help page. OnShow starts the countdown from the current chest record, and closing
 * gives the turn to the hall's next task. The help page holds three fixed rules and is opened
 * without closing this window.
 */
namespace Cubby.Social;

/// <summary>Shows the team chest to a player who has no team, and leads to the teams.</summary>
sealed class HallTeamChestTeamWindow : BaseWindow
{
    public HallTeamChestTeamWindow() => ViewName = "activity_teamchest1";

    CountDownTimer countDown = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "chest_of_team",
            Close,
            EventKit.Showcase(ChestKind.Figure(VkConst.PROP_FROM.TEAM_CHEST, 200)),
            TeamEvents.Countdown(out countDown),
            Kit.Body("Tchest_no_team"),
            Kit.Button("Tchest_find_team", ButtonColour.Green, OnClickJoinBtn, 400),
            EventKit.HelpButton(TeamchestOnClick)
        );

    /// <summary>
    /// With no chest record left when the window opens, the countdown is given 0 as its end time.
    /// </summary>
    protected override void OnShow(object?[] args) => countDown.RunTo(TeamChestRecord.Current?.EndTime ?? 0);

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void TeamchestOnClick() => ViewFactory.Instance.PopupWindow<Teamchest1HelpWindow>();

    void OnClickJoinBtn()
    {
        // The rankings are asked for first; Close then leads to OnClose, which starts the next
        // hall task.
        ViewFactory.Instance.PopupWindow<HallTeamRankingWindow>();
        Close();
    }
}

/// <summary>Explains the team chest.</summary>
sealed class Teamchest1HelpWindow : BaseWindow
{
    public Teamchest1HelpWindow()
    {
        ViewName = "Teamchest_help";
    }

    protected override Node Layout() =>
        EventKit.Help(
            "chest_of_team",
            Close,
            EventKit.Rule(TeamBadges.PictureOf(TeamBadges.Default), "Tchest_help_team"),
            EventKit.Rule("kit/star", "Tchest_help_stars"),
            EventKit.Rule(VkConst.PROP_FROM.TEAM_CHEST, "Tchest_help_chest")
        );
}

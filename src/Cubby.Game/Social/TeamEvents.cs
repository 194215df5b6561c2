namespace Cubby.Social;

/// <summary>What the team chest and the star match have in common.</summary>
static class TeamEvents
{
    /// <summary>An event's record is about the player's team, so another team needs another record.</summary>
    public static void RelistOnTeamChange(ViewComponent button, string activityKey)
    {
        var teamId = TeamRecord.Own?.Id;
        button.Listen(VkConst.Event.NOTICE_TEAM_INFO_CHANGED, Relist);
        button.Listen(VkConst.Event.NOTICE_TEAM_LEAVE, Relist);

        void Relist()
        {
            if (teamId != TeamRecord.Own?.Id && ActivityInfoModel.Instance.GetData(activityKey) is not null)
                ActivityInfoModel.Instance.ReqNewEvent();
            teamId = TeamRecord.Own?.Id;
        }
    }

    public static Node Countdown(out CountDownTimer countDown) =>
        Kit.Countdown(240, format: ShowFormat.dh_m, finishWord: "Finished").Named("countDown").Bind(out countDown);
}

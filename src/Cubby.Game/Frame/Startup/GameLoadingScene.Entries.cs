namespace Cubby.Frame;

// The switches that run behind the covered screen. Each ends by closing it.
sealed partial class GameLoadingScene
{
    public void GoToHall() => EnterHall("hall", () => GameHouseModel.Instance.GetBiFjId());

    /// <summary>The first entry after a login.</summary>
    public void GoToHall(string type) => EnterHall(type, () => UserInfoModel.Instance.GetBool("isnew") ? "new" : "old");

    /// <summary>The home is no scene of its own: its room is swapped inside the lobby's.</summary>
    public void GoToHouse()
    {
        HallFacade.LoadTime = Clock.RealTime;
        HouseFacade.Instance.RunToHouse(() =>
        {
            Log.Info($"house_load_time : {Clock.RealTime - HallFacade.LoadTime}");
            if (GameHouseModel.Instance is { IsFinishLetterGuide: true, IsFinishHouseGuide: false, IsInSide: false })
                HouseFacade.Instance.DoNextTask();
            SendNotification(VkConst.Event.NOTICE_REFRESH_PREVIEW);
            Close();
        });
    }

    public void GoToGame()
    {
        GameRunningData.Instance.IsGaming = true;
        GameFacade.Instance.Start(enterData, Close);
    }

    /// <summary>Sends the business log's two events for a scene that has loaded.</summary>
    public static void ReportLoaded(string type, string goal)
    {
        BIClientLog.LOAD_SUCCESS(type, goal);
        BIClientLog.LOAD_USE_TIME(type, goal, (float)(Clock.RealTime - HallFacade.LoadTime));
    }

    void EnterHall(string type, Func<string> goal)
    {
        if (TCP.IsConnected())
        {
            UserInfoModel.Instance.SyncLocalDataToServer();
            ActivityInfoModel.Instance.ReqNewEvent();
        }
        GameRunningData.Instance.IsGaming = false;
        HallFacade.Instance.Start(() =>
        {
            ReportLoaded(type, goal());
            Close();
        });
    }
}

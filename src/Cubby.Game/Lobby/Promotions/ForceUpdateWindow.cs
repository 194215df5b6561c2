namespace Cubby.Lobby;

/// <summary>Asks the player to update the game. Its parameter, if any, says that the showing is to be logged.</summary>
sealed class ForceUpdateWindow : BaseWindow
{
    public ForceUpdateWindow() => CanCloseBySys = false;

    public override void OnClickReturnBtn()
    {
        BIClientLog.HALL_UPDATEWINDOW_CLICK("CloseBtn", "");
        Close();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "update_title",
            onClose: OnClickReturnBtn,
            Kit.Well(Kit.Picture("app/icon", 180)),
            Kit.Body("update_text"),
            Kit.Button("update_now", ButtonColour.Green, OnClickUpdateBtn, 400)
        );

    protected override void OnShow(object?[] args)
    {
        if (args.At<bool>(0))
            BIClientLog.HALL_UPDATEWINDOW_SHOW("master", "none");
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void OnClickUpdateBtn()
    {
        PlatformHelper.OpenUrl(GameSettings.Current.StorePage);
        Close();
    }
}

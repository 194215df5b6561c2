namespace Cubby.Lobby;

/// <summary>Asks the player to rate the game in the store, or else to say what is wrong with it.</summary>
sealed class HallGuideRateWindow : BaseWindow
{
    public HallGuideRateWindow() => ViewName = "guide_rate";

    const int Stars = 5;

    Label label = null!;

    // The complaint takes the queue's turn, so that nothing the queue opens next covers it, or closes it, while it is written.
    bool hasPassedTurn;

    /// <summary>Notes that the player has rated or complained, and is never to be asked again.</summary>
    public static void MarkAnswered()
    {
        UserInfoModel.Instance.Game.EnsureObject("guideRate")["state"] = true;
        UserInfoModel.Instance.Save();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "rate_title",
            onClose: Close,
            Kit.Well(
                Kit.Picture("hall/face", 170),
                Kit.Row(8, Enumerable.Range(0, Stars).Select(_ => Kit.Picture("kit/star", 80)))
            ),
            Kit.Label(Styles.Body, Kit.ContentWidth).Named("label").Bind(out label),
            Kit.Button("rate_now", ButtonColour.Green, Rate, 400),
            Kit.Button("rate_complain", ButtonColour.Blue, Complain, 400, 88)
        );

    protected override void OnShow(object?[] args)
    {
        label.Text = Word.Format("Rate_stn", Word.GetWord("Game_Name"));
        BIClientLog.HALL_RATE_WINDOW_SHOW();
    }

    protected override void OnClose()
    {
        if (!hasPassedTurn)
            HallFacade.Instance.DoNextTask();
    }

    void Rate()
    {
        MarkAnswered();
        PlatformHelper.OpenUrl(GameSettings.Current.StorePage);
        Close();
        BIClientLog.HALL_RATE_CLICK("window");
    }

    void Complain()
    {
        hasPassedTurn = ViewFactory.Instance.PopupWindow<HallGuideComplainWindow>() is not null;
        BIClientLog.HALL_RATE_COMPLAIN_CLICK();
        Close();
    }
}

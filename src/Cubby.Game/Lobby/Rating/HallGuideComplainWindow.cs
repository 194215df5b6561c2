namespace Cubby.Lobby;

/// <summary>Takes a complaint in place of a rating, and sends it to the server. It holds the lobby queue's turn.</summary>
sealed class HallGuideComplainWindow : BaseWindow
{
    public HallGuideComplainWindow() => ViewName = "guide_rate2";

    const int LongestText = 300;

    TextField txtContent = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "complain_title",
            onClose: Close,
            Kit.Body("complain_text"),
            Kit.Field("complain_hint", LongestText, height: 260, wraps: true).Named("txtContent").Bind(out txtContent),
            Kit.Button("complain_send", ButtonColour.Green, Submit)
        );

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void Submit()
    {
        HallGuideRateWindow.MarkAnswered();
        if (txtContent.Text != "")
            NetworkManager.Instance.Request("tool_review", new() { ["content"] = txtContent.Text });
        Close();
    }
}

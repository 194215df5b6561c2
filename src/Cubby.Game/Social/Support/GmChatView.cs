/*
 * Draws the conversation held by GmChatModel and sends what the player types. OnShow listens for
 * NOTICE_GMMSG_GET, which the model posts after a fetch and after a send, and AnalyticMessage then
 * redraws the list. The window keeps no messages of its own: EntryAt reads them from the model by
 * index.
 */
namespace Cubby.Social;

/// <summary>The window in which the player writes to customer support, and reads the answers.</summary>
sealed class GmChatView : BaseWindow
{
    public GmChatView() => ViewName = "gmchatPopView";

    const int LongestMessage = 500;
    const float ListHeight = 600;

    RecyclingList chatScrollView = null!;
    TextField input = null!;
    Node welcome = null!;

    static GmChatModel Model => GmChatModel.Instance;

    protected override Node Layout()
    {
        var dialog = Kit.Dialog(
            "Service_title",
            Close,
            Kit.Well(Kit.ContentWidth + 20, ListHeight + 12)
                .With(
                    Kit.Column(24, Kit.Picture("kit/chat", 130), Kit.Body("Service_welcome", 460)).Bind(out welcome),
                    ChatCellControl
                        .CreateList(Kit.ContentWidth, ListHeight, EntryAt, out chatScrollView)
                        .Named("chatScrollView")
                ),
            Kit.Field("Team_chat_hint", LongestMessage, height: 150, wraps: true)
                .Named("m_textInputField")
                .Bind(out input),
            Kit.Row(
                20,
                Kit.Button("Service_clear", ButtonColour.Blue, ClearInputText, 240, 96).Named("m_clearButton"),
                Kit.Button("Service_send", ButtonColour.Green, SendMessage, 280, 96).Named("m_sendButton")
            )
        );
        // Relies on Kit.Dialog making a node called close; without one, this would throw.
        dialog.FindDeep("close")!.Name = "m_closeButton";
        return dialog;
    }

    protected override void OnShow(object?[] args)
    {
        Listen(VkConst.Event.NOTICE_GMMSG_GET, AnalyticMessage);
        // The messages already held are drawn before any reply; without a link they are what the
        // player sees.
        AnalyticMessage();
        if (TCP.IsConnected())
            GmChatModel.Fetch();
    }

    /// <summary>
    /// Drops the listener added in OnShow, so that a closed window is no longer redrawn.
    /// </summary>
    protected override void OnClose() => RemoveAllLister();

    static (ChatRecord, ChatCellType) EntryAt(int index) =>
        (
            Model.list_chatview[index],
            GmChatModel.IsFromPlayer(Model.list_chatview[index]) ? ChatCellType.OwnChat : ChatCellType.OtherChat
        );

    void AnalyticMessage()
    {
        welcome.SetActive(Model.list_chatview.Count == 0);
        // Set before the refill, from the same list that EntryAt indexes, so that no cell asks
        // past its end.
        chatScrollView.TotalCount = Model.list_chatview.Count;
        chatScrollView.RefillCellsFromEnd();
    }

    void ClearInputText() => input.Text = "";

    void SendMessage()
    {
        if (input.Text == "")
        {
            HallTipWindow.ShowWord("Service_Pop_stn");
            return;
        }
        // The text stays in the field when the link is down, since it is cleared only after
        // SendMsg has taken it.
        if (!SocialViews.CheckLink())
            return;
        BIClientLog.BI_SEND_MSG_TO_GM_BTN_CLICK();
        Model.SendMsg(input.Text);
        ClearInputText();
    }
}

namespace Cubby.Social;

/// <summary>A text in a bubble, beside its author's photo: the player's own on the right, all others on the left.</summary>
sealed class ChatMessageCell(float width, bool isOwn) : ChatCellBase
{
    const float Margin = 22;
    const float NameLine = 48;
    const float Foot = 25;

    const string HeadPar = "headPar";
    const float AgeWidth = 170;

    static readonly TextStyle Words = Styles.Body.Sized(28) with { Align = Anchor.TopLeft, MinSize = 0 };

    Node message = null!;
    Node bubble = null!;
    Node headPar = null!;
    Portrait portrait = null!;
    Label nameLabel = null!;
    Label contentLabel = null!;
    Label sendTime = null!;

    float BubbleWidth => width - PortraitSide - 30;
    float TextWidth => BubbleWidth - 2 * Margin;

    /// <summary>An age in its two largest units. A clock that is behind the server's gives none below zero.</summary>
    public static string ConvertTime(double seconds) =>
        TimeSpan.FromSeconds((long)Math.Max(seconds, 0)) switch
        {
            { Days: > 0 } age => Word.Format("TCC_chat_time", age.Days, age.Hours),
            { Hours: > 0 } age => Word.Format("TCC_chat_time2", age.Hours, age.Minutes),
            var age => Word.Format("TCC_chat_time3", age.Minutes, age.Seconds),
        };

    protected override Node Layout()
    {
        var (near, far) = isOwn ? (Anchor.TopRight, 1) : (Anchor.TopLeft, -1);
        return Kit.Area(width, PortraitSide)
            .Bind(out message)
            .With(
                new Node(HeadPar).Docked(near).With(Head(isOwn, out portrait).Docked(near)).Bind(out headPar),
                Kit.Card(BubbleWidth, 0, isOwn ? "mint" : "white")
                    .Named("chat_bubble")
                    .Docked(near, -far * (PortraitSide + 6))
                    .With(
                        Kit.PlayerText(Styles.Heading.Sized(24).Left(), TextWidth - AgeWidth, 32)
                            .Docked(Anchor.TopLeft, Margin, -14)
                            .Named("nameLabel")
                            .Bind(out nameLabel),
                        Kit.Label(Styles.Note.Sized(19).Right(), AgeWidth, 32)
                            .Docked(Anchor.TopRight, -Margin, -14)
                            .Named("sendTime")
                            .Bind(out sendTime),
                        Kit.PlayerText(Words, TextWidth)
                            .Docked(Anchor.TopLeft, Margin, -NameLine)
                            .Named("contentLabel")
                            .Bind(out contentLabel)
                    )
                    .OnTap(OnClickChatContentBtn)
                    .Bind(out bubble)
            );
    }

    protected override void Fill()
    {
        nameLabel.Text = Record.ShownName;
        contentLabel.Text = Record.Content;
        sendTime.Text = ConvertTime(GlobalFuncTime.CurrentTimeSec() - Record.AddTime);
        Record.ShowAuthorOn(portrait);
        Node.Height = message.Height = bubble.Height = NameLine + contentLabel.PreferredSize.Y + Foot;
        headPar.Y = AnchorLift(headPar) - Node.Height;
    }

    // The photo hangs from its anchor, which stands this far above the message's foot, whatever the message's height.
    static float AnchorLift(Node anchor) => anchor.Name == HeadPar ? 95 : 30;

    // Only a team's message can be deleted, by its author or the leader.
    void OnClickChatContentBtn()
    {
        if (Record.Type == ChatRecord.Text && (isOwn || TeamRecord.Own is { IsLedByPlayer: true }))
            ViewFactory.Instance.PopupWindow<HallOneUserBtn>(
                Node.WorldPosition,
                HallOneUserBtn.Report,
                Record.MessageId
            );
    }
}

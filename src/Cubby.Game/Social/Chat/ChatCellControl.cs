namespace Cubby.Social;

enum ChatCellType
{
    None,
    OwnHeart,
    OtherHeart,
    OwnChat,
    OtherChat,
    MemberJoin,
}

/// <summary>One way to show a message. Its node is as high as the message needs.</summary>
abstract class ChatCellBase : ViewComponent
{
    protected const float PortraitSide = 88;

    protected ChatRecord Record { get; private set; }

    public void SetInformation(ChatRecord record)
    {
        Record = record;
        Fill();
    }

    protected abstract void Fill();

    /// <summary>The author's photo. The player's own leads to the settings, where it can be changed.</summary>
    protected static Node Head(bool isOwn, out Portrait portrait)
    {
        var head = Portrait.Create(PortraitSide, out portrait);
        return isOwn ? head.OnTap(() => ViewFactory.Instance.PopupWindow<HallSettingsWindow>()) : head;
    }
}

/// <summary>A row of a chat. It keeps a cell of each kind that it has shown, and takes the height of the one in use.</summary>
sealed class ChatCellControl(Func<int, (ChatRecord Record, ChatCellType Kind)> entryAt) : ListCell
{
    const float UsualHeight = 130;

    // The room left below the newest message of the team's chat.
    const float GapHeight = 150;

    readonly Dictionary<ChatCellType, ChatCellBase> cells = [];

    public ChatCellBase? Current { get; private set; }

    /// <param name="rowName">The name of the template that each row is made from.</param>
    public static Node CreateList(
        float width,
        float height,
        Func<int, (ChatRecord Record, ChatCellType Kind)> entryAt,
        out RecyclingList list,
        string rowName = "row"
    ) =>
        Kit.List(width, height, () => Kit.Area(width, UsualHeight).Named(rowName).With(new ChatCellControl(entryAt)))
            .Bind(out list);

    protected override void ScrollCell(int index)
    {
        var (record, kind) = entryAt(index);
        if (kind == ChatCellType.None)
        {
            Node.Height = GapHeight;
            RecycleCur();
            return;
        }
        if (!cells.TryGetValue(kind, out var cell))
            Node.Add(new Node($"{kind}").With(cells[kind] = cell = Create(kind)));
        if (Current != cell)
            Current?.Node.SetActive(false);
        Current = cell;
        cell.Node.KillTweens();
        cell.Node.Hidden(false).Scaled(1);
        cell.SetInformation(record);
        Node.Height = cell.Node.Height;
    }

    // Puts the cell in use away; the row keeps it for its next entry of that kind.
    void RecycleCur()
    {
        Current?.Node.SetActive(false);
        Current = null;
    }

    ChatCellBase Create(ChatCellType kind) =>
        kind switch
        {
            ChatCellType.OwnChat => new ChatMessageCell(Node.Width, isOwn: true),
            ChatCellType.OtherChat => new ChatMessageCell(Node.Width, isOwn: false),
            ChatCellType.OtherHeart => new OtherHeartCell(),
            ChatCellType.MemberJoin => new RequireJoinTeamCell(),
            _ => new OwnHeartCell(),
        };
}

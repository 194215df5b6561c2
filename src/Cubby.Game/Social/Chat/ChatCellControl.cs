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

/// <summary>
/// A row of a chat. It holds one cell, of the kind that its message needs, taken from the scene's pool of that kind and
/// handed back when the row needs another kind or none.
/// </summary>
sealed class ChatCellControl(Func<int, (ChatRecord Record, ChatCellType Kind)> entryAt) : ListCell
{
    const float UsualHeight = 130;

    // The room left below the newest message of the team's chat.
    const float GapHeight = 150;

    ChatCellType curChatCellType;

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

    /// <summary>The key of the pool of a kind's cells for rows of a width.</summary>
    public static string PoolKey(ChatCellType kind, float width) =>
        FormattableString.Invariant($"chat_cell_{kind}_{width}");

    protected override void ScrollCell(int index)
    {
        var (record, kind) = entryAt(index);
        if (kind == ChatCellType.None)
        {
            Node.Height = GapHeight;
            RecycleCur();
            return;
        }
        if (kind != curChatCellType || !Node.Exists(Current?.Node))
            Hold(kind);
        var cell = Current!;
        cell.Node.KillTweens();
        cell.Node.Scaled(1);
        cell.SetInformation(record);
        Node.Height = cell.Node.Height;
    }

    void Hold(ChatCellType kind)
    {
        RecycleCur();
        var (key, width) = (PoolKey(kind, Node.Width), Node.Width);
        PathPool.Instance.AddObjectPoolEx(key, () => new Node($"{kind}").With(Create(kind, width)));
        Current = PathPool.Instance.Spawn(key, Node)!.Require<ChatCellBase>();
        curChatCellType = kind;
    }

    // Hands the cell in use back to its pool.
    void RecycleCur()
    {
        if (Current is { } cell)
            Pool.Despawn(cell.Node);
        (Current, curChatCellType) = (null, ChatCellType.None);
    }

    static ChatCellBase Create(ChatCellType kind, float width) =>
        kind switch
        {
            ChatCellType.OwnChat => new ChatMessageCell(width, isOwn: true),
            ChatCellType.OtherChat => new ChatMessageCell(width, isOwn: false),
            ChatCellType.OtherHeart => new OtherHeartCell(),
            ChatCellType.MemberJoin => new RequireJoinTeamCell(),
            _ => new OwnHeartCell(),
        };
}

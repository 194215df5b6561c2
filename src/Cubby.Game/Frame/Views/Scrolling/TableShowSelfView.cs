namespace Cubby.Frame;

/// <summary>A ranking list that pins a copy of the player's own row to its far edge while the real one lies beyond it.</summary>
sealed class TableShowSelfView(Func<Node> template, ScrollDirection direction = ScrollDirection.TopToBottom)
    : RecyclingList(template, direction)
{
    int selfIndex = -1;
    float defaultHeight;
    StateSelf state;
    Node? selfCell;

    enum StateSelf
    {
        None,
        Show,
        Hide,
    }

    /// <summary>The gap between the pinned copy and the list's edge.</summary>
    public float SelfBottomSpace { get; init; }

    public bool IsSelfPinned => state == StateSelf.Show;

    /// <summary>The offset beyond which the real row is in view. It can be reached even when that row is the last.</summary>
    float TrueSelfDelta =>
        MathF.Min(StartOf(selfIndex) + RowSize + SelfBottomSpace, Content.Size[Axis]) - defaultHeight;

    /// <summary>Counted from 0; -1 when the player is not ranked.</summary>
    public int GetSelfIndex() => selfIndex;

    public void Setup<T>(IEnumerable<T> rows, int ownIndex, object? sharedData = null)
    {
        selfIndex = ownIndex;
        base.Setup(rows, sharedData);
        ReSetSelf();
    }

    public void Setup(int totalCount, int ownIndex)
    {
        selfIndex = ownIndex;
        Setup(totalCount);
        ReSetSelf();
    }

    public void ReSetSelf(float height)
    {
        Node.Height = height;
        ReSetSelf();
    }

    public void ReSetSelf()
    {
        defaultHeight = Node.Size[Axis];
        if (defaultHeight <= 0)
            return;
        if (selfIndex < 0 || selfIndex >= TotalCount || StartOf(selfIndex) + RowSize <= defaultHeight)
        {
            Enter(StateSelf.None);
            return;
        }
        selfCell ??= CreateSelf();
        Enter(StateSelf.Show);
        Reload(selfCell, selfIndex);
        OnScrollChange();
    }

    protected override void OnUpdate()
    {
        if (Node.Size[Axis] != defaultHeight || (state != StateSelf.None && selfIndex >= TotalCount))
            ReSetSelf();
    }

    protected override void OnScrollChange()
    {
        if (state == StateSelf.Show && Offset > TrueSelfDelta)
            Enter(StateSelf.Hide);
        else if (state == StateSelf.Hide && Offset < TrueSelfDelta)
            Enter(StateSelf.Show);
    }

    void Enter(StateSelf next)
    {
        state = next;
        selfCell?.SetActive(IsSelfPinned);
        Viewport.Size = Viewport.Size.WithElement(Axis, defaultHeight - (IsSelfPinned ? RowSize / 2 : 0));
    }

    Node CreateSelf()
    {
        var row = CreateRow().Named($"item_Self{selfIndex}");
        row.Get<ListCell>()?.IsTableShow = true;
        var farEdge = (1 + Flow[Axis]) / 2;
        row.AnchorMin = row.AnchorMin.WithElement(Axis, farEdge);
        row.AnchorMax = row.AnchorMax.WithElement(Axis, farEdge);
        row.Pivot = row.Pivot.WithElement(Axis, farEdge);
        return Node.Add(row.At(-Flow * SelfBottomSpace));
    }
}

namespace Cubby.Engine;

/// <summary>
/// A scroll view that has nodes only for the rows in sight, and reuses them. A row is as long as its node is once it is
/// filled, and may change that at any time. Rows are filled by their <see cref="ListCell"/>, or by <see cref="Fill"/>.
/// </summary>
public class RecyclingList(Func<Node> template, ScrollDirection direction = ScrollDirection.TopToBottom)
    : ScrollView(direction)
{
    const int MostPasses = 16;

    readonly RowExtents extents = new();
    readonly List<(int Index, Node Node)> shown = [];
    readonly Stack<Node> spare = new();

    /// <summary>Fills a row's node for an index: enough for rows that need no class of their own.</summary>
    public Action<Node, int>? Fill { get; set; }

    /// <summary>The usual length of a row. Left at 0, it is taken from the template.</summary>
    public float RowSize { get; set; }

    public float Spacing { get; set; }

    /// <summary>
    /// How far each row is moved along from where the rows before it end, to open gaps between groups of rows. It must
    /// not shrink from one row to the next. Without it, every row follows the last.
    /// </summary>
    public Func<int, float>? RowOffset
    {
        get => extents.Offset;
        set => extents.Offset = value;
    }

    /// <summary>Room before the first row and after the last.</summary>
    public (float Start, float End) Padding { get; set; }

    /// <summary>The entries that it was set up with; empty when it was given just a count.</summary>
    public IReadOnlyList<object?> Rows { get; private set; } = [];

    /// <summary>What all rows need besides their own entry.</summary>
    public object? SharedData { get; private set; }

    /// <summary>Setting it keeps the position. Follow it with <see cref="RefreshCells"/> if entries changed.</summary>
    public int TotalCount
    {
        get => extents.Count;
        set
        {
            for (var i = shown.Count - 1; i >= 0; i--)
                if (shown[i].Index >= value)
                    Recycle(i);
            extents.Resize(Math.Max(0, value));
        }
    }

    /// <summary>The rows that have a node now, in order.</summary>
    public IReadOnlyList<(int Index, Node Node)> VisibleRows => shown;

    /// <summary>Shows these entries from the start.</summary>
    public void Setup<T>(IEnumerable<T> rows, object? sharedData = null)
    {
        (Rows, SharedData) = ([.. rows.Cast<object?>()], sharedData);
        Restart(Rows.Count);
    }

    /// <summary>Shows a number of rows from the start, which find their entries themselves.</summary>
    public void Setup(int totalCount)
    {
        (Rows, SharedData) = ([], null);
        Restart(totalCount);
    }

    /// <summary>Fills the rows anew, with an entry at the start of the view.</summary>
    public void RefillCells(int first = 0)
    {
        RecycleAll();
        Settle(() => OffsetOf(first));
    }

    public void RefillCellsFromEnd()
    {
        RecycleAll();
        Settle(() => MaxOffset);
    }

    /// <summary>Fills the rows in sight again, where they are.</summary>
    public void RefreshCells()
    {
        foreach (var (index, node) in shown.ToArray())
            Reload(node, index);
        Arrange();
    }

    /// <summary>Brings an entry to the start of the view, or as near as it can come: at once if the speed is 0.</summary>
    public void ScrollToCell(int index, float speed = 0, Action? arrived = null)
    {
        if (speed > 0)
        {
            GlideTo(() => OffsetOf(index), speed, arrived);
            return;
        }
        Settle(() => OffsetOf(index));
        arrived?.Invoke();
    }

    /// <summary>The node that shows an entry, if it is in sight.</summary>
    public Node? CellAt(int index) => shown.Find(row => row.Index == index).Node;

    /// <summary>How far from the content's start an entry's row begins.</summary>
    public float StartOf(int index) => Padding.Start + extents.StartOf(Math.Clamp(index, 0, TotalCount));

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Arrange();
    }

    protected Node CreateRow()
    {
        var row = template();
        LayoutGroup.RefreshSize(row);
        if (RowSize <= 0)
            RowSize = MathF.Max(1, row.Size[Axis]);
        if (row.Size[Axis] <= 0)
            row.Size = row.Size.WithElement(Axis, RowSize);
        return row;
    }

    /// <summary>Has a row show an entry. An error in one row is logged, and leaves the others working.</summary>
    protected void Reload(Node row, int index)
    {
        try
        {
            row.Get<ListCell>()?.Show(this, index);
            Fill?.Invoke(row, index);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    float OffsetOf(int index) => StartOf(index) - Padding.Start;

    void Restart(int count)
    {
        TotalCount = 0;
        TotalCount = count;
        RefillCells();
    }

    // Showing rows reveals their sizes, which moves the target.
    void Settle(Func<float> target)
    {
        UpdateLength();
        for (var pass = 0; pass < MostPasses; pass++)
        {
            JumpTo(target());
            Arrange();
            if (MathF.Abs(Offset - Math.Clamp(target(), 0, MaxOffset)) < 0.01f)
                return;
        }
    }

    void Arrange()
    {
        UpdateLength();
        MeasureRows();
        for (var pass = 0; pass < MostPasses && ShowRowsInSight(); pass++)
            MeasureRows();
        UpdateLength();
        foreach (var (index, node) in shown)
        {
            var centre = Flow[Axis] * (StartOf(index) + extents.SizeOf(index) / 2);
            node.LocalPosition = node.LocalPosition.WithElement(Axis, centre - node.Rect.Center[Axis]);
        }
    }

    void UpdateLength()
    {
        if (RowSize <= 0 && TotalCount > 0)
            spare.Push(Content.Add(CreateRow().Hidden()));
        extents.SetMeasures(RowSize, Spacing);
        Content.Size = Content.Size.WithElement(Axis, Padding.Start + extents.Length + Padding.End);
    }

    void MeasureRows()
    {
        foreach (var (index, node) in shown)
        {
            LayoutGroup.RefreshSize(node);
            var startsOutOfSight = StartOf(index) < Offset;
            var growth = extents.SetSize(index, node.Size[Axis]);
            // A row that is partly scrolled out grows outwards, so that what the player reads stays put.
            if (startsOutOfSight)
                Offset += growth;
        }
    }

    bool ShowRowsInSight()
    {
        var from = Offset - Padding.Start;
        var first = extents.FirstEndingAfter(from - 0.01f);
        var end = first;
        while (end < TotalCount && extents.StartOf(end) < from + ViewLength)
            end++;

        for (var i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Index < first || shown[i].Index >= end || shown[i].Node.IsDestroyed)
                Recycle(i);

        var hasAdded = false;
        for (var index = first; index < Math.Min(end, TotalCount); index++)
        {
            var slot = index - first;
            if (slot < shown.Count && shown[slot].Index == index)
                continue;
            var node = spare.TryPop(out var reused) ? reused : Content.Add(CreateRow());
            shown.Insert(Math.Min(slot, shown.Count), (index, node));
            node.SiblingIndex = slot;
            node.SetActive(true);
            Reload(node, index);
            hasAdded = true;
        }
        return hasAdded;
    }

    void RecycleAll()
    {
        while (shown.Count > 0)
            Recycle(shown.Count - 1);
    }

    void Recycle(int slot)
    {
        var node = shown[slot].Node;
        shown.RemoveAt(slot);
        if (node.IsDestroyed)
            return;
        node.Get<ListCell>()?.Recycle();
        node.SetActive(false);
        node.BringToFront();
        spare.Push(node);
    }
}

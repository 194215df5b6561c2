namespace Cubby.Engine;

/// <summary>A row of a <see cref="RecyclingList"/>, which shows one entry after another. Its node's size is the row's.</summary>
public abstract class ListCell : Component
{
    RecyclingList? list;

    public RecyclingList List => list ?? throw new InvalidOperationException($"{Node.Path} is in no list yet.");

    /// <summary>The entry that it shows; -1 while it is spare.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Whether this is a copy pinned to the list's edge, and not a row that scrolls.</summary>
    public bool IsTableShow { get; set; }

    /// <summary>Its entry of the rows that the list was set up with.</summary>
    protected T Row<T>() => (T)(List.Rows[Index] ?? throw new InvalidOperationException($"Row {Index} is empty."));

    /// <summary>Once, before it shows its first entry.</summary>
    protected virtual void Init() { }

    /// <summary>Shows an entry.</summary>
    protected abstract void ScrollCell(int index);

    /// <summary>The list takes the cell back.</summary>
    protected virtual void RecycleSlef() { }

    internal void Show(RecyclingList owner, int index)
    {
        var isNew = list is null;
        (list, Index) = (owner, index);
        if (isNew)
            Init();
        ScrollCell(index);
    }

    internal void Recycle()
    {
        RecycleSlef();
        Index = -1;
    }
}

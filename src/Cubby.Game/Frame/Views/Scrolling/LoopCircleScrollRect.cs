namespace Cubby.Frame;

/// <summary>A cell of a <see cref="LoopCircleScrollRect"/> that shows whether it is the chosen one.</summary>
interface IRingCell
{
    void OnSelectChange(bool isSelected);
}

/// <summary>
/// An endless ring of cells about the viewport's origin: a drag turns it, and a tap turns a cell into the selection
/// slot. A cell's rotation is its place on the ring.
/// </summary>
sealed partial class LoopCircleScrollRect(Node viewport) : Component, IPointerHandler, IDragHandler
{
    const float FullTurn = 360;

    static readonly Vector2 CellPosition = new(-640, -190);

    readonly Deque<Node> cells = new();
    (float Pointer, float Front) anglesAtGrab;

    public Func<Node>? CellTemplate { get; init; }

    /// <summary>The ring can be dragged only when it holds more cells than this.</summary>
    public int CellCountPerPage { get; init; }

    /// <summary>Degrees between neighbouring cells; above 0.</summary>
    public required float AngleStep { get; init; }

    public float StartAngle { get; init; }
    public float EndAngle { get; init; }

    /// <summary>The rotation of the first cell added to an empty ring.</summary>
    public float CellStartAngle { get; init; }

    public Action? OnSelectChange { get; set; }
    public Node? SelectedCell { get; private set; }
    public bool CanDrag => cells.Count > Math.Max(0, CellCountPerPage);

    float FrontAngle => cells.Front?.Rotation ?? 0;

    /// <summary>Degrees from the positive x axis, above 0 and up to a full turn.</summary>
    public static float GetVectorAngle(Vector2 vector)
    {
        var unsigned = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(vector.Y), vector.X));
        return vector.Y > 0 ? unsigned : FullTurn - unsigned;
    }

    public IEnumerable<Node> ForeachCell() => cells;

    public T? AddCell<T>()
        where T : class
    {
        if (CellTemplate is null)
            return null;
        var cell = viewport.Add(CellTemplate()).Hidden(false).At(CellPosition);
        cell.Rotation = cells.Back is { } back ? back.Rotation - AngleStep : CellStartAngle;
        cells.PushBack(cell);
        return cell.Get<T>();
    }

    /// <summary>Empties the ring and clears the choice, which those who follow it hear of.</summary>
    public void RemoveAllCell()
    {
        while (cells.PopBack() is { } cell)
            cell.Destroy();
        SelectedCell = null;
        OnSelectChange?.Invoke();
    }

    public void SelectCell(Node cell)
    {
        if (cells.Contains(cell))
            SelectedCell = cell;
        Highlight(cell);
        Align(AlignSelected());
    }

    /// <summary>Gives the front cell a rotation, and each following one a step more.</summary>
    public void SetOffset(float rotation)
    {
        foreach (var (index, cell) in cells.Index())
            cell.Rotation = rotation + index * AngleStep;
    }

    /// <summary>Moves cells from one end to the other until the visible arc is covered, and says if any moved.</summary>
    public bool CheckLoop()
    {
        if (cells.Back is not { } back)
            return false;
        var (low, high) = (ClampAngle(FrontAngle), ClampAngle(back.Rotation + AngleStep));
        var fillsStart = low < high;
        if (fillsStart ? low <= StartAngle : high >= EndAngle)
            return false;

        if (fillsStart)
            for (; low > StartAngle && cells.PopBack() is { } cell; low -= AngleStep)
                cells.PushFront(cell.Rotated(low - AngleStep));
        else
            for (; high < EndAngle && cells.PopFront() is { } cell; high += AngleStep)
                cells.PushBack(cell.Rotated(high));

        foreach (var (index, cell) in cells.Index())
            cell.SiblingIndex = index + 1;
        return true;
    }

    public void OnPointerDown(PointerEvent pointer) => StopAligning();

    public void OnClick(PointerEvent pointer)
    {
        // A cell's rotation counts from straight up.
        var angle = ClampAngle(AngleOf(pointer) - FullTurn / 4);
        if (cells.FirstOrDefault(cell => SlotHolds(cell, angle)) is not { } tapped || tapped == SelectedCell)
            return;
        SelectCell(tapped);
        OnSelectChange?.Invoke();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!CanDrag)
            return;
        StopAligning();
        anglesAtGrab = (AngleOf(pointer), FrontAngle);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!CanDrag)
            return;
        var angle = AngleOf(pointer);
        SetOffset(anglesAtGrab.Front + angle - anglesAtGrab.Pointer);
        if (CheckLoop())
            anglesAtGrab = (angle, FrontAngle);
    }

    float AngleOf(PointerEvent pointer) => GetVectorAngle(viewport.ScreenToLocal(pointer.Position));

    float ClampAngle(float angle) => angle - MathF.Floor((angle - StartAngle) / FullTurn) * FullTurn;

    bool SlotHolds(Node cell, float angle)
    {
        var (from, to) = (ClampAngle(cell.Rotation), ClampAngle(cell.Rotation + AngleStep));
        return from < to ? angle >= from && angle < to : angle >= from || angle < to;
    }

    void Highlight(Node? chosen)
    {
        foreach (var cell in cells)
            cell.Get<IRingCell>()?.OnSelectChange(cell == chosen);
    }
}

namespace Cubby.Frame;

/// <summary>
/// Sits on an upright list inside sideways ones, and gives each drag to one side only: a mostly vertical one to the
/// inner list, any other to the outer lists.
/// </summary>
sealed class MultScrollControllToOneDirection : Component, IDragHandler
{
    IReadOnlyList<IDragHandler> moved = [];

    /// <summary>The inner list; the one on this node if none is given.</summary>
    public ScrollView? Self { get; set; }

    /// <summary>The outer lists. If none is given it is the nearest one round this node, such as the lobby's pager.</summary>
    public IReadOnlyList<IDragHandler> Targets { get; init; } = [];

    public void OnBeginDrag(PointerEvent pointer)
    {
        HallViewTeam.CloseIfOpen();
        if (ScrollView.IsVerticalDrag(pointer))
            moved = Self is null ? [] : [Self];
        else
            moved = Targets.Count > 0 ? Targets : [.. Input.HandlersOf<IDragHandler>(Node.Parent).Take(1)];
        foreach (var list in moved)
            list.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        foreach (var list in moved)
            list.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        foreach (var list in moved)
            list.OnEndDrag(pointer);
        moved = [];
    }

    protected override void OnCreate()
    {
        Self ??= Node.Get<ScrollView>();
        Self?.TakesDrags = false;
    }
}

namespace Cubby.Lobby;

/// <summary>Packs a column of buttons more tightly once five or more of them are showing.</summary>
/// <remarks>
/// A column places its children by their unscaled sizes, so the buttons are drawn large (see
/// <see cref="DrawnScale"/>) and shrink to overlap their rests.
/// </remarks>
sealed class HallHommeLeftBtn : Component
{
    const int CrowdedFrom = 5;

    public int top4 = -33;
    public float spacing4 = -64;
    public float scaleXY4 = 0.65f;
    public int top5 = -43;
    public float spacing5 = -87.5f;
    public float scaleXY5 = 0.5f;
    public Vector3 localScale4;
    public Vector3 localScale5;

    /// <summary>How much larger than its own size a button is drawn, so that four of them show at that size.</summary>
    public static float DrawnScale => 1 / 0.65f;

    protected override void OnCreate()
    {
        localScale4 = new(scaleXY4, scaleXY4, 1);
        localScale5 = new(scaleXY5, scaleXY5, 1);
    }

    // Runs every frame, so it walks the children without allocating.
    protected override void OnUpdate()
    {
        var children = Node.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                shown++;
        var (top, spacing, scale) =
            shown >= CrowdedFrom ? (top5, spacing5, localScale5) : (top4, spacing4, localScale4);
        var column = Node.Require<ColumnLayout>();
        (column.Padding, column.Spacing) = (column.Padding with { Top = top }, spacing);
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                children[i].Scale = new(scale.X, scale.Y);
    }
}

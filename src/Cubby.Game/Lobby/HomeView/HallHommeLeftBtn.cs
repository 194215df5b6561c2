namespace Cubby.Lobby;

/// <summary>Packs a column of buttons more tightly once five or more of them are showing.</summary>
sealed class HallHommeLeftBtn : Component
{
    const int CrowdedFrom = 5;

    // A column places its children by their unscaled sizes, so smaller buttons have to overlap to close up.
    static readonly (float Top, float Spacing, float Scale) Roomy = (0, 8, 1);
    static readonly (float Top, float Spacing, float Scale) Crowded = (-14, -28, 0.78f);

    protected override void OnUpdate()
    {
        var (top, spacing, scale) = Node.Children.Count(child => child.ActiveSelf) >= CrowdedFrom ? Crowded : Roomy;
        var column = Node.Require<ColumnLayout>();
        (column.Padding, column.Spacing) = (column.Padding with { Top = top }, spacing);
        foreach (var child in Node.Children.Where(child => child.ActiveSelf))
            child.SetScale(scale);
    }
}

/*
 * Lines children up along one axis, with the same code serving both directions by indexing vectors
 * with Along and Across. On a refresh the base class calls SizeItems, Measure and Arrange in that
 * order. Stretching and flex change the children's sizes first, so the later two work from the
 * results.
 */
namespace Cubby.Engine;

/// <summary>Places children from left to right.</summary>
public sealed class RowLayout() : LineLayout(isRow: true);

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(isRow: false);

/// <summary>What rows and columns share.</summary>
public abstract class LineLayout(bool isRow) : LayoutGroup
{
    /// <summary>The gap between children; below 0 they overlap.</summary>
    public float Spacing { get; set; }

    /// <summary>Makes each child as wide as the column, or as high as the row.</summary>
    public bool StretchChildren { get; set; }

    private protected override Vector4 Settings => new(Spacing, StretchChildren ? 1 : 0, 0, 0);

    int Along => isRow ? 0 : 1;
    int Across => 1 - Along;
    /// <summary>
    /// With no children this is 0, not minus one gap.
    /// </summary>
    float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    private protected override void SizeItems(Vector2 room)
    {
        var (spare, shares) = (room[Along] - Gaps, 0f);
        foreach (var item in Items)
        {
            // Comes before the length is read below, since the resize refreshes the child and may
            // change its length.
            if (StretchChildren)
                Resize(item, Across, room[Across]);
            shares += FlexOf(item);
            spare -= FlexOf(item) > 0 ? 0 : item.Size[Along];
        }
        // Needs the full sum of shares, hence a second pass. With 60 spare, flexes 1 and 2 get 20
        // and 40; a negative spare gives 0.
        foreach (var item in Items)
            if (FlexOf(item) > 0)
                Resize(item, Along, MathF.Max(0, spare) * FlexOf(item) / shares);
    }

    private protected override Vector2 Measure()
    {
        var size = Vector2.Zero;
        size[Along] = Gaps;
        foreach (var item in Items)
        {
            size[Along] += item.Size[Along];
            size[Across] = MathF.Max(size[Across], item.Size[Across]);
        }
        return size;
    }

    private protected override void Arrange(Rect block)
    {
        var used = 0f;
        foreach (var item in Items)
        {
            var corner = block.At(Align) - item.Size * Align;
            // Replaces the aligned value on this axis. Y points up, so columns count down from the
            // top.
            corner[Along] = isRow ? block.Min.X + used : block.Max.Y - used - item.Height;
            Place(item, corner);
            used += item.Size[Along] + Spacing;
        }
    }

    static float FlexOf(Node item) => item.Get<LayoutElement>()?.Flex ?? 0;

    static void Resize(Node item, int axis, float length)
    {
        item.Size = item.Size.WithElement(axis, length);
        RefreshSize(item);
    }
}

namespace Cubby.Items;

/// <summary>The base of the six boosters.</summary>
// TODO(items): the idle pulse, the glow and the extra score.
abstract class ComboItem : Shape
{
    /// <summary>Combines with another booster at a cell; <paramref name="count"/> boosters take part.</summary>
    public virtual void Mix(Shape item, Slot targetSlot, int count) { }
}

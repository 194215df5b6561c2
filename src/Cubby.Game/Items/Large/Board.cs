namespace Cubby.Items;

/// <summary>One cell of a billboard.</summary>
// TODO(items): the item itself.
sealed class Board : Shape
{
    /// <summary>The first cell of its billboard; null until that has been found.</summary>
    public Board? FirstShape { get; private set; }

    public void FindGroup(Slot slot) => FirstShape = this;
}

namespace Cubby.Boards;

/// <summary>Refers to an item for as long as it is on the board, and not to whatever its pool makes of it next.</summary>
readonly record struct ShapeHandle
{
    readonly Shape? shape;
    readonly int life;

    public ShapeHandle(Shape shape) => (this.shape, life) = (shape, shape.Life);

    /// <summary>Null once the item has left the board.</summary>
    public Shape? Shape => shape is { IsGone: false } && shape.Life == life ? shape : null;
}

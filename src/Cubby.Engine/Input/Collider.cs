namespace Cubby.Engine;

/// <summary>A shape that the pointer can hit.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether a point of the node's own space lies in the shape.</summary>
    public abstract bool Contains(Vector2 local);

    /// <summary>The box round the shape, in the node's own space.</summary>
    public abstract Rect Bounds { get; }
}

/// <summary>Makes its node's rectangle catch the pointer, unseen. Pictures and texts catch nothing by themselves.</summary>
public sealed class HitArea : Collider
{
    /// <summary>Extra reach on every side, for a small control.</summary>
    public float Padding { get; set; }

    public override Rect Bounds => Node.Rect.Inflate(Padding);

    public override bool Contains(Vector2 local) => Bounds.Contains(local);
}

/// <summary>A box in the world.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size { get; set; } = size;
    public Vector2 Offset { get; set; }

    public override Rect Bounds => Rect.Around(Offset, Size);

    public override bool Contains(Vector2 local) => Bounds.Contains(local);
}

/// <summary>The outline of the picture on its node: only what is painted can be hit.</summary>
public sealed class OutlineCollider : Collider
{
    public override Rect Bounds => Node.Get<PictureGraphic>()?.Bounds ?? default;

    public override bool Contains(Vector2 local)
    {
        if (Node.Get<PictureGraphic>() is not { Picture: { } picture } graphic || !graphic.Bounds.Contains(local))
            return false;
        var share = (local - graphic.Bounds.Min) / graphic.Bounds.Size;
        return picture.IsPaintedAt(new(graphic.FlipX ? 1 - share.X : share.X, graphic.FlipY ? share.Y : 1 - share.Y));
    }
}

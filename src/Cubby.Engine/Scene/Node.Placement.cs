using System.Runtime.CompilerServices;

namespace Cubby.Engine;

// Every node has a rectangle, empty by default. A parent's origin is its pivot; y is up.
public sealed partial class Node
{
    /// <summary>The pivot's offset from the anchors. With the default anchors that is from the parent's centre.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The share of the parent's rectangle to which this one's bottom left corner is tied.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <summary>The share of the parent's rectangle to which this one's top right corner is tied.</summary>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The share of its own rectangle about which it is placed, turned and scaled.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Opacity, multiplied into everything below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws this subtree without colour, as for a control that is off.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Puts this subtree on a layer, for drawing and hits, and out of the masks above it; null inherits.</summary>
    public Layer? Layer { get; set; }

    /// <summary>The order within the layer, added to the ancestors'. Ties go by the order of the tree.</summary>
    public int Order { get; set; }

    /// <summary>The camera that looks at this subtree; null inherits, and at the top means the main camera.</summary>
    public Camera? Camera { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The rectangle in this node's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);
    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);
    public Layer EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? Layer.Default;
    public Camera EffectiveCamera => Camera ?? Parent?.EffectiveCamera ?? Camera.Main;
    public Vector2 ScreenPosition => EffectiveCamera.WorldToScreen(WorldPosition);
    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
    public Matrix3x2 LocalToScreen => LocalToWorld * EffectiveCamera.WorldToScreenMatrix;

    public Matrix3x2 LocalToParent
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var origin = LocalPosition;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    /// <summary>Its place and turn in its parent, without its own scale, for what keeps its size whatever that is.</summary>
    internal Matrix3x2 UnscaledToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var origin = LocalPosition;
            return new(cos, sin, -sin, cos, origin.X, origin.Y);
        }
    }

    internal Matrix3x2 UnscaledToWorld => Parent is null ? UnscaledToParent : UnscaledToParent * Parent.LocalToWorld;

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? default : Parent.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint
    {
        get
        {
            if (Parent is null)
                return default;
            var share = AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot;
            return share == default ? default : Parent.Size * share;
        }
    }

    public void SetScale(float scale) => Scale = new(scale);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; its origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public Vector2 ScreenToLocal(Vector2 screen) => ToLocal(EffectiveCamera.ScreenToWorld(screen));

    void PlaceInWorld(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toParent))
            return;
        var local = world * toParent;
        var across = new Vector2(local.M11, local.M12) * (Scale.X < 0 ? -1 : 1);
        LocalPosition = local.Translation;
        if (across == default)
            return;
        Rotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
        var scaleX = MathF.CopySign(across.Length(), Scale.X);
        Scale = new(scaleX, local.GetDeterminant() / scaleX);
    }
}

/// <summary>The nine usual shares of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

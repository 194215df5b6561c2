namespace Cubby.Engine;

/// <summary>
/// The screen as the game sees it, in design pixels, y up from the bottom left; hosts scale it to the window. The design is
/// 720 x 1280; a window of another shape keeps the design's width, or, when the game says so, its height, and shows more of
/// the other side.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    /// <summary>Design pixels in a world unit, which is one board cell.</summary>
    public const float PixelsPerUnit = 100;

    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    /// <summary>The current stage's window.</summary>
    public static ScreenShape Shape => Stage.Current.ScreenShape;

    /// <summary>The window's width over its height.</summary>
    public static float Aspect => Shape.Aspect;

    public static float Width => Shape.Size.X;
    public static float Height => Shape.Size.Y;
    public static Vector2 Size => Shape.Size;
    public static Rect Rect => new(default, Size);
}

/// <summary>The shape of the window in which a stage is shown. The host keeps it up to date.</summary>
public sealed class ScreenShape
{
    /// <summary>Width over height.</summary>
    public float Aspect { get; private set; } = (float)Screen.DesignWidth / Screen.DesignHeight;

    /// <summary>Whether the screen keeps the design's height rather than its width.</summary>
    public bool MatchHeight
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    }

    /// <summary>The screen's size in design pixels, worked out each time the shape changes.</summary>
    public Vector2 Size { get; private set; } = Screen.DesignSize;

    /// <summary>Raised when the window takes another shape, or the screen follows the other side.</summary>
    public event Action? Changed;

    /// <summary>Takes the window's size, in any unit.</summary>
    public void Set(float width, float height)
    {
        var aspect = width / height;
        if (!(aspect > 0) || float.IsInfinity(aspect) || aspect == Aspect)
            return;
        Aspect = aspect;
        Reshape();
    }

    void Reshape()
    {
        Size = MatchHeight
            ? new(Screen.DesignHeight * Aspect, Screen.DesignHeight)
            : new(Screen.DesignWidth, Screen.DesignWidth / Aspect);
        Changed?.Invoke();
    }
}

/// <summary>An orthographic view of the world. It belongs to no node; nodes name the camera that looks at them.</summary>
public sealed class Camera
{
    public const float DefaultSize = Screen.DesignHeight / Screen.PixelsPerUnit / 2;

    /// <summary>Looks at every node that names no other. Each scene gets a new one.</summary>
    public static Camera Main => Stage.Current.MainCamera;

    /// <summary>The world point at the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    /// <summary>Moves the picture of the world, but not of a canvas: for screen shakes.</summary>
    public Vector2 Shake { get; set; }

    public float Aspect => Screen.Aspect;
    public float UnitsPerPixel => OrthographicSize * 2 / Screen.Height;
    public Rect VisibleWorld => Rect.Around(Position, Screen.Size * UnitsPerPixel);

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(1 / UnitsPerPixel)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 world) => (world - Position) / UnitsPerPixel + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) * UnitsPerPixel + Position;

    public Vector2 ViewportToWorld(Vector2 share) => VisibleWorld.At(share);
}

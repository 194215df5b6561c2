namespace Cubby.Engine;

/// <summary>The screen as the game sees it: always the design size, y up from the bottom left. Hosts scale it.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Design pixels in a world unit, which is one board cell.</summary>
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);
    public static Rect Rect => new(default, Size);
}

/// <summary>An orthographic view of the world. It belongs to no node; nodes name the camera that looks at them.</summary>
public sealed class Camera
{
    public const float DefaultSize = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>Looks at every node that names no other. Each scene gets a new one.</summary>
    public static Camera Main => Stage.Current.MainCamera;

    /// <summary>The world point at the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    /// <summary>Moves the picture of the world, but not of a canvas: for screen shakes.</summary>
    public Vector2 Shake { get; set; }

    public float Aspect => (float)Screen.Width / Screen.Height;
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

namespace Cubby.Frame;

/// <summary>What the current scene's world camera sees, in world units, as its <see cref="CameraSizer"/> measured it.</summary>
static class CameraHelper
{
    public const float BaseWidth = Screen.DesignWidth;
    public const float BaseHeight = Screen.DesignHeight;

    const double PortraitTabletAspect = 0.6676666666666666;

    /// <summary>A screen narrower than this counts as tablet-shaped.</summary>
    public const double TabletAspect = 1.499;
    const float WideAspect = 16f / 9;

    /// <summary>Empty between scenes.</summary>
    public static Camera? CurrentCamera { get; set; }

    public static float OrtographicSize { get; private set; }
    public static float Width { get; private set; }
    public static float Height { get; private set; }
    public static float Aspect { get; private set; }
    public static Vector2 Right { get; private set; }
    public static Vector2 Left { get; private set; }
    public static Vector2 Top { get; private set; }
    public static Vector2 Center { get; private set; }
    public static Vector2 Bottom { get; private set; }

    /// <summary>A world height one screen below the bottom edge.</summary>
    public static float DialogDownY { get; private set; }

    /// <summary>The game is laid out as if on its side; it never is.</summary>
    public static bool IsPortrait => false;

    /// <summary>The screen counts as tablet-shaped, which every screen narrower than 3:2 does; canvases then keep their width.</summary>
    public static bool IsIpad { get; private set; }

    /// <summary>Once seen, for the rest of the run.</summary>
    public static bool IsShorterThan16x9 { get; private set; }

    /// <summary>Once seen, for the rest of the run.</summary>
    public static bool IsLongerThan16x9 { get; private set; }

    /// <summary>What the top and bottom panels leave of the height.</summary>
    public static float HeightOfCenterPanel { get; private set; }

    public static void Measure(Camera camera, float heightOfPanels)
    {
        Aspect = camera.Aspect;
        IsIpad = (IsPortrait && Aspect > PortraitTabletAspect) || (!IsPortrait && Aspect < TabletAspect);
        IsLongerThan16x9 |= Aspect > WideAspect;
        IsShorterThan16x9 |= Aspect < WideAspect;
        CurrentCamera = camera;
        OrtographicSize = camera.OrthographicSize;
        Height = 2 * OrtographicSize;
        Width = camera.Aspect * Height;
        Right = camera.ViewportToWorld(Anchor.Right);
        Left = camera.ViewportToWorld(Anchor.Left);
        Top = camera.ViewportToWorld(Anchor.Top);
        Bottom = camera.ViewportToWorld(Anchor.Bottom);
        Center = camera.ViewportToWorld(Anchor.Center);
        DialogDownY = Bottom.Y - Height;
        HeightOfCenterPanel = Height - heightOfPanels;
    }
}

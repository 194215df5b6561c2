namespace Cubby.Frame;

/// <summary>What the current scene's world camera sees, in world units, as its <see cref="CameraSizer"/> measured it.</summary>
static class CameraHelper
{
    public const float BaseWidth = Screen.Width;
    public const float BaseHeight = Screen.Height;

    const double TabletAspect = 1.499;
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

    /// <summary>What the top and bottom panels leave of the height.</summary>
    public static float HeightOfCenterPanel { get; private set; }

    /// <summary>True of every portrait screen, once one has been measured.</summary>
    public static bool IsIpad { get; private set; }

    public static bool IsShorterThan16x9 { get; private set; }
    public static bool IsLongerThan16x9 { get; private set; }

    public static void Measure(Camera camera, float heightOfPanels)
    {
        CurrentCamera = camera;
        Aspect = camera.Aspect;
        IsIpad = Aspect < TabletAspect;
        IsLongerThan16x9 |= Aspect > WideAspect;
        IsShorterThan16x9 |= Aspect < WideAspect;
        OrtographicSize = camera.OrthographicSize;
        Height = 2 * OrtographicSize;
        Width = Aspect * Height;
        Right = camera.ViewportToWorld(Anchor.Right);
        Left = camera.ViewportToWorld(Anchor.Left);
        Top = camera.ViewportToWorld(Anchor.Top);
        Bottom = camera.ViewportToWorld(Anchor.Bottom);
        Center = camera.ViewportToWorld(Anchor.Center);
        HeightOfCenterPanel = Height - heightOfPanels;
    }
}

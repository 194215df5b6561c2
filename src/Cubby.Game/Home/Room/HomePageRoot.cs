namespace Cubby.Home;

/// <summary>A still picture of a room as it is furnished, cropped to its node. It holds the room's bundle while it shows it.</summary>
sealed class HomePageRoot : Component
{
    readonly BundlePreload bundlePreload = new();

    public static Node Create(float width, float height, out HomePageRoot picture) =>
        Kit.Area(width, height).Named("room_picture").With(new RectMask { CornerRadius = 18 }).With(picture = new());

    /// <param name="loaded">Called once the room's pictures can be loaded.</param>
    public void Init(string room, Action? loaded = null)
    {
        Clear();
        bundlePreload.LoadBundle(
            GameHouseModel.FjId(room),
            isLoaded =>
            {
                if (!isLoaded || RoomDrawing.Of(room) is not { } drawing)
                    return;
                // The room is drawn the design's width across, whatever the window's shape.
                Node.Add(drawing.Node.Scaled(Node.Width / Screen.DesignWidth));
                loaded?.Invoke();
            }
        );
    }

    public void Clear()
    {
        bundlePreload.UnloadBundle();
        Node.DestroyChildren();
    }

    protected override void OnDestroy() => bundlePreload.UnloadBundle();
}

namespace Cubby.Home;

/// <summary>A picture in a room that reports a press with its world position; a template may carry it.</summary>
sealed class Item : Component, IPointerHandler
{
    const float DepthOffset = 3;
    const float DepthSteps = 10;

    Image? _spriteRender;

    public Action<Vector2>? ClickAction { get; set; }
    public bool m_canClcik { get; set; } = true;
    public HitArea boxCollider { get; private set; } = null!;

    /// <summary>The drawing order of a picture so far up a room: the higher it stands, the later it is drawn.</summary>
    public static int SortingOrderAt(float localY) => (int)((localY + DepthOffset) * DepthSteps);

    protected override void OnAttach()
    {
        _spriteRender = Node.Get<Image>();
        boxCollider = Node.Get<HitArea>() ?? Node.Add<HitArea>();
    }

    protected override void OnCreate()
    {
        if (_spriteRender is not null)
            Node.Order = SortingOrderAt(Node.LocalPosition.Y);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (m_canClcik)
            ClickAction?.Invoke(Node.WorldPosition);
    }
}

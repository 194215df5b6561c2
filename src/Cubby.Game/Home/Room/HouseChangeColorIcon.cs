namespace Cubby.Home;

/// <summary>
/// A marker's picture: an orb with the tool that a position takes, or the sign of a change on one that is bought. Its
/// click animation bobs it while it is offered; its glitter is the marker's particles.
/// </summary>
sealed class HouseChangeColorIcon(string clickSprite, string changeSprite = HouseChangeColorIcon.ChangeLook) : Component
{
    public const string ChangeLook = "kit/refresh";
    const float Size = 88;
    const float BobHeight = 10;
    const float BobSeconds = 0.8f;

    Image _clickSprite = null!;
    Node body = null!;

    /// <summary>The bob, which the room switches on while it offers its markers.</summary>
    public Component _clickAni { get; private set; } = null!;

    /// <summary>The look on a position still to decorate.</summary>
    public string clickSprite { get; } = clickSprite;

    /// <summary>The look on a position that is bought and can be restyled.</summary>
    public string changeSprite { get; } = changeSprite;

    /// <summary>The icon: a picture's name.</summary>
    public void SetLook(string picture) => _clickSprite.Show(picture);

    // An effect in the world measures in world units, while the room measures in design pixels.
    protected override void OnAttach()
    {
        body = Kit.Orb(clickSprite, Size, "gold")
            .Looping(self =>
                self.MoveYTo(BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo)
            );
        _clickSprite = body.Children[0].Named("_clickSprite").Require<Image>();
        _clickAni = body.Get<Kit.Loop>()!;
        _clickAni.Enabled = false;
        Node.With(body, Effect.Create("glitter").Scaled(Screen.PixelsPerUnit).Hidden());
    }
}

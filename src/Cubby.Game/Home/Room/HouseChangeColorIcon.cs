namespace Cubby.Home;

/// <summary>
/// A marker's picture: an orb with the tool that a position takes, or the sign of a change on one that is bought. It
/// bobs while it is offered, and glitters when the player can afford it.
/// </summary>
sealed class HouseChangeColorIcon(string clickSprite, string changeSprite = HouseChangeColorIcon.ChangeLook) : Component
{
    public const string ChangeLook = "kit/refresh";
    const float Size = 88;
    const float BobHeight = 10;
    const float BobSeconds = 0.8f;

    Image _clickSprite = null!;
    Node glitter = null!;
    Node body = null!;

    /// <summary>The look on a position still to decorate.</summary>
    public string ClickSprite => clickSprite;

    /// <summary>The look on a position that is bought and can be restyled.</summary>
    public string ChangeSprite => changeSprite;

    /// <summary>The icon: a picture's name.</summary>
    public void SetLook(string picture) => _clickSprite.Show(picture);

    public void RestoreLook() => SetLook(clickSprite);

    /// <summary>A lively marker bobs; one that the player can afford glitters too.</summary>
    public void SetLively(bool bobs, bool glitters)
    {
        body.KillTweens();
        body.Y = 0;
        if (bobs)
            body.MoveYTo(BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
        glitter.SetActive(glitters);
    }

    // An effect in the world measures in world units, while the room measures in design pixels.
    protected override void OnAttach()
    {
        body = Kit.Orb(clickSprite, Size, "gold");
        _clickSprite = body.Children[0].Require<Image>();
        Node.With(body, Effect.Create("glitter").Scaled(Screen.PixelsPerUnit).Hidden().Bind(out glitter));
    }
}

namespace Cubby.Home;

/// <summary>The marker on a position: a tap offers to furnish it, or in the preview to restyle it.</summary>
sealed class HouseClickPoint(int pos, string look, Action<int> clickCall) : Component
{
    const float Size = 88;

    Image icon = null!;
    Node glitter = null!;
    Node body = null!;

    public int Pos => pos;

    /// <summary>The icon: a picture's name.</summary>
    public void SetLook(string picture) => icon.Show(picture);

    public void RestoreLook() => SetLook(look);

    /// <summary>A lively marker bobs; one that the player can afford glitters too.</summary>
    public void SetLively(bool bobs, bool glitters)
    {
        body.KillTweens();
        body.Y = 0;
        if (bobs)
            body.MoveYTo(10, 0.8f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
        glitter.SetActive(glitters);
    }

    // An effect in the world measures in world units, while the room measures in design pixels.
    protected override void OnAttach()
    {
        body = Kit.Orb(look, Size, "gold");
        icon = body.Children[0].Require<Image>();
        Node.Sized(Size + 12, Size + 12)
            .With(body, Effect.Create("glitter").Scaled(Screen.PixelsPerUnit).Hidden().Bind(out glitter))
            .OnTap(() => clickCall(pos));
    }
}

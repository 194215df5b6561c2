namespace Cubby.Shop;

/// <summary>
/// A booster that an ad has won, on the pooled effect that trails it: it pops up where its node is, backs off, and
/// swoops into its cell.
/// </summary>
sealed class AdPropCtrl : Component
{
    const float StepSeconds = 0.2f;
    const float RestSeconds = 0.3f;
    const float SwoopSeconds = 0.3f;
    const float BackOff = 0.3f;
    const float SwoopScale = 1.5f;

    /// <param name="slot">A cell with a cube, which the caller has reserved.</param>
    public void Init(int booster, Slot slot)
    {
        var bit = BoosterDrop.InPlayersSet(booster);
        (Node.OnLayer(Layers.Top).Scaled(0.3f).Get<Sprite>() ?? Node.Add<Sprite>()).Picture = PropHelper.GetPropFrame(
            bit
        );

        var (start, end) = (Node.WorldPosition, slot.WorldPosition);
        var back = start + BackOff * new Vector2(start.X < end.X ? -1 : 1, start.Y < end.Y ? -1 : 1);
        Tween
            .Sequence(Node)
            .Append(Node.ScaleTo(1.2f, StepSeconds))
            .Append(Node.ScaleTo(1, StepSeconds).SetEase(Ease.OutBack))
            .AppendInterval(RestSeconds)
            .Append(Node.MoveWorldTo(back, StepSeconds))
            .Join(Node.ScaleTo(SwoopScale, StepSeconds))
            .Append(Node.ArcTo(new(end.X, start.Y), end, SwoopSeconds).SetEase(Ease.Linear))
            .Join(Node.ScaleTo(SwoopScale - 1, SwoopSeconds).SetEase(Ease.Linear))
            .OnComplete(() => Land(bit, slot));
    }

    void Land(int bit, Slot slot)
    {
        ResourceManager.Recycle(Node);
        slot.IsChoose = false;
        if (slot.Shape is not Cube cube || ResourceManager.GetShape(bit | cube.Bit) is not { } booster)
            return;
        if (booster is ComboItem combo)
            combo.IsBooster = true;
        slot.ReplaceShape(booster);
        booster.Node.Scaled(0.2f).ScaleTo(1, 0.5f).SetEase(Ease.OutBack);
        BoosterDrop.PlayLanding(slot);
    }
}

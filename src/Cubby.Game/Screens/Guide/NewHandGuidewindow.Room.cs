namespace Cubby.Screens;

// A step's data places its tip for the board it was written for. Where the tip would rest over what the step lights up,
// or over the goals and moves, it moves to the nearer side of those things that keeps it on the screen.
sealed partial class NewHandGuidewindow
{
    const float TipClearance = 12;

    /// <summary>Moves the tip, which is about to slide down by <see cref="TipDrop"/>, off the lit things it would cover.</summary>
    void KeepTipClear(Node node, NewHandGuideConfig step)
    {
        if (node.Parent is not { } parent)
            return;
        var up = Vector2.TransformNormal(Vector2.UnitY, parent.LocalToScreen).Y;
        var rest = Shifted(node.Rect.Transform(node.LocalToScreen), -TipDrop * up);
        var lit = LitBoxes(step).ToList();
        var shifts = new[] { ClearShift(rest, lit, 1), ClearShift(rest, lit, -1) }.OfType<float>();
        if (shifts.Any())
            node.Y += shifts.MinBy(Math.Abs) / up;
    }

    /// <summary>How far the box must move up (1) or down (-1) to meet none of the others, or null when the screen ends first.</summary>
    static float? ClearShift(Rect box, List<Rect> others, int direction)
    {
        var shift = 0f;
        while (others.Where(other => !other.Intersect(Shifted(box, shift)).IsEmpty).ToList() is { Count: > 0 } met)
        {
            var around = met.Aggregate((all, other) => all.Union(other)).Inflate(TipClearance);
            shift = direction > 0 ? around.Max.Y - box.Min.Y : around.Min.Y - box.Max.Y;
            if (Shifted(box, shift) is var moved && moved != moved.Intersect(Screen.Rect))
                return null;
        }
        return shift;
    }

    static Rect Shifted(Rect box, float y) => new(box.Min + new Vector2(0, y), box.Max + new Vector2(0, y));

    // The lit cells and items, the top bar's panels, the lifted button, and the hand as it will be once it has grown,
    // through the whole of its tap.
    IEnumerable<Rect> LitBoxes(NewHandGuideConfig step)
    {
        var cell = Rect.Around(Vector2.Zero, Vector2.One);
        foreach (var slot in LevelManager.Slots)
            if (
                step.HighLightSlots.Contains(slot.Index)
                || (step.HighLightHinder != 0 && slot.Shape?.TypeBit == step.HighLightHinder)
            )
                yield return cell.Transform(slot.Node.LocalToScreen);
        // The goals and moves stay in view whether lit or not: the player reads them all through the level.
        yield return ScreenBox(scene.InfoView.Goal);
        yield return ScreenBox(scene.InfoView.Step);
        if (step.PropButton is { } prop)
            yield return ScreenBox(ButtonOf(prop));
        foreach (var hand in pointers.Children.Where(node => node.Name == "hand"))
        foreach (var box in FullGrown(hand))
            yield return box;
    }

    static List<Rect> FullGrown(Node hand)
    {
        var scale = hand.Scale;
        hand.Scale = Vector2.One;
        var tap = Vector2.TransformNormal(Kit.HandTap, hand.LocalToScreen);
        var boxes = hand.GetAllInChildren<Image>()
            .Select(image => ScreenBox(image.Node))
            .Select(box => box.Union(new(box.Min + tap, box.Max + tap)))
            .ToList();
        hand.Scale = scale;
        return boxes;
    }

    static Rect ScreenBox(Node node) => node.Rect.Transform(node.LocalToScreen);
}

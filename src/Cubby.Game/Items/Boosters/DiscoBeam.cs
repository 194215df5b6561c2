namespace Cubby.Items;

/// <summary>The look of one ray: a beam that grows from the disco ball to a cube behind a spark, and fades.</summary>
static class DiscoBeam
{
    const float FadeSeconds = 0.45f;

    public static void Shine(Vector2 from, Vector2 to, string colour, float seconds)
    {
        var way = to - from;
        var beam = Sprite
            .Create($"fx/beam:{colour}")
            .Pivoted(Anchor.Left)
            .At(from)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)))
            .Scaled(0, 1)
            .Ordered(Const.ZORDER.EFFECT - 1);
        Stage.Current.Root.Add(beam);
        Tween
            .Sequence(beam)
            .Append(beam.ScaleXTo(way.Length() / beam.Require<Sprite>().Bounds.Width, seconds))
            .Append(beam.ScaleYTo(0, FadeSeconds).SetEase(Ease.InQuad))
            .OnKill(beam.Destroy);

        ResourceManager.CreateEffect("effect_disco_light_R_c_xg", seconds + FadeSeconds)?.At(from).MoveTo(to, seconds);
    }
}

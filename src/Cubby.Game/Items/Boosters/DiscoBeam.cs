namespace Cubby.Items;

/// <summary>The look of one ray: a beam that grows from the disco ball to a cube behind a spark, and fades.</summary>
static class DiscoBeam
{
    const float FadeSeconds = 0.45f;

    /// <summary>The light of a ray, which waits at the ball for its throw, and lives until the rays' cubes burst.</summary>
    public static Node? Light(Vector2 at, float seconds) =>
        ResourceManager.CreateEffect("effect_disco_light_R_c_xg", seconds)?.At(at).Ordered(Const.ZORDER.EFFECT);

    /// <summary>Throws a ray's light at its cube, with a beam that grows behind it.</summary>
    public static void Shine(Node? light, Vector2 from, Vector2 to, string colour, float seconds)
    {
        light?.MoveTo(to, seconds);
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
    }
}

namespace Cubby.Items;

/// <summary>
/// The light of one ray. It stands turned towards its cube and squeezed to a line along its way, as the ray is, while
/// its sparkle and the beam that it leaves behind keep their own size.
/// </summary>
static class DiscoBeam
{
    const string Light = "effect_disco_light_R_c_xg";

    // It starts a little below the ball's middle.
    static readonly Vector2 Below = new(0, -0.1f);

    /// <summary>The light of a ray in a colour, which waits at the ball for its throw and lives until the burst.</summary>
    public static Node? Aimed(Vector2 ball, Vector2 target, string colour, float seconds)
    {
        if (ResourceManager.CreateEffect($"{Light}:{colour}", seconds) is not { } light)
            return null;
        var way = target - ball;
        light.Require<Effect>().KeepsSize = true;
        return light
            .At(ball + Below)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)))
            .Scaled(0, 1)
            .Ordered(Const.ZORDER.EFFECT);
    }

    /// <summary>Throws a ray's light at its cube; the beam that it draws behind it marks the way.</summary>
    public static void Shine(Node? light, Vector2 to, float seconds) => light?.MoveTo(to, seconds);
}

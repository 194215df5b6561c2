namespace Cubby.Screens;

/// <summary>A ball of energy: it pops out of a booster, dips, and swings up into the fireworks bar.</summary>
static class FireworksCollectAni
{
    const float ExtraDepth = 1;
    const float Scatter = 2;
    const float PopSeconds = 0.5f;
    const float SecondsPerCell = 0.07f;

    /// <summary>Starts a ball at a booster, toward the end of the bar, and calls back when it arrives.</summary>
    public static void Init(Vector2 start, Vector2 end, Action arrived)
    {
        var tuning = Const.CollectAniConfig.SolidConfig;
        var dropPoint = start - new Vector2(0, tuning["_Solid_YOffset"] + ExtraDepth);
        var away = (start.X - end.X) / tuning["_Solid_MidPoint_XOffsetDiv"];
        var swing = MathF.CopySign(MathF.Max(MathF.Abs(away), tuning["_Solid_MidPoint_minX"]), away);
        var dip = tuning["_Solid_MidPoint_defaultY"] + ExtraDepth * tuning["_Solid_MidPoint_YOffsetMul"];
        var control = dropPoint - new Vector2(swing, dip);
        var seconds = SecondsPerCell * (Vector2.Distance(dropPoint, control) + Vector2.Distance(control, end));
        var nudge = new Vector2(Rng.Cosmetic.Range(-Scatter, Scatter), Rng.Cosmetic.Range(-Scatter, Scatter));

        var ball = Stage.Current.Root.Add(
            new Node("energy")
                .At(start)
                .Scaled(0.5f)
                .OnLayer(Layers.Max)
                .With(Effect.Create("UIeffect_skill_firework_gather"), Sprite.Create("fx/energy"))
        );
        Tween
            .Sequence(ball)
            .Append(ball.MoveTo(start + nudge, PopSeconds).SetEase(Ease.OutBack))
            .Join(ball.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => MoveToTarget(ball, control, end, seconds, arrived));
    }

    // The swing from where the ball has popped to, along the bend, into the bar.
    static void MoveToTarget(Node ball, Vector2 control, Vector2 end, float seconds, Action arrived) =>
        Tween
            .Sequence(ball)
            .Append(ball.ArcTo(control, end, seconds).SetEase(Ease.InSine))
            .AppendCallback(ball.Destroy)
            .OnComplete(arrived);
}

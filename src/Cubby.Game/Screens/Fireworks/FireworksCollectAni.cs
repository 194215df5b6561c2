namespace Cubby.Screens;

/// <summary>
/// A ball of energy, on a copy of its pooled effect: it pops out of a booster, dips, and swings up into the fireworks
/// bar; a moment after it lands it goes back to its pool.
/// </summary>
sealed class FireworksCollectAni : Component
{
    public const string EffectName = "UIeffect_skill_firework_gather";

    const float ExtraDepth = 1;
    const float Scatter = 2;
    const float StartScale = 0.5f;
    const float PopSeconds = 0.5f;
    const float SecondsPerCell = 0.07f;

    // The trail fades out behind the hidden ball before the copy is handed back.
    const float ReturnSeconds = 0.5f;

    Node ball = null!;
    Action? arrived;

    /// <summary>The template of the balls' pool: the effect that draws the trail, carrying the ball.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        key == EffectName
            ? () => Effect.Create(EffectName).Ordered(Const.ZORDER.EFFECT).With(new FireworksCollectAni())
            : null;

    /// <summary>A ball at a booster's place, from its pool; null when the level readied none, which the log says.</summary>
    public static FireworksCollectAni? Spawn(Vector2 at)
    {
        if (ResourceManager.CreateEffect(EffectName) is not { } effect)
            return null;
        // The copy's own effect draws the trail for as long as the ball flies, and the ball decides when it is done.
        effect.Require<Effect>().EndsItself = false;
        effect.At(at).OnLayer(Layers.Max);
        return effect.Get<FireworksCollectAni>();
    }

    /// <summary>Starts the flight toward the end of the bar, a world point, and calls back when the ball arrives.</summary>
    public void Init(Vector2 end, Action arrived)
    {
        ball.SetActive(true);
        this.arrived = arrived;
        BeforeCollect(end);
    }

    protected override void OnAttach() => ball = Node.Add(Sprite.Create("fx/energy").Named("ball"));

    void BeforeCollect(Vector2 end)
    {
        var start = Node.WorldPosition;
        var tuning = Const.CollectAniConfig.SolidConfig;
        var dropPoint = start - new Vector2(0, tuning["_Solid_YOffset"] + ExtraDepth);
        var away = (start.X - end.X) / tuning["_Solid_MidPoint_XOffsetDiv"];
        var least = tuning["_Solid_MidPoint_minX"];
        // A ball right above the bar's end swings as one to its right does.
        var swing = away >= 0 ? MathF.Max(away, least) : MathF.Min(away, -least);
        var dip = tuning["_Solid_MidPoint_defaultY"] + ExtraDepth * tuning["_Solid_MidPoint_YOffsetMul"];
        var control = dropPoint - new Vector2(swing, dip);
        var seconds = SecondsPerCell * (Vector2.Distance(dropPoint, control) + Vector2.Distance(control, end));
        var nudge = new Vector2(Rng.Cosmetic.Range(-Scatter, Scatter), Rng.Cosmetic.Range(-Scatter, Scatter));

        // The ball grows as it pops out; its trail keeps its size.
        ball.Scaled(StartScale);
        Tween
            .Sequence(Node)
            .Append(Node.MoveTo(start + nudge, PopSeconds).SetEase(Ease.OutBack))
            .Join(ball.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => MoveToTarget(control, end, seconds));
    }

    // The swing from where the ball has popped to, along the bend, into the bar.
    void MoveToTarget(Vector2 control, Vector2 end, float seconds) =>
        Tween.Sequence(Node).Append(Node.ArcTo(control, end, seconds).SetEase(Ease.InSine)).OnComplete(MoveCompleted);

    void MoveCompleted()
    {
        var then = arrived;
        arrived = null;
        then?.Invoke();
        ball.SetActive(false);
        var effect = Node;
        var use = Pool.UseOf(effect);
        Timer.RegisterOnComplete(
            ReturnSeconds,
            () =>
            {
                if (!effect.IsDestroyed && Pool.UseOf(effect) == use)
                    ResourceManager.Recycle(effect);
            }
        );
    }
}

namespace Cubby.Items;

/// <summary>Clears its row or its column, and with another rocket both.</summary>
[ItemKind(
    Const.ITEM_ROCKET,
    Effects = [RowEffect, ColumnEffect, CrossEffect, GlowEffect],
    Sounds = [LineSound, CrossSound]
)]
sealed class Rocket : ComboItem
{
    const string RowEffect = "effect_rocket_fly_leftright_R_c_xg";
    const string ColumnEffect = "effect_rocket_fly_updown_R_c_xg";
    const string CrossEffect = "effect_rocket_cross_fly_R_c_xg";
    const string LineSound = "item_special_rocket";
    const string CrossSound = "combo_rocket_rocket";

    const float HoldSeconds = 0.7f;
    const float EffectSeconds = 1.5f;
    const float MixSeconds = 0.1f;
    const float CrossDelay = 0.15f;

    // Its body lies along a row; for a column it is turned a quarter. Each way it is set a little below the cell. Its
    // back and its fire are parts of the body, so they turn and pulse with it, and are drawn behind it in that order.
    const string BodyPicture = "items/rocket_body";
    const string BackPicture = "items/rocket_body:back";
    const string FirePicture = "items/rocket_body:fire";
    const int BodyOrder = 2;
    const int FireOrder = 1;
    const float StandingTurn = 90;
    static readonly Vector2 StandingPlace = new(0, -0.093f);
    static readonly Vector2 LyingPlace = new(0, -0.2f);

    Sprite bgPart = null!;
    Sprite firePart = null!;

    public RocketDirection Direction { get; private set; }

    /// <summary>The line of the rocket that is about to hit this one, when rockets are to fire across each other.</summary>
    public RocketDirection NeedDir { get; set; }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Bit |= setup.Thick;
        Direction = (RocketDirection)(setup.Thick == 0 ? RandomRocketDirection() : setup.Thick);
        NeedDir = RocketDirection.None;
        ShowSkinned(BodyPicture);
        bgPart.Picture = Skinned(BackPicture);
        firePart.Picture = Skinned(FirePicture);
        InitWithFile();
    }

    /// <summary>Its cell's order is its back's; its fire is drawn one above that, and its body two.</summary>
    protected override void Build()
    {
        var body = Sprite.Node.Ordered(BodyOrder);
        bgPart = body.Add(new Node("bgPart").Ordered(-BodyOrder)).Add<Sprite>();
        firePart = body.Add(new Node("firePart").Ordered(FireOrder - BodyOrder)).Add<Sprite>();
    }

    /// <summary>Orients its body by its direction; a cross keeps the way it had.</summary>
    void InitWithFile()
    {
        var body = Sprite.Node;
        if (Direction == RocketDirection.Verticle)
            body.At(StandingPlace).Rotated(StandingTurn);
        else if (Direction == RocketDirection.Horizontal)
            body.At(LyingPlace).Rotated(0);
    }

    public override int GetGoalType() => GoalType.Rocket;

    public override int GetCurrentState() => (int)Direction;

    public override void Mix(Shape item, Slot targetSlot, int count)
    {
        if (item is not Rocket)
            return;
        BeginCombination(Const.ComboType.RR, targetSlot, Const.SCORE_ROCKET_ROCKET);
        PlayMixEffect(withAudio: true);
        Direction = RocketDirection.Cross;
        Consume(item.Slot);
        After(MixSeconds, () => LevelManager.TryUseShape(Slot, Const.USE_TYPE.TOUCH));
        ChargeFireworks(Node.WorldPosition, Const.PropType.UseRocket, Const.PropType.UseRocket);
    }

    protected override void Fire(Shot shot, Hit hit)
    {
        var direction = NeedDir == Direction ? Direction.Across() : Direction;
        var isCross = direction == RocketDirection.Cross;
        var turnsRockets = hit.ByBit != Const.ITEM_DISCO;
        RocketDirection[] lines = isCross ? [RocketDirection.Verticle, RocketDirection.Horizontal] : [direction];

        shot.Origin.RejectsFallInside();
        shot.HoldMove(HoldSeconds);
        Shot.Show(EffectOf(direction), EffectSeconds, Sprite.Node.WorldPosition)
            ?.OnLayer(Layers.Item, Const.ZORDER.EFFECT);
        shot.After(isCross ? CrossDelay : 0, Launch);
        if (!isCross)
        {
            ReportUse(Const.PropType.UseRocket);
            ChargeFireworks(Node.WorldPosition, Const.PropType.UseRocket);
        }
        Remove();

        void Launch()
        {
            ShapeMusicManager.PlayEffect(isCross ? CrossSound : LineSound);
            foreach (var line in lines)
                new RocketBlast(shot, line) { TurnsRockets = turnsRockets }.Run(line.ArmsFrom(shot.Origin));
        }
    }

    static string EffectOf(RocketDirection direction) =>
        direction switch
        {
            RocketDirection.Cross => CrossEffect,
            RocketDirection.Horizontal => RowEffect,
            _ => ColumnEffect,
        };
}

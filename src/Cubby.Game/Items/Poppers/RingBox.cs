namespace Cubby.Items;

/// <summary>A jeweller's box that stays put until a hit opens it. The next hit sends its ring to the goal.</summary>
[ItemKind(
    Const.ITEM_RINGBOX,
    Effects = [OpenEffect, CollectEffect, RingBoxCollectStrategy.StarEffect],
    Sounds = [OpenSound, CollectSound]
)]
sealed class RingBox : Shape
{
    const string OpenEffect = "effect_ringbox_blast";
    const string CollectEffect = "effect_ringbox_collect";
    const string OpenSound = "item_ringbox_transform";
    const string CollectSound = "item_ringbox_explode";
    const string OpenClip = "effect_ringbox_blast";
    const float OpenSeconds = 0.5f;

    // Where the ring sits in the open box, and how large.
    static readonly Vector2 RingPlace = new(0, 0.09f);
    const float RingScale = 0.66f;

    // The lid springs open and the ring pops up out of its slot and settles back.
    static readonly Clip Opening = new Clip(OpenClip, OpenSeconds)
        .Track("", ClipChannel.ScaleX, (0, 0.9f), (0.15f, 1.08f), (0.3f, 0.97f), (OpenSeconds, 1))
        .Track("", ClipChannel.ScaleY, (0, 1.12f), (0.15f, 0.94f), (0.3f, 1.03f), (OpenSeconds, 1))
        .Track("ringSp", ClipChannel.Y, (0, -0.2f), (0.2f, 0.16f), (OpenSeconds, 0));

    // The open box is a view of its own, drawn behind and before its ring.
    readonly Node openView = new Node("ani").Hidden();
    readonly Sprite ringSp = new();
    ClipPlayer? ani;
    bool isOpen;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (isOpen, IsDock, IsHinder, CanRecycle, Score) = (false, true, true, false, Const.SCORE_CONFIG[Kind]);
        Sprite.Show("items/ring_box");
        Sprite.Node.SetActive(true);
        openView.SetActive(false);
    }

    public override int GetGoalType() => GoalType.Gift;

    public override int GetCurrentState() => isOpen ? 1 : 0;

    public override bool Use(Hit hit)
    {
        if (!PassMoveGate(hit))
            return false;
        if (isOpen)
            return base.Use(hit);
        (isOpen, IsDock) = (true, false);
        Sprite.Node.SetActive(false);
        openView.SetActive(true);
        ani?.Play(OpenClip);
        ShowDamage(OpenEffect, OpenSound);
        return false;
    }

    protected override void Build()
    {
        // The closed box's art, which the open box takes the place of.
        Sprite.Node.Named("shapeNode");
        ringSp.Picture = Pictures.Get("items/ring");
        Body.Add(
            openView.With(
                Engine.Sprite.Create("items/ring_box:open:empty").Named("back"),
                new Node("ring").At(RingPlace).Scaled(RingScale).Ordered(1).With(new Node("ringSp").With(ringSp)),
                Engine.Sprite.Create("items/ring_box:open:front").Named("front").Ordered(2)
            )
        );
        ani = ItemClips.On(openView, Opening);
    }

    protected override void OnRemoved()
    {
        ShapeMusicManager.PlayEffect(CollectSound);
        SpawnEffect(CollectEffect);
        Collect(needAnim: true);
    }
}

namespace Cubby.Items;

/// <summary>A space rocket on two cells. Cubes fuel it; then it takes off, and destroys whatever lies ahead.</summary>
[ItemKind(
    Const.ITEM_CHAMPAGNE,
    Effects = [
        GatherEffect,
        EffectName2 + "gather",
        EffectName2 + "yellow",
        EffectName2 + "red",
        EffectName2 + "blue",
        EffectName2 + "green",
        EffectName2 + "purple",
        EffectName2 + "orange",
    ],
    Sounds = [CollectSound, LaunchSound],
    Brings = [Const.ITEM_PLACE]
)]
sealed class Champagne : LineCollector
{
    const string EffectName1 = "effect_spacerocket_";
    const string EffectName2 = "effect_spacerocket_launch_";
    const string CollectClip = "effect_spacerocket";
    const string PartEffect = "effect_spacerocket_sparkle";
    const float LaunchEffectSeconds = 3.5f;
    const string CollectSound = "item_spacerocket_collect";
    const string LaunchSound = "item_spacerocket_launch";
    const float GaugeSeconds = 0.3f;
    const float IgnitionSeconds = 1;
    const float StepSeconds = 0.075f;
    const float ShakeDegrees = 4;

    static readonly Vector2 TankBottom = new(0, -0.44f);

    // Its view; the hull, the gauge and the glass are the parts of "spacerocket" within it.
    readonly Node view = new(EffectName1);
    readonly Node rocket = new("spacerocket");
    ClipPlayer? rocketAni;

    // The gauge: "spacerocket/spacerocket_glass_overlay_mask/mask".
    readonly Node maskTrans = new Node("mask").Pivoted(Anchor.Bottom).At(TankBottom);
    ShapeHandle place;

    // Where its cubes end: the middle of the rocket, which its view turns about.
    readonly Node collectPos = new("collectPos");

    // The sparkles of its first cube in a move, which show above the board's items.
    readonly Node part = Effect.Create(PartEffect).Hidden();

    public override Vector2 CollectPos => collectPos.WorldPosition;

    protected override CollectorItems? Registry => CollectItemManager.Instance?.GetChampgnes();

    Vector2 Middle => (IsUpright ? Vector2.UnitY : Vector2.UnitX) / 2;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        maskTrans.Scaled(1, 0).Add<Sprite>().Show($"items/space_rocket_fuel:{ColourName}");
        var hull = Engine.Sprite.Create($"items/space_rocket:{ColourName}");
        var gauge = new Node("spacerocket_glass_overlay_mask").With(maskTrans);
        rocket.With(hull, gauge, Engine.Sprite.Create("items/space_rocket_glass"));
        view.Named(EffectName1 + (ColourName ?? "gather")).At(Middle).Rotated(Heading);
        ReStart();
    }

    public override void StartInit()
    {
        if (!Directions.Sides.Contains(Facing))
            Log.Error("Champagne direction error!!");
        else if (LevelManager.GetSlotWithDirection(Slot, IsUpright ? Direction.Top : Direction.Right) is { } second)
            place = PlaceShape.Cover(second, this)?.Handle ?? default;
        else
            Log.Error("Champagne placeShape slot is error!!");
    }

    public override void Shake() => Wobble(rocket, ShakeDegrees);

    protected override void Build()
    {
        Body.Add(view.With(part, rocket, collectPos));
        rocketAni = ItemClips.On(view, ItemClips.Jolt(CollectClip, "spacerocket", depth: 0.12f));
    }

    protected override void ShowArrival()
    {
        base.ShowArrival();
        if (!IsExpecting)
            SetRate();
    }

    /// <summary>Brings the fuel gauge to the share of its cubes that have arrived.</summary>
    void SetRate()
    {
        maskTrans.KillTweens();
        maskTrans.ScaleYTo(1 - (float)Remaining / Capacity, GaugeSeconds);
    }

    protected override void PlayCollectAni()
    {
        ShapeMusicManager.PlayEffect(CollectSound);
        rocketAni?.Play(CollectClip);
        part.Layer = Layers.Hinder;
        part.SetActive(false);
        part.SetActive(true);
    }

    // The launch effect carries the rocket away, so the view goes as it starts.
    protected override void Launch()
    {
        ShapeMusicManager.PlayEffect(LaunchSound);
        if (ResourceManager.CreateEffect(EffectName2 + (ColourName ?? "gather"), LaunchEffectSeconds) is { } launch)
        {
            launch.SetParent(Node.Parent, keepWorldPlacement: false);
            (launch.WorldPosition, launch.Rotation) = (view.WorldPosition, Heading);
        }
        view.SetActive(false);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_SCENE_SHAKE, Const.ShakeType.Blaster);
        After(IgnitionSeconds, Remove);
    }

    // Full or not, it goes off whenever it leaves the board.
    protected override void OnRemoved()
    {
        Registry?.UnRegister(this);
        if (Slot is not { } home)
            return;
        var line = LevelManager.GetRun(home, Facing);
        line.Remove(place.Shape?.Slot ?? home);
        place.Shape?.Discard();
        RunAlong(home, line, StepSeconds, cell => Sweep(cell, Bit), done: null);
    }

    static void Sweep(Slot cell, int byBit)
    {
        if (cell.Shape is not { } item)
            return;
        if (item is ComboItem)
        {
            if (Shot.CanReach(cell))
                LevelManager.TryUseShape(cell, Const.USE_TYPE.ITEM, byBit);
            return;
        }
        if (cell.LockNode is { } cover)
        {
            cover.Destroy();
            cell.Forget(cover);
            item.ReEnable();
        }
        item.Destroy();
    }
}

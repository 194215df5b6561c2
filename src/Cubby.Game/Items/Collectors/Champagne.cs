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

    /// <summary>Its colour's word in the names of its view and its launch, by its colour from 1 to 6.</summary>
    static readonly string[] colorName = ["gather", "yellow", "red", "blue", "green", "purple", "orange"];

    // Where its view stands on its own cell, and how it is turned, by the way it faces. The second cell is above or
    // to the right.
    static readonly Dictionary<Direction, (Vector2 Offset, int RotateZ)> Views = new()
    {
        [Direction.Top] = (new(0, 0.05f), 0),
        [Direction.Down] = (new(0, 0.75f), 180),
        [Direction.Left] = (new(0.88f, -0.12f), 90),
        [Direction.Right] = (new(0.1f, -0.1f), -90),
    };

    // The middle of the hull, in the view: the view turns about the rocket's foot.
    static readonly Vector2 HullMiddle = new(0, 0.37f);

    // The gauge's heights count from a point above the hull's middle, so that its glass lies in the hull's belly.
    static readonly Vector2 GaugeOrigin = HullMiddle + new Vector2(0, 0.2f);
    static readonly Vector2 GlassSize = new(0.38f, 0.49f);

    // Its view, from the pool of its colour's name; the hull, the gauge and the glass are the parts of "spacerocket"
    // within it.
    Node? view;
    ClipPlayer? rocketAni;

    // The gauge: "spacerocket/spacerocket_glass_overlay_mask/mask", whose top is the fuel's level, seen through the glass.
    Node? maskTrans;
    int rotateZ;
    ShapeHandle place;

    // Where its cubes end, the middle of the hull, and the sparkles of its first cube in a move.
    Node? collectPos;
    Node? part;

    const float StartPosY = -0.57f;
    const float EndPosY = -0.08f;
    const string MaskPath = "spacerocket/spacerocket_glass_overlay_mask/mask";

    public override Vector2 CollectPos => (collectPos ?? Node).WorldPosition;

    protected override CollectorItems? Registry => CollectItemManager.Instance?.GetChampgnes();

    /// <summary>The cell that its place cell covers, while it has one.</summary>
    Slot? placeSlot => place.Shape?.Slot;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (view, rocketAni, maskTrans, collectPos, part) = (null, null, null, null, null);
        ReStart();
    }

    /// <summary>The template of the pool of a colour's view; null for any other name.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        key.StartsWith(EffectName1, StringComparison.Ordinal)
        && Array.IndexOf(colorName, key[EffectName1.Length..]) is > 0 and var colour
            ? () => ViewOf(key, Const.ColorsName[colour - 1]).With(new BackAtRest())
            : null;

    // The view as it is made for its pool: the sparkles, the rocket and the cubes' end, and the clip that jolts the rocket.
    static Node ViewOf(string name, string colour)
    {
        var fuel = new Node("mask").Pivoted(Anchor.Top).At(0, StartPosY);
        fuel.Add<Sprite>().Show($"items/space_rocket_fuel:{colour}");
        var rocket = new Node("spacerocket").With(
            Engine.Sprite.Create($"items/space_rocket:{colour}").At(HullMiddle),
            GaugeOf(fuel),
            Engine.Sprite.Create("items/space_rocket_glass").At(HullMiddle)
        );
        var view = new Node(name).With(
            Effect.Create(PartEffect).At(HullMiddle).Hidden(),
            rocket,
            new Node("collectPos").At(HullMiddle)
        );
        ItemClips.On(view, ItemClips.Jolt(CollectClip, "spacerocket", depth: 0.12f));
        return view;
    }

    // The fuel shows only within the glass, which spans the gauge's heights.
    static Node GaugeOf(Node fuel)
    {
        var glass = new Node("glass").At(0, (StartPosY + EndPosY) / 2).Sized(GlassSize.X, GlassSize.Y);
        return new Node("spacerocket_glass_overlay_mask")
            .At(GaugeOrigin)
            .With(new RectMask { Area = glass })
            .With(glass, fuel);
    }

    public override void StartInit()
    {
        TakeView();
        if (!Directions.Sides.Contains(Facing))
            Log.Error("Champagne direction error!!");
        else if (LevelManager.GetSlotWithDirection(Slot, IsUpright ? Direction.Top : Direction.Right) is { } second)
            place = PlaceShape.Cover(second, this)?.Handle ?? default;
        else
            Log.Error("Champagne placeShape slot is error!!");
    }

    // The view of its colour, stood on its cell by the way it faces. It goes back to its pool when the rocket leaves.
    void TakeView()
    {
        if (view is not null || ResourceManager.CreateEffect(EffectName1 + colorName[ColorIndex]) is not { } taken)
            return;
        var (offset, turn) = Views.GetValueOrDefault(Facing);
        rotateZ = turn;
        taken.SetParent(Body);
        view = taken.At(offset).Rotated(rotateZ);
        rocketAni = view.Get<ClipPlayer>();
        maskTrans = view.Find(MaskPath);
        part = view.GetInChildren<Effect>()?.Node;
        collectPos = view.Find("collectPos");
        SetRate();
        UpdateSortingOrder();
    }

    void GiveViewBack()
    {
        if (view is not null)
            ResourceManager.Recycle(view);
        (view, rocketAni, maskTrans, collectPos, part) = (null, null, null, null, null);
    }

    public override void Shake()
    {
        if (view?.Find("spacerocket") is { } rocket)
            Wobble(rocket, ShakeDegrees);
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
        if (maskTrans is null)
            return;
        maskTrans.KillTweens();
        var share = (float)(Capacity - Remaining) / Capacity;
        maskTrans.MoveYTo(StartPosY + share * (EndPosY - StartPosY), GaugeSeconds);
    }

    protected override void PlayCollectAni()
    {
        ShapeMusicManager.PlayEffect(CollectSound);
        rocketAni?.Play(CollectClip);
        if (part is null)
            return;
        part.Layer = Layers.Hinder;
        part.SetActive(false);
        part.SetActive(true);
    }

    // The launch effect carries the rocket away, so the view goes as it starts.
    protected override void Launch()
    {
        ShapeMusicManager.PlayEffect(LaunchSound);
        if (ResourceManager.CreateEffect(EffectName2 + colorName[ColorIndex], LaunchEffectSeconds) is { } launch)
        {
            launch.SetParent(Node.Parent, keepWorldPlacement: false);
            (launch.WorldPosition, launch.Rotation) = ((view ?? Node).WorldPosition, rotateZ);
        }
        view?.SetActive(false);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_SCENE_SHAKE, Const.ShakeType.Blaster);
        After(IgnitionSeconds, Remove);
    }

    // Full or not, it goes off whenever it leaves the board.
    protected override void OnRemoved()
    {
        GiveViewBack();
        Registry?.UnRegister(this);
        if (Slot is not { } home)
            return;
        var line = LevelManager.GetRun(home, Facing);
        line.Remove(placeSlot ?? home);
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

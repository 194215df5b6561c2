using System.Globalization;

namespace Cubby.Items;

/// <summary>The dial on a wall of dynamite. It counts cubes down, and at zero blows the wall up. It has no cell.</summary>
sealed class Firecracker(List<Slot> wall) : CollectItem
{
    public const string GatherEffect = "effect_wall_gather_one";
    public const string BlastEffect = "effect_wall_explode";
    public const string CollectSound = "item_wall_collect";
    public const string ExplodeSound = "item_wall_explode";
    public const string PrepareClip = "effect_wall_prepare";

    const int DialOrder = 150;
    const int FuseBurnsFrom = 5;
    const float FuseSeconds = 0.4f;
    const float PrepareSeconds = 1.75f;
    const float RemoveSeconds = 3.75f;
    const float SwollenScale = 1.5f;
    const float DigitsWidth = 46;

    static readonly Vector2 FuseTip = new(0.42f, 0.56f);
    static readonly Vector2 CountPlace = new(0, -0.02f);
    static readonly TextStyle Digits = new()
    {
        Size = 38,
        MinSize = 18,
        Weight = FontWeight.Heavy,
    };

    // It swells and shudders harder and harder until it blows.
    static readonly Clip Prepare = ItemClips
        .Rock(PrepareClip, PrepareSeconds, degrees: 12, swings: 14)
        .Track("", ClipChannel.Scale, Ease.InCubic, (0, 1), (PrepareSeconds, SwollenScale));

    // The dial gives a little start at each cube that it takes in.
    static readonly Clip Gather = ItemClips.Jolt(GatherEffect, depth: 0.08f);

    readonly Label count = new("", Digits);
    ClipPlayer? ani;
    readonly Node spark = Effect.Create("effect_wall_fuse").At(FuseTip).Ordered(1).Hidden();

    // The preparation stands in for the dial while it swells; its part "0" is the dial's face, where the fuse burns on.
    readonly Node aniPre = new Node("aniPre").Hidden();
    readonly Node preparedFace = new("0");
    ClipPlayer? aniPrePlayer;
    readonly Node blast = Effect.Create(BlastEffect).Hidden();

    // The ring that each cube raises; it plays on when the dial gives way at the last one.
    readonly Node circle = Effect.Create(GatherEffect).Hidden();

    protected override CollectorItems? Registry => CollectItemManager.Instance?.GetFirecracker();

    /// <summary>Hangs a dial in the middle of some cells, with the capacity, colour and offset of a wall's first tile.</summary>
    public static void On(List<Slot> wall, ItemSetup setup)
    {
        var places = wall.ConvertAll(cell => cell.Node.Position);
        var middle = (places.Aggregate(Vector2.Min) + places.Aggregate(Vector2.Max)) / 2;
        var dial = new Node(nameof(Firecracker)).At(middle + OffsetOf(setup)).Ordered(DialOrder);
        dial.SetParent(wall[0].Node.Parent);
        dial.Add(new Firecracker(wall)).Init(setup);
    }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        CanRecycle = false;
        Sprite.Show($"wall-dial_{ColourName}");
        preparedFace.Get<Sprite>()!.Show($"wall-dial_{ColourName}");
        circle.Get<Effect>()!.Change($"{GatherEffect}:{ColourName}");
        count.Text = $"{Capacity}";
        ReStart();
    }

    protected override void Build()
    {
        Body.With(
            spark,
            new Node("countWorldText").At(CountPlace).Sized(DigitsWidth, 0).Scaled(1 / Screen.PixelsPerUnit).With(count)
        );
        ani = ItemClips.On(Node, Gather);
        Node.With(aniPre.With(preparedFace.With(new Sprite())), blast, circle);
        aniPrePlayer = ItemClips.On(aniPre, Prepare);
    }

    protected override void ShowArrival()
    {
        spark.SetActive(Remaining <= FuseBurnsFrom);
        count.Text = $"{Remaining}";
        ani?.Play(GatherEffect);
        ShapeMusicManager.PlayEffect(CollectSound);
        circle.Layer = Layers.Hinder;
        circle.SetActive(false);
        circle.SetActive(true);
    }

    // The dial gives way to its preparation, which swells and shudders with the fuse burning at its tip.
    protected override void OnFull()
    {
        HoldBoard();
        aniPre.SetActive(true);
        spark.SetParent(preparedFace, keepWorldPlacement: false);
        spark.At(FuseTip).Scaled(1).Layer = Layers.Hinder;
        ShapeMusicManager.PlayEffect(ExplodeSound);
        Body.SetActive(false);
        aniPrePlayer?.Play(PrepareClip);
        After(FuseSeconds, () => spark.SetActive(false));
        Timer.RegisterOnComplete(PrepareSeconds, Explode, this);
        Timer.RegisterOnComplete(RemoveSeconds, Discard, this);
    }

    static Vector2 OffsetOf(ItemSetup setup) =>
        setup.Text("offset")?.Split(':') is [var across, var up]
        && int.TryParse(across, CultureInfo.InvariantCulture, out var x)
        && int.TryParse(up, CultureInfo.InvariantCulture, out var y)
            ? new(x, y)
            : Vector2.Zero;

    // The preparation vanishes in the blast, and the dial goes once the blast has burnt out.
    void Explode()
    {
        blast.SetActive(true);
        preparedFace.SetActive(false);
        // A space rocket may have swept some of the tiles away already.
        foreach (var cell in wall.Where(cell => cell.LockNode is ItemWall))
            cell.RemoveLock();
        ReleaseBoard();
    }
}

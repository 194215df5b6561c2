using SkiaSharp;

namespace Cubby.Dev;

/// <summary>
/// One sheet of every kind of item in every colour, and each stage that hits take it through, cut from the board as
/// the game draws it.
/// </summary>
sealed class AllItemsPage : IGalleryPage
{
    const float CameraSize = 3.2f;
    const float Margin = 0.08f;
    const float HitSeconds = 2.5f;
    const float EffectSeconds = 3;
    const int MostStages = 8;
    const int Columns = 16;
    const int ChannelChange = 60;
    const float ChangedShare = 0.08f;

    // Enough for a count on a badge, when the item says that it has changed.
    const float CountChangedShare = 0.006f;

    static readonly SKSizeI Tile = new(112, 112);
    static readonly string[] Colours = ["yellow", "red", "blue", "green", "purple", "orange"];

    // There is no orange soda.
    const int SodaColours = 5;

    /// <summary>A cell in the notation of the level sources, and its size. A faller stands on a crate, off the floor.</summary>
    sealed record Kind(
        string Caption,
        string Cell,
        int Width,
        int Height,
        bool IsFaller = false,
        int Stages = MostStages,
        bool IsSlab = false
    );

    static readonly Kind[] Kinds =
    [
        .. Each("cube", colour => colour),
        .. One("rocket", "rocket:row"),
        .. One("rocket", "rocket:column"),
        .. One("bomb", "Bomb"),
        .. One("disco", "disco:red"),
        .. One("crate", "CrateLayer2"),
        .. Each("crate", colour => $"crate:{colour}"),
        .. One("diy crate", "DiyCrate thick=4"),
        .. Each("diy crate", colour => $"DiyCrate thick=2 color={colour}"),
        .. One("pinata", "Pinata"),
        .. One("telephone", "Cement thick=3"),
        .. Each("vase", colour => $"vase:{colour}"),
        .. One("melon", "WaterMelon"),
        .. One("balloon", "Balloon"),
        .. Each("balloon", colour => $"balloon:{colour}"),
        .. One("diy balloon", "DiyBalloon thick=3"),
        .. Each("diy balloon", colour => $"DiyBalloon color={colour}"),
        .. One("barrel", "BarrelItem"),
        .. One("egg", "EasterEgg"),
        .. One("crystal ball", "Coco"),
        .. One("ring box", "GiftBox"),
        .. One("metal crate", "MetalCrate"),
        .. One("honey", "Honey"),
        .. One("book shelf", "HanoiItem"),
        .. One("cage", "green cage"),
        .. One("diy cage", "green diycage=5"),
        .. One("bubble", "green bubble"),
        .. One("soap", "Soap"),
        .. One("fish", "Fish1"),
        .. One("fish", "Fish2"),
        // Producers share one stock, which their picture does not show.
        new("bird house", "BirdHouse", 1, 1, Stages: 1),
        .. One("donut maker", "BalloonGenerator1"),
        .. One("capsules", "Dolls hinder=Bomb thick=3"),
        .. One("stone", "Stone"),
        .. Slab("billboard", "Billboard"),
        .. One("jelly", "Jelly"),
        .. Each("potion", colour => $"potion:{colour}"),
        .. One("diamond", "DiamondOpen"),
        .. One("diamond", "DiamondClose"),
        .. One("oyster", "Oyster"),
        .. One("mole", "MoleItem"),
        .. One("bulb", "LightBulb"),
        .. One("switch", "SwitchItem"),
        .. One("switch", "SwitchItem switch=on"),
        // Hits only turn its rotor.
        new("helicopter", "UfoItem", 1, 1, Stages: 1),
        new("hat", "MagicHat", 1, 1, Stages: 1),
        .. One("penguin", "PenguinItem"),
        .. Enumerable.Range(1, 5).Select(look => new Kind("duck", $"Duck{look}", 1, 1, IsFaller: true)),
        .. One("paper planes", "PaperPlane thick=3"),
        .. One("plane parcel", "FlyPlane thick=2"),
        .. Each("space rocket", colour => $"blaster:{colour}:up capacity=10", height: 2),
        .. Each("robot", colour => $"SharkItem capacity=8 matchType={colour} direction=up"),
        .. Each("wall", colour => $"group1 wall=a capacity=5 matchType={colour}"),
        new("giant duck", "GiantDuck", 2, 2, IsFaller: true),
        .. One("giant pinata", "GiantPinata", 2),
        .. One("washer", "WashMachine", 2),
        .. One("duck stand", "CanToss", 2),
        .. One("diy shop", "DiyShop thick=4", 2),
        .. One("soda crate", "Soda4", 2),
        .. One("soda crate", "Soda5", 2),
        .. Each("soda", colour => $"soda:{colour}", 2, colours: SodaColours),
        .. Each("tube", colour => $"tube:{colour}", 3),
    ];

    public void Draw(Gallery gallery)
    {
        // The pictures have no words.
        if (gallery.Options.Language != "English")
            return;
        using var board = TestBoard.Of("r", options: gallery.Options);
        List<(string, SKImage)> tiles = [];
        foreach (var kind in Kinds)
            tiles.AddRange(Stages(board, kind));
        gallery.Sheet("sheet", tiles, Tile, Columns);
    }

    /// <summary>The item as it starts, and after each hit that changes it, until it is gone.</summary>
    static IEnumerable<(string, SKImage)> Stages(TestBoard board, Kind kind)
    {
        using var empty = Empty(board, kind);
        var floor = kind.IsFaller ? "/" + new string('M', kind.Width) : "";
        var square = Square(kind.Width, kind.Height);
        board.Load(
            (kind.IsSlab ? square.Replace('+', 'X') : square) + floor,
            $"colours yellow red blue green; cell X {kind.Cell}"
        );
        FrameTheBoard();
        FallManager.StopFall();
        var slot = board[0, kind.IsFaller ? 1 : 0];
        var item = (slot.LockNode ?? slot.Shape)?.Handle;
        SKImage? last = null;
        (int, int) lastState = default;
        for (var stage = 1; stage <= kind.Stages && item?.Shape is { } shape; stage++)
        {
            var tile = Cut(board.Game.Wait(stage == 1 ? 0.5 : HitSeconds), slot, kind.Width, kind.Height);
            var state = (shape.GetThink(), shape.GetCurrentState());
            var change = last is null ? 1 : Change(tile, last);
            var isUnseen = Change(tile, empty) < ChangedShare;
            if (isUnseen || change < ChangedShare && (state == lastState || change < CountChangedShare))
            {
                tile.Dispose();
                yield break;
            }
            (last, lastState) = (tile, state);
            yield return ($"{kind.Caption} {stage}", tile);
            LevelManager.TryUseShape(slot, Const.USE_TYPE.ITEM);
        }
    }

    // The camera looks at the board where it stands in the world, as the level's camera does. A screen taller than the
    // design's shows cells as large as the design's do, so that the widest item still fits across it.
    static void FrameTheBoard()
    {
        Camera.Main.OrthographicSize = CameraSize * MathF.Max(1, Screen.Height / Screen.DesignHeight);
        Camera.Main.Position = Playfield.BallRootPosition;
    }

    // The cells without an item, against which an item that is away, such as a launched box of planes, is not shown.
    static SKImage Empty(TestBoard board, Kind kind)
    {
        var rows = Square(kind.Width, kind.Height).Replace('X', '_').Replace('+', '_');
        board.Load(kind.IsFaller ? rows + "/" + new string('M', kind.Width) : rows);
        FrameTheBoard();
        // The effects of the last kind's end die away meanwhile.
        return Cut(board.Game.Wait(EffectSeconds), board[0, kind.IsFaller ? 1 : 0], kind.Width, kind.Height);
    }

    // The share of pixels that differ clearly. What only turns, glints or bobs between two hits is the same stage.
    static float Change(SKImage one, SKImage other)
    {
        using var a = SKBitmap.FromImage(one);
        using var b = SKBitmap.FromImage(other);
        var changed = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > ChannelChange)
                changed++;
        }
        return changed / (float)(a.Width * a.Height);
    }

    // The item stands in the lower left cell; the cells of a larger one lie above and to the right.
    static string Square(int width, int height) =>
        string.Join(
            '/',
            Enumerable.Range(0, height).Select(row => (row == height - 1 ? "X" : "+") + new string('+', width - 1))
        );

    // Screen points count up from the bottom, and pixels down from the top.
    static SKImage Cut(TestGame game, Slot slot, int width, int height)
    {
        using var screen = game.Picture();
        var transform = slot.Node.LocalToScreen;
        var corners = new[]
        {
            new Vector2(-0.5f - Margin, -0.5f - Margin),
            new Vector2(width - 0.5f + Margin, height - 0.5f + Margin),
        }
            .Select(corner => Vector2.Transform(corner, transform))
            .Select(point => point with { Y = screen.Height - point.Y })
            .ToArray();
        var box = SKRectI.Round(
            new SKRect(
                corners.Min(point => point.X),
                corners.Min(point => point.Y),
                corners.Max(point => point.X),
                corners.Max(point => point.Y)
            )
        );
        using var cut = screen.Subset(box);
        return SKImage.FromBitmap(SKBitmap.FromImage(cut));
    }

    static IEnumerable<Kind> One(string caption, string cell, int width = 1, int height = 0) =>
        [new(caption, cell, width, height == 0 ? width : height)];

    // Cells of a slab that touch are drawn as one piece.
    static IEnumerable<Kind> Slab(string caption, string cell) => [new(caption, cell, 2, 2, IsSlab: true)];

    static IEnumerable<Kind> Each(
        string caption,
        Func<string, string> cell,
        int width = 1,
        int height = 0,
        int colours = 6
    ) => Colours.Take(colours).SelectMany(colour => One(caption, cell(colour), width, height));
}

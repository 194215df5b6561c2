namespace Cubby.Home;

/// <summary>A room's background and furniture as images, 720 x 1280 about their node. Its bundle must be loaded.</summary>
sealed class RoomDrawing
{
    const float OutlineSize = 1.5f;
    const float OutlineSteps = 10;

    // These two pieces stretch over their rectangles, keeping their borders.
    static readonly HashSet<(string Room, int Position)> SlicedPositions = [("4", 11), ("9", 4)];

    readonly string room;
    readonly Dictionary<int, Image[]> images = [];
    readonly IReadOnlyDictionary<int, RoomPosition> layout;

    public RoomDrawing(string room, IReadOnlyDictionary<int, RoomPosition> positions, bool needClick = false)
    {
        (this.room, layout) = (room, positions);
        Positions = [.. positions.Values.OrderBy(position => position.Index)];
        Node.Add(new Node("_bgImage").Stretched().OnLayer(Layers.Background))
            .Add(new Image { Picture = ResourceManager02.Instance.LoadAsset<Picture>(RoomPictures.Background(room)) });
        var posTransRoot = Node.Add(new Node("_posTransRoot"));
        foreach (var position in Positions.OrderBy(position => position.Depth))
        {
            var holder = posTransRoot.Add(new Node($"{position.Index}"));
            images[position.Index] = [.. position.Layers.Values.Select(layer => holder.Add(Place(layer)).Add<Image>())];
            ResfreshOnePoint(position.Index);
            if (needClick)
                foreach (var (layer, image) in position.Layers.Values.Zip(images[position.Index]))
                    AddEffects(layer, image);
        }

        static Node Place(HouseIndexData layer) =>
            new Node($"{layer.Layer}").At(layer.Pos).Sized(layer.Size.X, layer.Size.Y);
    }

    public Node Node { get; } = new Node("drawing").Sized(Screen.Width, Screen.Height);

    /// <summary>The positions in the order of their numbers.</summary>
    public IReadOnlyList<RoomPosition> Positions { get; }

    /// <summary>Null when the room's layout is missing.</summary>
    /// <param name="needClick">Gives each image the outline and the flash with which the player's work is shown.</param>
    public static RoomDrawing? Of(string room, bool needClick = false) =>
        HouseDataModel.Instance.GetFJConfig(GameHouseModel.FjId(room)) is { } positions
            ? new(room, positions, needClick)
            : null;

    /// <summary>Switches the outline of a position's images.</summary>
    public void SetOutline(int position, bool isOn)
    {
        foreach (var image in this[position])
            if (image.Node.Get<SpriteOutline>() is { } outline)
                outline.Enabled = isOn;
    }

    /// <summary>Flashes a position's images.</summary>
    public void ShowUiAdditive(int position)
    {
        foreach (var image in this[position])
            image.Node.Get<UIAdditive>()?.Play();
    }

    /// <summary>A position by its number; null for a number that the layout skips.</summary>
    public RoomPosition? PositionOf(int position) => layout.GetValueOrDefault(position);

    /// <summary>A position's images, one for each layer.</summary>
    public IReadOnlyList<Image> this[int position] => images.GetValueOrDefault(position, []);

    public const int SavedStyle = -1;

    /// <summary>Draws a position in a style, or in the one saved for it.</summary>
    public void ResfreshOnePoint(int position, int style = SavedStyle)
    {
        if (style == SavedStyle)
            style = GameHouseModel.Instance.GetSkin(room, position);
        foreach (var (layer, image) in this[position].Index())
        {
            image.Picture = PictureOf(position, layer, style);
            image.Fit = FitOf(room, position, image.Picture);
        }
    }

    /// <summary>Sliced, or stretched when the picture has no borders, for the pieces that are drawn so; else contained.</summary>
    public static ImageFit FitOf(string room, int position, Picture? picture) =>
        !SlicedPositions.Contains((room, position)) ? ImageFit.Contain
        : picture?.Slices is null ? ImageFit.Stretch
        : ImageFit.Auto;

    public Picture? PictureOf(int position, int layer, int style) =>
        ResourceManager02.Instance.LoadAsset<Picture>(RoomPictures.Furniture(room, style, position, layer));

    static void AddEffects(HouseIndexData layer, Image image)
    {
        var outline = image.Node.Add(
            new SpriteOutline
            {
                Enabled = false,
                color1 = Colour.White,
                color2 = Colour.Black,
                _outlineSize = OutlineSize,
                spriteRenderer = image,
            }
        );
        if (layer.Size is { X: > 0, Y: > 0 } size)
            (outline._hStep, outline._wStep) = (size.Y / OutlineSteps, size.X / OutlineSteps);
        image.Node.Add(new UIAdditive { Enabled = false, spriteRenderer = image });
    }
}

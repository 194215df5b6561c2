namespace Cubby.Home;

/// <summary>A room's background and furniture as images, 720 x 1280 about their node. Its bundle must be loaded.</summary>
sealed class RoomDrawing
{
    readonly string room;
    readonly Dictionary<int, Image[]> images = [];

    public RoomDrawing(string room, IReadOnlyList<RoomPosition> positions)
    {
        (this.room, Positions) = (room, positions);
        Node.Add(new Image { Picture = ResourceManager02.Instance.LoadSprite(RoomPictures.Background(room)) });
        foreach (var position in positions.OrderBy(position => position.Depth))
        {
            var holder = Node.Add(new Node($"furniture_{position.Index}"));
            images[position.Index] = [.. position.Layers.Select(layer => holder.Add(Place(layer)).Add<Image>())];
            ShowSavedStyle(position.Index);
        }

        static Node Place(HouseIndexData layer) =>
            new Node($"{layer.Layer}").At(layer.Pos).Sized(layer.Size.X, layer.Size.Y);
    }

    public Node Node { get; } = new Node("drawing").Sized(Screen.Width, Screen.Height);
    public IReadOnlyList<RoomPosition> Positions { get; }

    /// <summary>Null when the room's layout is missing.</summary>
    public static RoomDrawing? Of(string room) =>
        HouseDataModel.Instance.GetFJConfig(room) is { } positions ? new(room, positions) : null;

    /// <summary>A position's images, one for each layer.</summary>
    public IReadOnlyList<Image> this[int position] => images.GetValueOrDefault(position, []);

    public void ShowSavedStyle(int position) => ShowStyle(position, GameHouseModel.Instance.GetSkin(room, position));

    public void ShowStyle(int position, int style)
    {
        foreach (var (layer, image) in this[position].Index())
            image.Picture = PictureOf(position, layer, style);
    }

    public Picture? PictureOf(int position, int layer, int style) =>
        ResourceManager02.Instance.LoadSprite(RoomPictures.Furniture(room, style, position, layer));
}

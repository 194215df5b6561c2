namespace Cubby.Home;

/// <summary>
/// A still picture of a room as it is furnished, the design's width across its node and cropped to it. It holds the room's
/// bundle while it is drawn, and keeps its images after that unless it was asked to let them go.
/// </summary>
sealed class HomePageRoot : Component
{
    readonly BundlePreload _bundlePreload = new();
    readonly Dictionary<int, Dictionary<int, Image>> _curHomeImageDict = [];
    Node room = null!;
    Image _bgImage = null!;
    Node _posTransRoot = null!;
    string _curFjId = "";
    bool _isClearSprite;

    /// <param name="name">The name by which its window knows the picture.</param>
    public static Node Create(float width, float height, out HomePageRoot picture, string name) =>
        Kit.Area(width, height).Named(name).With(new RectMask { CornerRadius = 18 }).With(picture = new());

    string Room => _curFjId.Replace("fj", "");

    protected override void OnAttach()
    {
        room = Node.Add(new Node("picture").Sized(Screen.DesignWidth, Screen.DesignHeight));
        _bgImage = room.Add(new Node("_bgImage")).Add<Image>();
        _posTransRoot = room.Add(new Node("_posTransRoot"));
    }

    /// <param name="fjId">The room's file name, "fj" and its number.</param>
    /// <param name="isClearSprite">Whether <see cref="Clear"/> lets the pictures go as well as the bundle.</param>
    /// <param name="loaded">Called once the room has been drawn.</param>
    public void Init(string fjId, bool isClearSprite, Action? loaded = null)
    {
        _curHomeImageDict.Clear();
        (_isClearSprite, _curFjId) = (isClearSprite, fjId);
        Run(
            _bundlePreload.LoadBundle(
                [fjId],
                () =>
                {
                    if (fjId != _curFjId || HouseDataModel.Instance.GetFJConfig(fjId) is not { } positions)
                        return;
                    RefreshPosition(positions);
                    loaded?.Invoke();
                }
            )
        );
    }

    /// <summary>Lets the room's bundle go and, when the picture was asked to, its pictures and position nodes.</summary>
    public void Clear()
    {
        _bundlePreload.UnloadBundle();
        if (!_isClearSprite)
            return;
        _bgImage.Picture = null;
        _curHomeImageDict.Clear();
        ResetPos();
    }

    protected override void OnDestroy() => Clear();

    // The room is drawn the design's width across, whatever the window's shape; the nearer pieces are drawn later.
    void RefreshPosition(IReadOnlyDictionary<int, RoomPosition> positions)
    {
        room.SetScale(Node.Width / Screen.DesignWidth);
        ResetPos();
        SetBg(ResourceManager02.Instance.LoadAsset<Picture>(RoomPictures.Background(Room)));
        foreach (var position in positions.Values.OrderBy(position => position.Depth))
            ResfreshOnePoint(position, _posTransRoot.Add(new Node($"{position.Index}")));
    }

    void SetBg(Picture? picture)
    {
        _bgImage.Picture = picture;
        if (picture is not null)
            _bgImage.Node.Sized(picture.Size.X, picture.Size.Y);
    }

    // A layer stands at its layout's place, at its own picture's size, in the style the player chose there.
    void ResfreshOnePoint(RoomPosition position, Node parent)
    {
        var style = GameHouseModel.Instance.GetSkin(Room, position.Index);
        var images = _curHomeImageDict[position.Index] = [];
        foreach (var layer in position.Layers.Values)
        {
            var picture = ResourceManager02.Instance.LoadAsset<Picture>(
                RoomPictures.Furniture(Room, style, position.Index, layer.Layer)
            );
            var node = parent.Add(new Node($"{layer.Layer}").At(layer.Pos));
            if (picture is not null)
                node.Sized(picture.Size.X, picture.Size.Y);
            images[layer.Layer] = node.Add(new Image { Picture = picture });
        }
    }

    void ResetPos() => ClearTrans(_posTransRoot);

    static void ClearTrans(Node node) => node.DestroyChildren();
}

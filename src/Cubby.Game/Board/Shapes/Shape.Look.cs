namespace Cubby.Boards;

// An item is three nodes deep. Its own node falls; Root, at its foot, squashes and hops; Body carries its pictures.
abstract partial class Shape
{
    /// <summary>Each row is drawn this much later than the one below it.</summary>
    public const int OrdersInRow = 10;

    const int LockOrder = 9;
    const float WobbleStep = 0.05f;
    const float WobbleScale = 0.86f;
    const float WobbleDegrees = 18;

    static readonly Colour Dimmed = new(0.4f, 0.38f, 0.48f);

    Sprite? sprite;

    /// <summary>The picture of the shade that a guide lays over it, for the kinds that have one.</summary>
    protected Sprite? maskSpr;

    /// <summary>The player's cube style, the end of the names of the cubes' pictures; read afresh at each spawn.</summary>
    protected string layerModelStyleCube = "";

    /// <summary>Centred on the cell, one unit to a cell. A kind adds its parts to this in <see cref="Build"/>.</summary>
    public Node Body { get; } = new("body");

    /// <summary>Its place in the draw order within its row.</summary>
    protected int Order { get; set; }

    /// <summary>The main picture, behind all other parts.</summary>
    protected Sprite Sprite => sprite ??= AddMainSprite();

    /// <summary>What its main picture shows, for a picture of it elsewhere; null before it shows one.</summary>
    public Picture? MainPicture => sprite?.Picture;

    /// <summary>Its colour as a tone or a picture's tag; null when it has none.</summary>
    protected string? ColourName => Const.ColorNameOf(ColorBit);

    /// <summary>Its colour as 1 to 6, or 0 when it has none.</summary>
    protected int ColorIndex => ColorBit >> 8;

    static Vector2 RootRest => new(0, -Const.SHAPE_SIZE.Y / 2);

    Node Root { get; } = new("shape_root");

    /// <summary>The shake of something that was tapped in vain. Some let the tweens that are running on it run on.</summary>
    public static void Wobble(Node node, float degrees = WobbleDegrees, bool stopRunning = true)
    {
        if (stopRunning)
            node.KillTweens();
        var wobble = Tween.Sequence(node).Append(node.ScaleTo(WobbleScale, WobbleStep));
        foreach (var swing in (ReadOnlySpan<int>)[1, -1, 1, -1, 0])
            wobble.Append(node.RotateTo(swing * degrees, WobbleStep));
        wobble.Append(node.ScaleTo(1, WobbleStep));
    }

    /// <summary>Orders are added up down the tree, so the parts of an item keep theirs among themselves.</summary>
    public virtual void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * ((Slot?.Y ?? 0) + 1));

    public void SetZIndex(int index) => Node.Order = index;

    /// <summary>Puts the whole item on a layer; null gives it back to the board's.</summary>
    public virtual void SetAllChildLayer(Layer? layer) => Node.Layer = layer;

    public void SetOpacity(float opacity) => Body.Alpha = opacity;

    /// <summary>Shows a picture on its guide's shade.</summary>
    public void CreateMask(string spr) => maskSpr?.Show(spr);

    /// <summary>Darkens it, as the guide does with all that the player is not to tap.</summary>
    public virtual void SetMaskNodeActive(bool active)
    {
        foreach (var picture in Body.GetAllInChildren<PictureGraphic>())
            picture.Colour = (active ? Dimmed : Colour.White).WithAlpha(picture.Colour.A);
        IsDimmed = active;
    }

    /// <summary>Answers a tap that does nothing.</summary>
    public virtual void Shake()
    {
        Wobble(Node);
        if (Slot?.LockNode is { } cover && cover != this)
            cover.Shake();
    }

    /// <summary>On a lock: a blast has gone through its cell, which holds no item.</summary>
    public virtual void ShakeWithEmpty() { }

    /// <summary>The sparkle of an item that has just been made.</summary>
    public void PlayMixEffect(bool withAudio)
    {
        SpawnEffect("effect_goal_collect_R_c_xg")?.SetParent(Node, keepWorldPlacement: true);
        if (withAudio)
            ShapeMusicManager.PlayEffect("specialItem_place");
    }

    /// <summary>A new node, on the stage at the item's place, to fly to the goal. Null counts the piece at once.</summary>
    public virtual Node? GetGoalNode()
    {
        if (GoalPictures.OfPiece(GetGoalType()) is not { } picture)
            return null;
        return Stage.Current.Root.Add(
            new Node("goalNode").At(Node.WorldPosition).With(new Sprite { Picture = picture })
        );
    }

    /// <summary>
    /// Shows the picture of a cell bit. Only the kinds whose picture follows their colour or variant draw by their bit;
    /// they call it once they know it, and again when it changes.
    /// </summary>
    public virtual void InitWithBit(int bit) { }

    /// <summary>Builds the parts that every use of this pooled item has, under <see cref="Body"/>.</summary>
    protected virtual void Build() { }

    /// <summary>Plays an effect where the item is. It stays there whatever becomes of the item.</summary>
    protected Node? SpawnEffect(string name, float life = 2)
    {
        var effect = ResourceManager.CreateEffect(name, life)?.At(Node.WorldPosition);
        if (effect is not null)
            KeepAboveFloor(effect);
        return effect;
    }

    /// <summary>It has lost a layer: bits fly, and its sound plays. Returns the effect of the bits.</summary>
    protected Node? ShowDamage(string effect, string? sound = null)
    {
        var bits = SpawnEffect(effect);
        if (sound is not null)
            ShapeMusicManager.PlayEffect(sound);
        return bits;
    }

    /// <summary>It breaks where it stands, and counts for its goal at once.</summary>
    protected void Shatter(string effect, string sound, float life = 2)
    {
        SpawnEffect(effect, life);
        ShapeMusicManager.PlayEffect(sound);
        Collect(needAnim: false);
    }

    // What a break throws down must not spill out of the board's frame onto the bar below it.
    void KeepAboveFloor(Node effect)
    {
        if ((Slot?.Node ?? Node).GetInParent<Playfield>() is { } board)
            effect.Add(new RectMask { Area = board.Floor });
    }

    protected sealed override void OnAttach()
    {
        Node.With(Root.At(RootRest).With(Body.At(-RootRest)));
        Build();
    }

    bool IsDimmed { get; set; }

    Sprite AddMainSprite()
    {
        var node = Body.Add(new Node("sprite"));
        node.SendToBack();
        return node.Add<Sprite>();
    }

    void InitLook()
    {
        Order = ResourceManager.LockKindOf(Kind) == 0 ? Const.ZORDER.SHAPE : LockOrder;
        layerModelStyleCube = LayerConfigModel.Instance.CubeStyle;
        Body.At(-RootRest).Scaled(1).Rotated(0).Layer = null;
        ResetLook();
    }

    void ResetLook()
    {
        Root.KillTweens();
        Root.At(RootRest).Scaled(1).Rotated(0);
        Node.Scaled(1).Rotated(0);
        SetOpacity(1);
        if (IsDimmed)
            SetMaskNodeActive(false);
    }

    void KillTweens()
    {
        Node.KillTweens();
        Root.KillTweens();
        Body.KillTweens();
    }
}

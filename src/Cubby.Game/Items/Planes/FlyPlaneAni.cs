namespace Cubby.Items;

/// <summary>
/// A paper plane or a firework that arcs over the board, nose first, and hits a cell. Its launcher counts it with
/// <see cref="AddCurrentCount"/> beforehand; it counts itself down on landing.
/// </summary>
sealed class FlyPlaneAni : Component
{
    public const string HitSound = "Item_paperPlane_hit";

    const int Steps = 60;
    const float Speed = 13;
    const float NearTarget = 2;
    const float FireworkScale = 0.8f;
    const float LeastMovement = 0.0001f;

    Slot? targetSlot;
    Action? completed;
    Vector2 lastPosition;

    public enum AniType
    {
        Normal,
        Fireworks,
    }

    /// <summary>The flights that are in the air or about to be. Taps are blocked from the first to the last.</summary>
    public static int CurrentCount { get; private set; }

    // The part that turns its nose along the way, and within it the picture, which a firework shows smaller.
    Node Rocket { get; } = new("RocketTransform");
    Node RealRocket { get; } = new("realRocketTran");

    public static void ResetLevel() => CurrentCount = 0;

    public static void AddCurrentCount(int index)
    {
        if (index > 0 && CurrentCount == 0)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_SWALLOW, true);
        CurrentCount += index;
        if (CurrentCount > 0)
            return;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_FLYPLANE_ANI_FINISH);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_SWALLOW, false);
    }

    /// <summary>The props' fireworks and planes, pooled under the name of the trail that they carry.</summary>
    public const string FireworkTrail = "effect_firework";

    /// <summary>The items' paper planes, pooled likewise.</summary>
    public const string PaperPlaneTrail = "UIeffect_paperplane_fly";

    /// <summary>The template of the fliers' pool of that name; null for another.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        key is FireworkTrail or PaperPlaneTrail ? () => Template(key) : null;

    /// <summary>Puts a flier from the pool of its trail over the board, ready for <see cref="SetTargetItem"/>.</summary>
    /// <param name="picture">Drawn with its nose up.</param>
    /// <param name="trail">The effect that follows it, which names its pool.</param>
    public static FlyPlaneAni Spawn(string picture, string trail, Vector2 worldPosition)
    {
        if (!PathPool.Instance.ContainPath(trail))
            PathPool.Instance.AddObjectPoolEx(trail, () => Template(trail), ResourceManager.PreloadCountOf(trail));
        var flier = (PathPool.Instance.Spawn(trail) ?? Template(trail)).At(worldPosition).Require<FlyPlaneAni>();
        var model = flier.RealRocket.Require<Sprite>();
        if (model.Picture?.Name != picture)
            model.Show(picture);
        return flier;
    }

    /// <summary>Sets off for a cell, whose choose count the launcher's search has raised.</summary>
    public void SetTargetItem(Slot slot, AniType aniType)
    {
        // The flight ends with the board.
        Node.SetParent(slot.Node.Parent, keepWorldPlacement: true);
        var (start, end) = (Node.WorldPosition, slot.WorldPosition);
        (targetSlot, completed, lastPosition) = (slot, null, start);
        RealRocket.Scaled(aniType == AniType.Fireworks ? FireworkScale : 1);

        var (width, height) = ArcOf(aniType, isNear: MathF.Abs(end.X - start.X) < NearTarget);
        var outward = start.X >= end.X ? width : -width;
        var top = MathF.Max(start.Y, end.Y) + height;
        FlySequence
            .GetSequence(Node, start, new(start.X + outward, top), new(end.X - outward, top), end, Steps, Speed)
            .Seq.OnUpdate(TurnNose)
            .OnComplete(Land);
    }

    /// <summary>Replaces the landing. The action must hit the cell, release it and recycle this node itself.</summary>
    public void SetConpleted(Action act) => completed = act;

    /// <summary>Hits a cell as a prop does, and gives it back to the searches.</summary>
    public static void Strike(Slot cell, bool haveToUse)
    {
        LevelManager.TryUseShape(cell, Const.USE_TYPE.PROP, cell.Bit, cell, haveToUse);
        cell.AddChooseCount(-1);
        cell.IsChoose = false;
    }

    protected override void OnAttach() => Node.Add(Rocket.With(RealRocket));

    protected override void OnDestroy() => Node.KillTweens();

    static Node Template(string trail)
    {
        var flier = new Node(trail).OnLayer(Layers.Top).With(Effect.Create(trail)).Add<FlyPlaneAni>();
        flier.RealRocket.Add(Sprite.Create());
        return flier.Node;
    }

    // Planes all take the same high arc; a firework's is drawn at random, and may even swing under the cells.
    static (int Width, int Height) ArcOf(AniType type, bool isNear)
    {
        if (type == AniType.Normal)
            return (isNear ? 3 : 2, 5);
        var width = Rng.Game.Range(-6, 6);
        return (width, width + (isNear ? 2 : 3));
    }

    void TurnNose()
    {
        var back = lastPosition - Node.WorldPosition;
        if (back.Length() > LeastMovement)
            Rocket.Rotation = float.RadiansToDegrees(MathF.Atan2(back.Y, back.X)) + 90;
        lastPosition = Node.WorldPosition;
    }

    void Land()
    {
        var landing = completed ?? HitTarget;
        completed = null;
        landing();
        AddCurrentCount(-1);
    }

    void HitTarget()
    {
        if (Exists(targetSlot))
            Strike(targetSlot, haveToUse: false);
        targetSlot = null;
        ResourceManager.Recycle(Node);
        ShapeMusicManager.PlayEffect(HitSound);
    }
}

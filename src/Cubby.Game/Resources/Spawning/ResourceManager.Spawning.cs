namespace Cubby.Resources;

// Board items and effects, out of their pools and back.
static partial class ResourceManager
{
    /// <summary>The life of an effect that its caller hands back.</summary>
    public const float Forever = -1;

    const int LockField = 0xF0;

    /// <summary>The kind of lock in a cell bit; 0 when it has none.</summary>
    public static int LockKindOf(int bit) => bit > 0 ? bit & LockField : 0;

    /// <summary>A new item for a cell bit, whose lock is ignored; null when it names none. A rocket's bit has its direction.</summary>
    public static Shape? GetShape(int bit, IReadOnlyDictionary<string, string>? properties = null)
    {
        var isOnlyLock = bit is > 0 and < Const.BALL_YELLOW;
        if (isOnlyLock)
            return null;
        if (ItemKind.Of(bit) is not { } kind)
        {
            // A kind with a template but no item of its own is a fault of the content, which the log names.
            var type = Util.ShapeTypeByBit(bit);
            if (Const.SHAPE_RES.GetValueOrDefault(type) is { Length: > 0 })
                Log.Error($"<color=red>{type} not find Const !!!!! </color>");
            return null;
        }
        if (!PathPool.Instance.ContainPath(kind.PoolKey))
        {
            // The placeholder of multi-cell items has its pool only from what every level readies, never on demand.
            if (ResKeyByBit(bit) == Const.ITEM_PLACE)
                return null;
            // The level's preload missed it: it is made now, in the middle of play, and the log says so.
            PreloadTemplatesOf(bit);
            Log.Error(
                $"<color=red>shapeObj is not in gameObjectPool bit : {bit} {Util.ShapeTypeByBit(bit)} {kind.PoolKey}"
            );
        }
        var shape = Spawn(kind, new ItemSetup(bit, properties));
        shape?.Reset();
        return shape;
    }

    /// <summary>
    /// A new lock for a cell bit; null when it names none. Locks come only from the level's preload: one that it missed
    /// is an error, and none.
    /// </summary>
    public static Shape? GetLockShape(int bit, IReadOnlyDictionary<string, string>? properties = null)
    {
        var lockKind = LockKindOf(bit);
        if (lockKind == 0 || ItemKind.Of(lockKind) is not { } kind)
            return null;
        if (!PathPool.Instance.ContainPath(kind.PoolKey))
        {
            Log.Error($"<color=red>LockShapeObj is not in gameObjectPool bit : {bit} {lockKind} {kind.PoolKey}");
            return null;
        }
        return Spawn(kind, new ItemSetup(lockKind, properties));
    }

    /// <summary>
    /// Starts an effect in front of the items, for the caller to place. Null when no pool of that name was preloaded.
    /// </summary>
    /// <param name="life">Seconds until it goes back to its pool.</param>
    /// <param name="onFinish">Called just before that.</param>
    public static Node? CreateEffect(string name, float life = Forever, Action? onFinish = null)
    {
        var key = EffectPoolKey(name);
        // Effects come only from the pools of the level's preload; one that it missed plays nowhere, and the log says so.
        if (!PathPool.Instance.ContainPath(key))
        {
            Log.Error($"The effect {key} is not in a pool");
            return null;
        }
        if (PathPool.Instance.Spawn(key) is not { } effect)
            return null;
        if (effect.Get<Effect>() is { } player)
        {
            if (player.Name != name)
                player.Change(name);
            player.EndsItself = life == Forever;
        }
        // A copy that a board cut to its frame is uncut for its next use, wherever that is.
        effect.Get<RectMask>()?.Remove();
        if (life == Forever)
            return effect;

        var use = Pool.UseOf(effect);
        Timer.RegisterOnComplete(
            life,
            () =>
            {
                if (effect.IsDestroyed || Pool.UseOf(effect) != use)
                    return;
                onFinish?.Invoke();
                Recycle(effect);
            }
        );
        return effect;
    }

    /// <summary>Hands a node back to its pool at once. One that has none is destroyed.</summary>
    public static void Recycle(Node node) => Pool.Despawn(node);

    static Shape? Spawn(ItemKind kind, ItemSetup setup)
    {
        var shape = PathPool.Instance.Spawn(kind.PoolKey)?.Require<Shape>();
        shape?.Init(setup);
        return shape;
    }
}

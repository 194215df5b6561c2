namespace Cubby.Items;

/// <summary>
/// One firing of a booster. The booster goes back to its pool at once, so all that its blast needs later is kept here.
/// </summary>
/// <param name="origin">The cell that is in use until the blast is over.</param>
/// <param name="bit">The cell bit that its hits carry.</param>
/// <param name="isProp">A prop set it off, so it is no move, and its hits are a prop's.</param>
sealed class Shot(Slot origin, int bit, bool isProp = false)
{
    public Slot Origin => origin;

    public Hit Hit => new(isProp ? Const.USE_TYPE.PROP : Const.USE_TYPE.ITEM, bit, origin);

    /// <summary>Whether a cell has an item that no other effect has reserved.</summary>
    public static bool CanReach(Slot cell) => cell is { IsUsing: false, CanUse: true, IsWall: false };

    /// <summary>Plays a booster's effect, in front of the shards of what it breaks, or at an order of its own.</summary>
    public static Node? Show(string effect, float seconds, Vector2 position, int order = Const.ZORDER.EFFECT + 1) =>
        ResourceManager.CreateEffect(effect, seconds)?.At(position).Ordered(order);

    /// <summary>Runs an action later, unless the board is gone by then.</summary>
    public void After(float seconds, Action action) => Timer.RegisterOnComplete(seconds, action, origin);

    public void SoundAfter(float seconds, string sound) => After(seconds, () => ShapeMusicManager.PlayEffect(sound));

    /// <summary>Keeps the move from ending for a while.</summary>
    public void HoldMove(float seconds)
    {
        if (isProp)
            return;
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        After(seconds, () => FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.ITEM));
    }

    /// <summary>Hits those cells that it can reach, in their order. A booster among them fires at once.</summary>
    public void Strike(IEnumerable<Slot> cells)
    {
        foreach (var cell in cells.Where(CanReach))
            LevelManager.TryUseShape(cell, Hit);
    }

    /// <summary>Frees its cell for items to fall into.</summary>
    public void Release()
    {
        origin.AcceptsFallInside();
        FallManager.RemoveUseItem(origin);
    }
}

namespace Cubby.Screens;

/// <summary>One use of a prop on a cell, from the tap until it gives the board back.</summary>
abstract class PropUse(GameLevelScene scene, Slot tapped)
{
    /// <summary>Whether the prop can do anything at the tapped cell.</summary>
    public abstract bool IsPossible { get; }

    protected GameLevelScene Scene => scene;
    protected Slot Tapped => tapped;

    public abstract void Start();

    /// <summary>Whether a prop that clears cells would find any cell on the board to act on.</summary>
    public static bool HasTarget => LevelManager.Slots.Any(CheckSlotCanUse);

    protected static bool CheckSlotCanUse(Slot slot) =>
        slot switch
        {
            { IsUsing: true } or { CanUse: false } => false,
            { LockNode.CUProp: true } => true,
            { LockNode.CUPropLockPierce: false } => false,
            _ => (slot.Shape?.Whole ?? slot.Shape) is { CUProp: true },
        };

    /// <summary>
    /// Takes the prop's figure from its pool and puts it over the board, in the board's units, until it goes back after
    /// its life. Should the level have no pool of it, which the log reports, the use plays on without a figure.
    /// </summary>
    protected Node SpawnFigure(LevelProp prop, float life, Vector2 place)
    {
        var figure = ResourceManager.CreateEffect(prop.Effect, life) ?? StandIn(prop, life);
        // A copy's last use may have left a tween on it that is not yet over.
        figure.KillTweens();
        return figure.At(place);
    }

    Node StandIn(LevelProp prop, float life)
    {
        var node = scene.Node.Add(new Node(prop.Effect));
        Timer.RegisterOnComplete(life, node.Destroy);
        return node;
    }

    protected void Hit(Slot slot) => LevelManager.TryUseShape(slot, Const.USE_TYPE.PROP, tapped.Bit, tapped);

    protected void HitUnlessInUse(Slot slot)
    {
        if (!slot.IsUsing)
            Hit(slot);
    }

    protected void HoldBoard()
    {
        FallManager.CollectUseItem(tapped);
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.PROP);
        LevelManager.UpdateGroups(true);
    }

    /// <summary>Ends the use. The verdict is asked for even if nothing falls, as when only cages were broken.</summary>
    protected void ReleaseBoard()
    {
        FallManager.RemoveUseItem(tapped);
        FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.PROP);
        scene.PropView.UseEnd();
        FallManager.ExpectFall();
    }
}

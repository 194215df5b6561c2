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

    /// <summary>Puts a skeleton over the board. The node that is returned is in the board's units.</summary>
    protected Node Spawn(Node skeleton, Vector2 place) =>
        scene.Node.Add(
            new Node("prop_effect").At(place).OnLayer(Layers.Max).With(skeleton.Scaled(1 / Screen.PixelsPerUnit))
        );

    protected void Hit(Slot slot) => LevelManager.TryUseShape(slot, Const.USE_TYPE.PROP, tapped.Bit, tapped);

    protected void HitUnlessInUse(Slot slot)
    {
        if (!slot.IsUsing)
            Hit(slot);
    }

    protected void HoldBoard()
    {
        FallManager.CollectUseItem(tapped);
        FallManager.CollectTouchedCube(this, Touched.Prop);
        LevelManager.UpdateGroups(true);
    }

    /// <summary>Ends the use. The verdict is asked for even if nothing falls, as when only cages were broken.</summary>
    protected void ReleaseBoard()
    {
        FallManager.RemoveUseItem(tapped);
        FallManager.RemoveTouchedCube(this, Touched.Prop);
        scene.PropView.UseEnd();
        FallManager.ExpectFall();
    }
}

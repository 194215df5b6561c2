namespace Cubby.Boards;

// What goals, props, planes and the board's scores ask about an item.
abstract partial class Shape
{
    /// <summary>A booster.</summary>
    public bool IsNormalItem => Util.BitIsNormalItem(Kind);

    /// <summary>A plain colour cube.</summary>
    public bool IsSolidColorItem => Util.BitIsCube(Kind);

    public bool CanBeCapturedByJelly =>
        !(IsNormalItem || Kind is Const.BALL_JELLY or Const.SHAPE_NULL || IsDock || IsHinder);

    /// <summary>A faller, which is collected at the bottom of its column.</summary>
    public bool OnFloorCanCollect { get; protected set; }

    /// <summary>A prop may be used on it; on a lock, the prop takes the lock.</summary>
    public bool CUProp { get; protected set; } = true;

    /// <summary>On a lock: a prop may reach the item under it.</summary>
    public virtual bool CUPropLockPierce => true;

    public virtual bool CanAddBubble => true;

    /// <summary>Planes and the mascot go for the goal whose items have the highest priority.</summary>
    public virtual int MascotSkillPriority => 0;

    /// <summary>Its goal's share of the draw between goals of equal priority.</summary>
    public virtual int MascotSkillWeight => 10;

    /// <summary>Decides between the cells of one goal.</summary>
    public virtual int MascotSkillPrioritySelf => 0;

    /// <summary>False when a plane would be wasted on it, as on a producer that has run out.</summary>
    public virtual bool IsPlaneTarget => true;

    /// <summary>An item of two stages that has reached the second: a lit bulb, a cracked egg.</summary>
    public virtual bool IsHalfDone => false;

    /// <summary>The item that this one stands for: itself, or for a placeholder its owner.</summary>
    public virtual Shape? Whole => this;

    /// <summary>The cells that a large item covers beside its own; null for an item of one cell.</summary>
    public virtual IEnumerable<Slot>? cornerSlots => null;

    /// <summary>The goal that it counts for.</summary>
    public virtual int GetGoalType() => GoalType.None;

    /// <summary>The goal whose pieces it produces.</summary>
    public virtual int GetCreateGoalType() => GetGoalType();

    public virtual int GetScore() => Score;

    /// <summary>A number for its stage and colour, for the board's scores and logs.</summary>
    public virtual int GetCurrentState() => 0;

    /// <summary>How many flying attacks are worth aiming at it; none when negative.</summary>
    public virtual int GetThink() => Thick;

    /// <summary>The world point at which a prop aims.</summary>
    public virtual Vector2 GetPosition() => Slot?.WorldPosition ?? Node.WorldPosition;

    /// <summary>Each colour field as one flag of a state number: 16 for yellow up to 512 for orange, 0 for none.</summary>
    public static readonly IReadOnlyDictionary<int, int> colorsBit = new Dictionary<int, int>
    {
        [0] = 0,
        [0x100] = 16,
        [0x200] = 32,
        [0x300] = 64,
        [0x400] = 128,
        [0x500] = 256,
        [0x600] = 512,
    };

    /// <summary>
    /// A colour field's flag in <see cref="colorsBit"/>, worked out rather than looked up; a field that is no colour has
    /// none.
    /// </summary>
    protected static int ColorFlag(int colorBit) =>
        colorBit is >= Const.BALL_YELLOW and <= Const.BALL_ORANGE && (colorBit & 0xFF) == 0 ? 8 << (colorBit >> 8) : 0;
}

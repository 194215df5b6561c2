namespace Cubby.Items;

/// <summary>A faller that fights back: after each move that doesn't bring it down, it swaps with the item above it.</summary>
[ItemKind(
    Const.ITEM_HELICOPTER,
    Effects = [UfoCollectStrategy.TrailEffect, Flier],
    Sounds = [SwapSound, LandSound, UfoCollectStrategy.FlySound]
)]
sealed class Helicopter : Faller
{
    const string Flier = "effect_helicopter";
    const string SwapSound = "item_helicopter_swap";
    const string LandSound = "item_helicopter_land";
    const string StandbyClip = "effect_helicopter_standby";
    const string FlyClip = "effect_helicopter_fly";
    const float ClimbSeconds = 1;
    const float GiveWayDelay = 0.15f;
    const float GiveWaySeconds = 0.25f;

    // The running level's, which hold the taps while any of them climbs.
    static readonly List<Helicopter> Helicopters = [];

    Skeleton? figure;

    // Where it last stood at the end of a move; null when it was falling then.
    Slot? slotLast;

    // The cell above, while it waits for an item to land there.
    Slot? slotUp;
    bool isGoingUp;

    // The end of the climb that is being shown.
    Timer? climbing;

    /// <summary>Forgets the helicopters of the last level.</summary>
    public static void ResetLevel() => Helicopters.Clear();

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (slotLast, slotUp, isGoingUp) = (null, null, false);
        if (!Helicopters.Contains(this))
            Helicopters.Add(this);
        figure?.Play(StandbyClip, normalisedTime: Rng.Cosmetic.Value);
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, PrepareGoUp);
        Listen(Const.Event.NOTICE_ONE_FALL_FINISH, TryGoUp);
        After(0, () => slotLast = Slot);
    }

    public override int GetGoalType() => GoalType.Ufo;

    // Its flight hangs its trail on "1/end_Trail", which stands for the effect of its name.
    public override Node? GetGoalNode() => FlierTemplates.Spawn(Flier, GetPosition());

    protected override void Build() => figure = Figure.On(Body, "helicopter");

    protected override bool Leave()
    {
        ShapeMusicManager.PlayEffect(LandSound);
        Helicopters.Remove(this);
        Remove();
        return true;
    }

    static bool WillFallDown(Slot own) =>
        LevelManager.GetRun(own, Direction.Down).Find(cell => cell.IsEmpty || cell.IsDock) is { IsEmpty: true };

    static bool ShouldGoUp(Slot own, Slot above) =>
        !own.IsDock
        && !above.IsDock
        && above.Shape is not (Helicopter or Wall or PlaceShape or { cornerSlots: not null });

    // Only the picture moves, so a fall that starts meanwhile finds the item where the model has it.
    static Tween SlideFrom(Shape item, float cellsAbove, float seconds)
    {
        item.Body.KillTweens(complete: true);
        var rest = item.Body.Y;
        item.Body.Y += cellsAbove;
        return item.Body.MoveYTo(rest, seconds);
    }

    /// <summary>Gives the taps back once no helicopter of the level is climbing.</summary>
    static void SetSwallowOff()
    {
        if (!Helicopters.Exists(helicopter => helicopter.isGoingUp))
            FallManager.SetCanSwallow(true);
    }

    Slot? FindSlotUp() => LevelManager.GetSlotWithDirection(Slot, Direction.Top);

    void PrepareGoUp()
    {
        if (IsStampedThisMove || Slot is not { } own)
            return;
        StampMove();
        slotUp = null;
        if (IsFalling || WillFallDown(own))
        {
            slotLast = null;
        }
        else if (slotLast?.Y > own.Y)
        {
            slotLast = own;
        }
        else if (FindSlotUp() is { } above && ShouldGoUp(own, above))
        {
            slotUp = above;
            TryGoUp();
        }
    }

    void TryGoUp()
    {
        if (slotUp is not { Shape: { State: FallState.Completed } other } above || Slot is not { } own)
            return;
        slotUp = null;
        if (!IsFalling && ShouldGoUp(own, above))
            ChangeShape(own, above, other);
    }

    void ChangeShape(Slot own, Slot above, Shape other)
    {
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_SWALLOW, true);
        FallManager.SetCanSwallow(false);
        isGoingUp = true;
        Timer.Cancel(climbing);
        climbing = Timer.RegisterOnComplete(
            ClimbSeconds,
            () =>
            {
                climbing = null;
                figure?.Play(StandbyClip);
                isGoingUp = false;
                SetSwallowOff();
            },
            own
        );

        own.SetShape(other);
        above.SetShape(this);
        slotLast = above;
        (other as Faller)?.CheckFloorSoon();

        var cells = above.Y - own.Y;
        SlideFrom(other, cells, GiveWaySeconds).SetDelay(GiveWayDelay);
        // It flies up for the whole climb, and stands on its cell again as the climb ends.
        SlideFrom(this, -cells, ClimbSeconds).SetEase(Ease.InOutSine);
        ShapeMusicManager.PlayEffect(SwapSound);
        figure?.Play(FlyClip, loop: true);
    }
}

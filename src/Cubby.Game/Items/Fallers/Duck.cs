/*
 * Runs a goal item from its setup to its exit. Init takes the outfit number into Thick, which here
 * picks pictures rather than counting hits, and then asks for a floor check. Leave starts the exit
 * and hands the removal to a timer, with the FallManager calls bracketing the wait.
 */
namespace Cubby.Items;

/// <summary>A rubber duck, in one of five outfits, that has to be brought down to the floor.</summary>
[ItemKind(Const.BALL_DUCK, Effects = [ExitArrows.ArrowEffect, Flier], Sounds = [Squeak])]
sealed class Duck : Faller
{
    const string Flier = "effect_duck_fly";
    const string Squeak = "item_bear";
    const float LeaveDelay = 0.3f;
    const float RockSeconds = 0.5f;
    const float RockDegrees = 14;

    // Its one clip, which it plays when it lands, when it is tapped and when it leaves.
    const string AniName = "animation";
    static readonly Clip Bounce = ItemClips.Rock(AniName, RockSeconds, RockDegrees, swings: 6);

    ClipPlayer? ani;
    bool isLeaving;

    string PictureName => $"items/duck:{Thick}";

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, Bit, Score) = (setup.Thick, Kind | setup.Thick, Const.SCORE_CONFIG[Kind]);
        (OnFloorCanCollect, CanRecycle, isLeaving) = (true, false, false);
        Sprite.Show(PictureName);
        CheckFloorSoon();
    }

    public override int GetGoalType() => GoalType.Duck;

    public override Node? GetGoalNode()
    {
        var piece = FlierTemplates.Spawn(Flier, GetPosition());
        // The flier wears the same outfit as the duck on the board: Thick 2 shows Goal_duck2.
        piece?.Find(FlierTemplates.DuckPicture)?.Require<Engine.Sprite>().Show($"Goal_duck{Thick}");
        return piece;
    }

    public override void Shake() => ani?.Play(AniName);

    protected override void Build() => ani = ItemClips.On(Body, Bounce);

    protected override void FallJump(float crashSpeed) => Shake();

    protected override bool Leave()
    {
        // A repeated call during the 0.3 second wait returns false, so the squeak and the timer
        // are not started twice.
        if (isLeaving)
            return false;
        isLeaving = true;
        ShapeMusicManager.PlayEffect(Squeak);
        Shake();

        var duck = Handle;
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        Timer.RegisterOnComplete(
            LeaveDelay,
            () =>
            {
                // Goes through the handle taken before the wait, and removes nothing if that no
                // longer yields a shape.
                duck.Shape?.Remove();
                FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
            },
            Slot
        );
        return true;
    }
}

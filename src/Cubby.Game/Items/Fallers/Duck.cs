namespace Cubby.Items;

/// <summary>A rubber duck, in one of five outfits, that has to be brought down to the floor.</summary>
[ItemKind(Const.BALL_DUCK, Effects = [ExitArrows.ArrowEffect], Sounds = [Squeak])]
sealed class Duck : Faller
{
    const string Squeak = "item_bear";
    const float LeaveDelay = 0.3f;
    const float RockSeconds = 0.5f;
    const float RockDegrees = 14;

    bool isLeaving;

    string PictureName => $"items/duck:{Thick}";

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, Bit, Score) = (setup.Thick, Kind | setup.Thick, Const.SCORE_CONFIG[Kind]);
        (OnFloorCanCollect, isLeaving) = (true, false);
        Sprite.Show(PictureName);
        CheckFloorSoon();
    }

    public override int GetGoalType() => GoalType.Duck;

    public override Node GetGoalNode() =>
        Stage.Current.Root.Add(Engine.Sprite.Create($"Goal_duck{Thick}").Named("effect_duck_fly").At(GetPosition()));

    public override void Shake()
    {
        Body.KillTweens();
        Body.Rotated(0).Wobble(RockSeconds, RockDegrees);
    }

    protected override void FallJump(float crashSpeed) => Shake();

    protected override bool Leave()
    {
        if (isLeaving)
            return false;
        isLeaving = true;
        ShapeMusicManager.PlayEffect(Squeak);
        Shake();

        var duck = Handle;
        FallManager.CollectTouchedCube(this, Touched.Item);
        Timer.RegisterOnComplete(
            LeaveDelay,
            () =>
            {
                duck.Shape?.Remove();
                FallManager.RemoveTouchedCube(this, Touched.Item);
            },
            Slot
        );
        return true;
    }
}

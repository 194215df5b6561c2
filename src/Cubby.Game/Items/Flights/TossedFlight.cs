namespace Cubby.Items;

/// <summary>The flight of a piece that its maker tosses up: it springs into the air with a somersault.</summary>
/// <param name="prefix">What the keys of its tuning table begin with.</param>
abstract class TossedFlight(string prefix) : ItemFlight
{
    const float SpringAmplitude = 0.8f;
    const float StraightenAt = 0.6f;
    const float ClockwiseChance = 0.4f;

    protected abstract Dictionary<string, float> Tuning { get; }

    protected float Tuned(string key) => Tuning[prefix + key];

    protected override void Enter(Node piece, Vector2 start)
    {
        var swing = SwingTowardsTarget(start.X, Tuned("MidPoint_XOffsetDiv"), Tuned("MidPoint_minX"));
        var height = Tuned("MidPoint_defaultY") - YDistance * Tuned("MidPoint_YOffsetMul");
        Aim(start, start + new Vector2(swing, height), Tuned("CurveTimeMul"));

        var (tilt, spin) = DrawTurns();
        piece.WorldPosition = start with { Y = start.Y + Tuned("AppearPosY") };
        var curveDelay = Appear(piece, tilt);
        var rise = piece
            .MoveWorldYTo(start.Y + Tuned("UpOffset"), Tuned("UpTime"))
            .SetEase(Ease.OutElastic, SpringAmplitude);
        piece.RotateBy(spin + tilt, Tuned("UpRotate_Time")).SetEase(Ease.OutSine);
        Tween
            .Sequence(piece)
            .Append(piece.ScaleTo(Tuned("MaxScale"), Tuned("MaxScale_ChangeTime")))
            .Insert(StraightenAt, piece.RotateBy(-tilt, CurveDuration))
            .InsertCallback(Tuned("StartCurveTime") + curveDelay, SetOff);

        void SetOff()
        {
            rise.Kill();
            StartCurveAndShrink();
        }
    }

    /// <summary>Gives the piece its first look and its size on landing. Returns how much longer it stays in the air.</summary>
    protected abstract float Appear(Node piece, float tilt);

    (float Tilt, float Spin) DrawTurns()
    {
        var (tilt, spin) = (Tuned("AppearRotate"), Tuned("UpRotate"));
        return RobotHelper.IsInRobotState
            ? (tilt, spin)
            : (Rng.Cosmetic.Range(-tilt, tilt), Rng.Cosmetic.Chance(ClockwiseChance) ? -spin : spin);
    }
}

/// <summary>A bird shoots out of its house, stretched by the speed.</summary>
sealed class BirdCollectStrategy() : TossedFlight("_Bird_")
{
    protected override Dictionary<string, float> Tuning => Const.CollectAniConfig.BirdConfig;

    protected override float Appear(Node piece, float tilt)
    {
        piece.Scaled(Tuned("AppearScale"), Tuned("AppearScale_Y"));
        GoalImageScale = 1;
        return 0;
    }
}

/// <summary>What a bread maker bakes pops up, and waits for the columns before its own.</summary>
sealed class CarrotCollectStrategy() : TossedFlight("_Carrot_")
{
    protected override Dictionary<string, float> Tuning => Const.CollectAniConfig.CarrotConfig;

    protected override float Appear(Node piece, float tilt)
    {
        piece.Scaled(Tuned("AppearScale")).Rotated(tilt);
        GoalImageScale = Tuned("Scale_end");
        if (piece.GetInChildren<ClipPlayer>() is { } player)
        {
            player.Speed = Tuned("Effect_Speed");
            player.Play("effect_fish");
        }
        return XDistance * Tuned("XDelay");
    }
}

/*
 * Two items that send off paper planes by way of PlaneLauncher, whose Use filters the hits and
 * passes the rest to OnHit. One launches on the first such hit; the other keeps its stage in
 * Thick, spends one hit on unpacking and launches on the next. Neither leaves the board here,
 * since the base sees to that once its planes are counted down.
 */
namespace Cubby.Items;

/// <summary>An open box of paper planes, which its first hit sends off.</summary>
[ItemKind(
    Const.ITEM_PAPERPLANE,
    Effects = [FireEffect, BlastEffect],
    Sounds = [BoxSound, FlySound, FlyPlaneAni.HitSound]
)]
sealed class PaperPlane : PlaneLauncher
{
    public override int GetGoalType() => GoalType.PaperPlane;

    public override int GetThink() => IsLaunched ? 0 : 1;

    protected override void Build()
    {
        base.Build();
        Sprite.Show("items/plane_tray");
    }

    protected override void OnHit() => Launch();
}

/// <summary>Paper planes in a parcel: one hit unpacks them, and the next sends them off.</summary>
[ItemKind(
    Const.ITEM_FLYPLANE,
    Effects = [OpenEffect, FireEffect, BlastEffect],
    Sounds = [BoxSound, FlySound, FlyPlaneAni.HitSound]
)]
sealed class FlyPlane : PlaneLauncher
{
    const string OpenEffect = "effect_plane_box_bomb";
    const int Closed = 2;
    const int Open = 1;
    const float PulseStep = 0.1f;
    const float UnpackedScale = 0.5f;

    // The plane that waits inside, shown once the parcel has gone.
    readonly Node plane = new Node("plane").Hidden();

    /// <summary>
    /// Undoes an unpacking. The pulse is stopped before the plane is hidden, or it would go on
    /// scaling it.
    /// </summary>
    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Closed;
        Sprite.Show("items/plane_parcel");
        Sprite.Node.SetActive(true);
        plane.KillTweens();
        plane.Hidden();
    }

    protected override void Build()
    {
        base.Build();
        Sprite.Node.Named("box");
        Body.Add(plane).Add<Sprite>().Show("items/plane_parcel:open");
    }

    public override int GetGoalType() => GoalType.FlyPlane;

    protected override void OnHit()
    {
        // Thick stays at Open after the launch, so it is the base's IsLaunched that turns later
        // hits away.
        if (Thick == Open)
        {
            Launch();
            return;
        }
        Thick = Open;
        SpawnEffect(OpenEffect)?.At(TakeOffPos.WorldPosition);
        Sprite.Node.SetActive(false);
        plane.Scaled(UnpackedScale).SetActive(true);
        // Swells from 0.5 to 1.2, shrinks to 0.8 and settles at 1, in 0.3 seconds.
        Tween
            .Sequence(plane)
            .Append(plane.ScaleTo(1.2f, PulseStep))
            .Append(plane.ScaleTo(0.8f, PulseStep))
            .Append(plane.ScaleTo(1, PulseStep).SetEase(Ease.OutBack));
    }
}

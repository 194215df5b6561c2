namespace Cubby.Screens;

/// <summary>The fireworks bar's charge: one flight from the bar to each target, the last target first.</summary>
abstract class VolleyUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    const float IgnitionSeconds = 0.5f;
    const float Stagger = 0.1f;
    const float LaunchScale = 0.2f;
    const float GrowSeconds = 0.5f;
    const float ReturnSeconds = 1;
    const string StrikeEffect = "UIeffect_skill_firework_strike_target";
    const float StrikeSeconds = 5;

    int outstanding;

    /// <summary>The cell bit of the tapped item, as it was at the tap.</summary>
    protected int ByBit { get; } = tapped.ShapeBit;

    protected abstract string Picture { get; }

    /// <summary>Whether the targets are drawn highlighted while they wait for their flights.</summary>
    protected virtual bool Highlights => false;

    public override void Start()
    {
        Scene.PropView.UseStart();
        var targets = ChooseTargets();
        HoldBoard();
        outstanding = targets.Count;
        if (outstanding == 0)
        {
            Scene.After(IgnitionSeconds, End);
            return;
        }
        FlyPlaneAni.AddCurrentCount(outstanding);
        foreach (var (place, target) in Enumerable.Reverse(targets).Index())
        {
            var item = target.Shape;
            if (Highlights && item is not null)
                Scene.PropView.highlightMaterial.Put(item);
            Scene.After(IgnitionSeconds + place * Stagger, () => Launch(target, item));
        }
    }

    protected abstract List<Slot> ChooseTargets();

    protected abstract void Strike(Slot target);

    /// <summary>The target is done with, whether it was struck or not.</summary>
    protected virtual void Release(Slot target) { }

    // The item that was highlighted: the one in the target at the start.
    void Launch(Slot target, Shape? item)
    {
        if (target.IsUsing)
        {
            Unhighlight(item);
            Release(target);
            Arrive();
            FlyPlaneAni.AddCurrentCount(-1);
            return;
        }
        var flight = FlyPlaneAni.Spawn(
            Picture,
            FlyPlaneAni.FireworkTrail,
            Scene.InfoView.Fireworks.endPosObj.WorldPosition
        );
        flight.Node.Scaled(LaunchScale).ScaleTo(1, GrowSeconds);
        flight.SetTargetItem(target, FlyPlaneAni.AniType.Fireworks);
        flight.SetConpleted(() => Land(flight, target, item));
        ShapeMusicManager.PlayEffect("firework_launch");
    }

    // The flier's model goes at once; the flier, with its trail, goes back to its pool a second later.
    void Land(FlyPlaneAni flight, Slot target, Shape? item)
    {
        flight.Node.FindDeep("realRocketTran")?.SetScale(0);
        Scene.After(ReturnSeconds, () => ResourceManager.Recycle(flight.Node));
        Unhighlight(item);
        Release(target);
        ResourceManager.CreateEffect(StrikeEffect, StrikeSeconds)?.At(target.WorldPosition);
        ShapeMusicManager.PlayEffect("firework_burst");
        if (!target.IsEmpty)
            Strike(target);
        Arrive();
    }

    void Arrive()
    {
        if (--outstanding == 0)
            End();
    }

    // The highlight comes off whatever became of the item, so that no pooled item keeps it.
    void Unhighlight(Shape? item)
    {
        if (Highlights && item is not null)
            Scene.PropView.normalMaterial.Put(item);
    }

    void End()
    {
        ReleaseBoard();
        Scene.InfoView.Fireworks.UseFinish();
    }
}

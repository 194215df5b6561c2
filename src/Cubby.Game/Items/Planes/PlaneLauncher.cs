using GoalData = Cubby.Screens.MascotSkillCollect.GoalData;

namespace Cubby.Items;

/// <summary>An item that sends paper planes at the level's goals, and leaves the board when the last has landed.</summary>
abstract class PlaneLauncher : Shape
{
    protected const string FireEffect = "UIeffect_paperplane_fire";
    protected const string BlastEffect = "UIeffect_paperplane_blast";
    protected const string BoxSound = "Item_paperPlane_box";
    protected const string FlySound = "Item_paperPlane_fly";

    const int UsualPlanes = 3;
    const int Points = 50;
    const int LaunchOrder = 300;
    const float WarmUpSeconds = 0.9f;
    const float SecondsBetweenPlanes = 0.2f;

    // Where the planes leave the box.
    static readonly Vector2 TakeOff = new(0, 0.18f);

    // The box shakes as it warms up to launch.
    static readonly Clip Fire = ItemClips.Rock(FireEffect, WarmUpSeconds, degrees: 10, swings: 6);

    ClipPlayer? fire;

    List<GoalData> goalList = [];
    int flyCount;
    int currentFlyCount;

    protected bool IsLaunched { get; private set; }

    protected Node TakeOffPos { get; } = new Node("takeOffPos").At(TakeOff);

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        flyCount = Math.Max(setup.Number("thick") ?? UsualPlanes, 1);
        (IsHinder, CanRecycle, Score) = (true, false, Points);
    }

    public sealed override bool Use(Hit hit)
    {
        if (IsLaunched || (hit.IsBeside && IsStampedThisMove))
            return false;
        StampMove();
        OnHit();
        return true;
    }

    /// <summary>Once it has launched it holds the board, and so has to see its planes land.</summary>
    public override void Destroy()
    {
        if (!IsLaunched)
            base.Destroy();
    }

    protected abstract void OnHit();

    protected override void Build()
    {
        Body.Add(TakeOffPos);
        fire = ItemClips.On(Body, Fire);
    }

    protected void Launch()
    {
        if (Slot is not { } home)
            return;
        IsLaunched = true;
        FallManager.CollectUseItem(home);
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        LevelManager.AddUsingItem();
        SetZIndex(LaunchOrder + 2 * Index);
        ShapeMusicManager.PlayEffect(BoxSound);
        FlyPlaneAni.AddCurrentCount(flyCount);

        SpawnEffect(FireEffect);
        fire?.Play(FireEffect);
        for (var plane = 1; plane <= flyCount; plane++)
            Timer.RegisterOnComplete(WarmUpSeconds + plane * SecondsBetweenPlanes, () => ShotPlane(home), home);
    }

    Slot? GetTargetSlot()
    {
        if (goalList.Count == 0)
            goalList = SortGoalList();
        return LevelManager.GetMascotSkillSlot(
            goalList.FindAll(goal => CollectionManager.Instance?.GetGoalCount(goal.Type) > 0)
        );
    }

    /// <summary>The goals that the board still has items for, the highest priority first.</summary>
    static List<GoalData> SortGoalList() => LevelManager.GetTargetGoals();

    void ShotPlane(Slot home)
    {
        if (currentFlyCount >= flyCount || GetTargetSlot() is not { } target)
        {
            StayHome(home);
            return;
        }
        ShapeMusicManager.PlayEffect(FlySound);

        var plane = FlyPlaneAni.Spawn("items/paper_plane", FlyPlaneAni.PaperPlaneTrail, TakeOffPos.WorldPosition);
        plane.SetTargetItem(target, FlyPlaneAni.AniType.Normal);
        plane.SetConpleted(() =>
        {
            // A plane whose cell has gone still counts, or the box would hold the board for good.
            if (Exists(target))
            {
                FlyPlaneAni.Strike(target, haveToUse: true);
                Shot.Show(BlastEffect, seconds: 2, target.WorldPosition);
            }
            CountDone(home, planes: 1);
            ResourceManager.Recycle(plane.Node);
            ShapeMusicManager.PlayEffect(FlyPlaneAni.HitSound);
        });
    }

    // With no target before any plane is done, it gives up on the rest.
    void StayHome(Slot home)
    {
        var givesUp = currentFlyCount == 0;
        if (givesUp)
            SpawnEffect(BlastEffect);
        CountDone(home, givesUp ? flyCount : 1);
        FlyPlaneAni.AddCurrentCount(-1);
    }

    void CountDone(Slot home, int planes)
    {
        if (currentFlyCount >= flyCount)
            return;
        currentFlyCount += planes;
        if (currentFlyCount >= flyCount)
            Finish(home);
    }

    // The cell is freed last, so that the verdict waits for the fall that the planes have caused.
    void Finish(Slot home)
    {
        LevelManager.RemoveUsingItem();
        Remove();
        FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        FallManager.RemoveUseItem(home);
        FallManager.ExpectFall();
    }
}

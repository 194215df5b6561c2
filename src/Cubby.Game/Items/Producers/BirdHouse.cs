namespace Cubby.Items;

/// <summary>Throws a slice of bread to the goal at every hit. All bird houses burst when the level has enough.</summary>
[ItemKind(Const.ITEM_BIRDHOUSE, Effects = [ThrowEffect, BurstEffect, Flier], Sounds = [ThrowSound, BurstSound])]
sealed class BirdHouse : Shape
{
    const string ThrowEffect = "effect_breadmaker_fly";
    const string BurstEffect = "effect_breadmaker_baozha";
    const string Flier = "effect_bread_fly";
    const string ThrowSound = "item_breadmaker_throw";
    const string BurstSound = "item_breadmaker_explode";
    const float ThrowSeconds = 0.15f;
    const int Points = 500;

    // Its roof rises into the cell above, so it is drawn over the board, a lower house over a higher one.
    const int OverBoard = 190;

    // The house squashes as it throws.
    static readonly Clip Throw = ItemClips.Jolt(ThrowEffect, "sprite", 0.1f);

    static int residueTimes = 5;
    static int lastThrowingMove = NoMove;
    static bool hasPlayAudio;

    public override int MascotSkillPriority => 1;
    public override bool CanAddBubble => false;

    ClipPlayer? ani;

    // The move that throws the last slice may still throw more.
    static bool CanThrow => residueTimes > 0 || lastThrowingMove == CurrentMove;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        residueTimes = LevelManager.GetGoalByType(GoalType.Bird)?.Count ?? residueTimes;
        hasPlayAudio = false;
        (IsDock, IsHinder, CanRecycle, Score) = (true, true, false, Points);
        Listen(Const.Event.NOTICE_BIRDHOUSE_FINISH, UseFinish);
    }

    public override int GetGoalType() => GoalType.Bird;

    public override void UpdateSortingOrder() => SetZIndex(OverBoard - Order - OrdersInRow * (Slot?.Y ?? 0));

    public override int GetThink() => residueTimes == 0 ? -1 : residueTimes;

    public override Node? GetGoalNode() => FlierTemplates.Spawn(Flier, GetPosition());

    public override bool Use(Hit hit)
    {
        if (!CanThrow || !hit.IsBlastOrBeside)
            return false;
        lastThrowingMove = CurrentMove;
        // Its crumbs and its burst fly over all of the level's views.
        ShowDamage(ThrowEffect, ThrowSound)?.OnLayer(Layers.Top);
        ani?.Play(ThrowEffect);
        BeforeVerdict(ThrowSeconds, () => Collect(needAnim: true));
        if (--residueTimes == 0)
            After(0, () => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_BIRDHOUSE_FINISH));
        return true;
    }

    protected override void Build()
    {
        Sprite.Show("items/bird_house");
        ani = ItemClips.On(Body, Throw);
    }

    // Its breads have all flown by then. A sweep that clears its cell takes it away as quietly.
    protected override void OnRemoved() { }

    // Every bird house bursts once the level has its birds, with one bang between them.
    void UseFinish()
    {
        if (!hasPlayAudio)
            ShapeMusicManager.PlayEffect(BurstSound);
        hasPlayAudio = true;
        SpawnEffect(BurstEffect, ResourceManager.Forever)?.OnLayer(Layers.Top);
        Remove();
    }
}

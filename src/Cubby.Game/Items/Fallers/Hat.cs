namespace Cubby.Items;

/// <summary>A bread maker that stays on the board, and pops out a carrot for each hit while the level needs more.</summary>
[ItemKind(Const.BALL_HAT, Effects = [SteamEffect, Flier], Sounds = [BakeSound])]
sealed class Hat : Shape
{
    // Loaded with its view, whose puffs of steam its clip does not play.
    const string SteamEffect = "effect_limao";
    const string Flier = "luobo";
    const string BakeSound = "item_breadmachine";
    const float BakeSeconds = 1;

    // While it bakes it stands in front of the items round it.
    const float InFrontSeconds = 1;

    // A little longer than a carrot takes to come out, from when on its flight holds the verdict back.
    const float CarrotPendingSeconds = 0.3f;

    // All bread makers draw on one stock.
    static int residueTimes = 5;
    static int lastBakingMove = NoMove;

    Skeleton? figure;
    Timer? inFront;

    public override int MascotSkillPriority => 1;
    public override bool IsPlaneTarget => residueTimes > 0;
    public override bool CanAddBubble => false;

    // The move that bakes the last carrot may still bake more.
    static bool CanBake =>
        GameFacade.InstanceScene is not { IsWin: true } && (residueTimes > 0 || lastBakingMove == CurrentMove);

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        residueTimes = LevelManager.GetGoalByType(GoalType.Carrot)?.Count ?? residueTimes;
        (IsDock, IsHinder, CanRecycle, Score) = (true, true, false, Const.SCORE_CONFIG[Kind]);
        Listen(Const.Event.NOTICE_COLLECT_FINISH, UseFinish);
    }

    public override int GetGoalType() => GoalType.Carrot;

    public override int GetThink() => residueTimes;

    public override Node? GetGoalNode() => FlierTemplates.Spawn(Flier, GetPosition());

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    public override bool Use(Hit hit)
    {
        if (!CanBake || (hit.Type == Const.USE_TYPE.PROP && !CUProp) || !PassMoveGate(hit))
            return false;
        lastBakingMove = CurrentMove;
        inFront = this.OnLayerFor(Layers.Hinder, InFrontSeconds, inFront);
        figure?.Play("Animation_Bread_maker");
        ShapeMusicManager.PlayEffect(BakeSound);
        if (--residueTimes < 1)
            After(BakeSeconds, () => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_COLLECT_FINISH));

        Collect(needAnim: true);
        LevelManager.AddUsingItem();
        Timer.RegisterOnComplete(CarrotPendingSeconds, LevelManager.RemoveUsingItem, Slot);
        return true;
    }

    protected override void Build() => figure = Figure.On(Body, "bread_maker");

    void UseFinish()
    {
        if (residueTimes < 1)
            CUProp = false;
    }
}

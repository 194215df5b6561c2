namespace Cubby.Items;

/// <summary>An obstacle that any hit breaks. After each move that breaks none, one of them grows into a cell beside it.</summary>
[ItemKind(Const.BALL_JELLY, Effects = [BreakEffect, GrowEffect], Sounds = [BreakSound, GrowSound])]
sealed class Jelly : AwakeItem
{
    const string Picture = "items/jelly";
    const string BreakEffect = "effect_ice_blast";
    const string GrowEffect = "effect_ice_grow";
    const string BreakSound = "item_ice";
    const string GrowSound = "item_ice_spread";
    const float GrowSeconds = 0.91f;
    const float BudScale = 0.3f;
    const int BudOrder = 13;

    // Every jelly hears a move end, but only the first one acts on it.
    static int lastMove;

    /// <summary>False once the goals are reached: it spreads no more.</summary>
    public static bool Active { get; set; } = true;

    /// <summary>No jelly has broken or spread since the last tap.</summary>
    public static bool CanSpawn { get; set; } = true;

    public override int MascotSkillPriority => 3;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, CanRecycle, lastMove) = (true, false, NoMove);
    }

    public override int GetGoalType() => GoalType.Jelly;

    protected override void Build() => Sprite.Show(Picture);

    protected override void OnRemoved()
    {
        CanSpawn = false;
        Shatter(BreakEffect, BreakSound);
    }

    protected override void UseFinished()
    {
        if (lastMove == CurrentMove)
            return;
        lastMove = CurrentMove;
        if (!CanSpawn || !Active || LevelManager.GetJellySpreadSlot() is not var (source, target))
            return;
        CanSpawn = false;
        Spread(source, target);
    }

    static void Spread(Slot source, Slot target)
    {
        target.SetSlotDock(true);
        target.RejectsFallInside();
        ShapeMusicManager.PlayEffect(GrowSound);
        if (LevelManager.GetGoalByType(GoalType.Jelly) is not null)
            CollectionManager.Instance?.IncreaseGoal(GoalType.Jelly);

        ShowGrowth(source, target);
        Timer.RegisterOnComplete(
            GrowSeconds,
            () =>
            {
                target.SetSlotDock(false);
                target.ReplaceShape(Const.BALL_JELLY);
                target.AcceptsFallInside();
            },
            target
        );
    }

    // The growth plays a cell on from the old jelly, drawn over the row that it takes: a blob oozes over, and swells to
    // fill the cell. The blob leaves the effect as the effect goes back to its pool.
    static void ShowGrowth(Slot source, Slot target)
    {
        Node? bud = null;
        var effect = ResourceManager
            .CreateEffect(GrowEffect, life: GrowSeconds, onFinish: () => bud?.Destroy())
            ?.At(target.WorldPosition)
            .Ordered(OrdersInRow * target.Y + BudOrder);
        if (effect is null)
            return;
        bud = effect.Add(Engine.Sprite.Create(Picture));
        bud.At((source.Pos - target.Pos) / 2).MoveTo(Vector2.Zero, GrowSeconds / 2);
        bud.Scaled(BudScale).ScaleTo(1, GrowSeconds).SetEase(Ease.InOutBack);
    }
}

namespace Cubby.Items;

/// <summary>A flask that changes its colour after each move. A group of its present colour, or a blast, breaks it.</summary>
[ItemKind(
    Const.ITEM_POTION,
    Effects = [
        ChangeEffect,
        BreakEffect + "yellow",
        BreakEffect + "red",
        BreakEffect + "blue",
        BreakEffect + "green",
        BreakEffect + "purple",
        BreakEffect + "orange",
    ],
    Sounds = [ChangeSound, BreakSound]
)]
sealed class Potion : AwakeItem
{
    const string ChangeEffect = "effect_potion_transform";
    const string BreakEffect = "effect_potion_baozha_";
    const string ChangeSound = "item_bulb_transform";
    const string BreakSound = "item_bulb_explode";
    const float FadeSeconds = 0.5f;

    // Its neck rises into the cell above, so it is drawn over the cubes of its row.
    const int OverItsRow = 1;

    // The last colour, which fades from over the new one.
    readonly Sprite oldColour = new();

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (ColorBit, Bit) = (setup.ColorBit, Kind | setup.ColorBit);
        oldColour.Node.KillTweens();
        oldColour.Node.Faded(0);
        ShowColour();
    }

    public override int GetGoalType() => GoalType.Potion;

    public override void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * ((Slot?.Y ?? 0) + 1) + OverItsRow);

    public override int GetCurrentState() => ColorFlag(ColorBit);

    public override bool Use(Hit hit) => IsOwnColourOrBlast(hit) && base.Use(hit);

    protected override void Build() => Body.Add(new Node("otherBody").With(oldColour));

    protected override void OnRemoved() => Shatter(BreakEffect + ColourName, BreakSound);

    protected override void UseFinished()
    {
        if (Slot is not { IsDock: false, IsCovered: false } || LevelManager.CurrentLevel is not { } level)
            return;
        oldColour.Picture = Sprite.Picture;
        oldColour.Node.KillTweens();
        oldColour.Node.Faded(1).FadeTo(0, FadeSeconds);

        ColorBit = (level.GetNextPothonColor((ColorBit >> 8) - 1) + 1) << 8;
        ShowColour();
        SpawnEffect($"{ChangeEffect}:{ColourName}");
        ShapeMusicManager.PlayEffect(ChangeSound);
    }

    void ShowColour() => Sprite.Show($"items/potion:{ColourName}");
}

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

    // The next colour, which fades in over the present one.
    readonly Sprite otherBody = new();

    // The fade of a change of colour, while it runs.
    Tween? a;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (ColorBit, Bit) = (setup.ColorBit, Kind | setup.ColorBit);
        a?.Kill();
        a = null;
        otherBody.Node.SetActive(false);
        InitWithFile();
    }

    public override int GetGoalType() => GoalType.Potion;

    public override void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * ((Slot?.Y ?? 0) + 1) + OverItsRow);

    public override int GetCurrentState() => ColorFlag(ColorBit);

    public override bool Use(Hit hit) => IsOwnColourOrBlast(hit) && base.Use(hit);

    protected override void Build() => Body.Add(new Node("otherBody").With(otherBody));

    protected override void OnRemoved() => Shatter(BreakEffect + ColourName, BreakSound);

    protected override void UseFinished()
    {
        if (Slot is not { IsDock: false, IsCovered: false } || LevelManager.CurrentLevel is not { } level)
            return;
        a?.Complete();
        SpawnEffect($"{ChangeEffect}:{ColourName}")?.SetParent(Node, keepWorldPlacement: true);
        ShapeMusicManager.PlayEffect(ChangeSound);

        // The bit keeps the colour that the potion was made with; only its looks and the groups that take it change.
        ColorBit = (level.GetNextPothonColor((ColorBit >> 8) - 1) + 1) << 8;
        otherBody.Show(PictureOf(ColourName));
        otherBody.Node.SetActive(true);
        otherBody.Node.Faded(0);
        a = Tween
            .Sequence(Body)
            .Insert(0, otherBody.Node.FadeTo(1, FadeSeconds).SetEase(Ease.OutBack))
            .Insert(0, Sprite.Node.FadeTo(0, FadeSeconds))
            .OnComplete(() =>
            {
                a = null;
                otherBody.Node.SetActive(false);
                InitWithFile();
            });
    }

    /// <summary>Shows its present colour, at full strength.</summary>
    void InitWithFile()
    {
        Sprite.Show(PictureOf(ColourName));
        Sprite.Node.Faded(1);
    }

    static string PictureOf(string? colour) => $"items/potion:{colour}";
}

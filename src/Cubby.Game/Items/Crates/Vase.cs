namespace Cubby.Items;

/// <summary>A bucket of paint. Its own colour or a blast spills it, and then any hit takes the empty bucket.</summary>
[ItemKind(
    Const.ITEM_VASE,
    Effects = [
        SpillEffect + "yellow",
        SpillEffect + "red",
        SpillEffect + "blue",
        SpillEffect + "green",
        SpillEffect + "purple",
        SpillEffect + "orenge",
        BreakEffect,
    ],
    Sounds = [SpillSound, BreakSound]
)]
sealed class Vase : Shape
{
    const string SpillEffect = "effect_bucket_blast_";
    const string BreakEffect = "effect_bucket_shell_blast";
    const string SpillSound = "item_bucket";
    const string BreakSound = "item_bucket_shell";
    const int Full = 2;
    const int Empty = 1;

    static readonly string[] ColorArray = ["yellow", "red", "blue", "green", "purple", "orenge"];

    // The bucket rocks as its paint slops over, under the name of the spill of its colour.
    static readonly Clip[] Spills = [.. ColorArray.Select(colour => ItemClips.Jolt(SpillEffect + colour, "sprite"))];

    ClipPlayer? ani;

    public override int MascotSkillPriority => 2;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (ColorBit, Thick, IsHinder, Score) = (setup.ColorBit, Full, true, Const.SCORE_CONFIG[Kind]);
        Bit |= ColorBit;
        InitWithBit(Bit);
        // One taken again from its pool may have gone mid-spill.
        ani?.Clear();
    }

    public override void InitWithBit(int bit) => Sprite.Show($"bucket_{ColorArray[ColorIndex - 1]}");

    public override int GetGoalType() => GoalType.Vase;

    public override int GetCurrentState() => ColorFlag(ColorBit);

    public override bool Use(Hit hit)
    {
        if (Thick == Empty)
            return hit.IsBlastOrBeside && base.Use(hit);
        if (!IsOwnColourOrBlast(hit))
            return false;
        Thick = Empty;
        Sprite.Show("items/bucket:empty");
        ShowDamage(SpillEffect + ColorArray[ColorIndex - 1], SpillSound);
        ani?.Play(SpillEffect + ColorArray[ColorIndex - 1]);
        return true;
    }

    protected override void Build() => ani = ItemClips.On(Body, Spills);

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);
}

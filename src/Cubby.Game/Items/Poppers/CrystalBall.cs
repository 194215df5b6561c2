/*
 * A two-stage item that keeps its stage in Thick, with a different test for hits in each. The
 * first blast only changes the picture and plays the shudder built in Build; a later hit goes on
 * to the base's Use, and OnRemoved shows the break.
 */
namespace Cubby.Items;

/// <summary>A glass ball that only a blast can crack. Once it is cracked, any hit breaks it.</summary>
[ItemKind(Const.ITEM_CRYSTALBALL, Effects = [CrackEffect, BreakEffect], Sounds = [CrackSound, BreakSound])]
sealed class CrystalBall : Shape
{
    const string CrackEffect = "effect_crystalball_blast1";
    const string BreakEffect = "effect_crystalball_blast";
    const string CrackSound = "item_crystalball_transform";
    const string BreakSound = "item_crystalball_explode";
    const int Intact = 2;
    const int Cracked = 1;

    // The ball shudders as the crack runs through it.
    static readonly Clip Crack = ItemClips.Jolt(CrackEffect, "sprite", 0.1f);

    ClipPlayer? ani;

    public override int MascotSkillPriority => 3;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, IsHinder, Score) = (Intact, true, Const.SCORE_CONFIG[Kind]);
        Sprite.Show("items/crystal_ball");
        // Init can come before a clip player exists, hence the null check.
        ani?.Clear();
    }

    public override int GetGoalType() => GoalType.Coconut;

    public override bool Use(Hit hit)
    {
        // Colour plays no part here: a blast or a hit from beside will do, and others are refused.
        if (Thick == Cracked)
            return hit.IsBlastOrBeside && base.Use(hit);
        // Returning early leaves Thick at Intact, so hits from beside never wear the glass down.
        if (!hit.IsBlast)
            return false;
        Thick = Cracked;
        Sprite.Show("items/crystal_ball:cracked");
        ShowDamage(CrackEffect, CrackSound);
        ani?.Play(CrackEffect);
        return true;
    }

    protected override void Build() => ani = ItemClips.On(Body, Crack);

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);
}

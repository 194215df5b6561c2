/*
 * A one-hit item whose colour, taken from the setup, decides its picture, its goal and which hits
 * count. Use turns unsuitable hits away before the base sees them, and the burst is shown from
 * OnRemoved.
 */
namespace Cubby.Items;

/// <summary>Pops at the first hit. A coloured one ignores groups of other colours.</summary>
[ItemKind(Const.ITEM_BALLOON, Effects = [PopEffect], Sounds = [PopSound])]
sealed class Balloon : Shape
{
    public const string PopEffect = "effect_home_volleyball_blast";
    public const string PopSound = "item_pillow";
    public const float PopSeconds = 3;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (ColorBit, IsHinder, Score) = (setup.ColorBit, true, Const.SCORE_CONFIG[Kind]);
        // The colour joins the bit first, because InitWithBit picks the picture from the bit
        // alone.
        Bit |= ColorBit;
        InitWithBit(Bit);
    }

    /// <summary>
    /// A colour value of 512 gives coloredBalloon2, and zero the plain picture.
    /// </summary>
    public override void InitWithBit(int bit) =>
        Sprite.Show(Util.ColorValByBit(bit) is var colour and > 0 ? $"coloredBalloon{colour >> 8}" : "balloon");

    public override int GetGoalType() => ColorBit == 0 ? GoalType.Balloon : GoalType.ColoredBalloon;

    public override int GetCurrentState() => ColorFlag(ColorBit);

    public override bool Use(Hit hit) => IsOwnColourOrBlast(hit) && base.Use(hit);

    protected override void OnRemoved() => Shatter($"{PopEffect}:{ColourName ?? "pink"}", PopSound, PopSeconds);
}

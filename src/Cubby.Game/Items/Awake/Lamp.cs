namespace Cubby.Items;

/// <summary>An obstacle that a hit switches on for good.</summary>
abstract class Lamp(string picture) : Shape
{
    protected const string OnEffect = "effect_phonograph_Animation_start";
    protected const string BreakEffect = "effect_phonograph_blast";
    protected const string OnSound = "item_cdmachine1";
    protected const string BreakSound = "item_cdmachine2";
    const string LoopClip = "effect_phonograph_Animation_loop";
    const float LoopDelay = 1.42f;
    const float LoopSeconds = 1.6f;

    // It jumps as it comes on, and then hums with its glow.
    static readonly Clip[] BulbClips =
    [
        ItemClips.Jolt(OnEffect, "sprite"),
        ItemClips.Breathe(LoopClip, LoopSeconds, 0.03f, "sprite"),
    ];

    readonly Node shimmer = Effect.Create(LoopClip).Ordered(1);
    ClipPlayer? bulbAni;

    public override int MascotSkillPriority => 1;

    protected bool IsOn
    {
        get;
        set
        {
            field = value;
            Sprite.Show(value ? $"{picture}:on" : picture);
            shimmer.SetActive(value);
            if (value)
                bulbAni?.Play(OnEffect);
            else
                bulbAni?.Clear();
        }
    }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsOn, IsHinder, Score) = (false, true, Const.SCORE_CONFIG[Kind]);
    }

    public override int GetCurrentState() => IsOn ? 1 : 0;

    protected override void Build()
    {
        Body.Add(shimmer);
        bulbAni = ItemClips.On(Body, BulbClips);
    }

    protected void SwitchOn()
    {
        IsOn = true;
        ShowDamage(OnEffect, OnSound);

        // The glow settles in once the switching on has played.
        shimmer.SetActive(false);
        After(
            LoopDelay,
            () =>
            {
                shimmer.SetActive(IsOn);
                if (IsOn)
                    bulbAni?.Play(LoopClip);
            }
        );
    }

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);
}

/// <summary>A light bulb: one hit lights it, and the next collects it.</summary>
[ItemKind(Const.BALL_LIGHT, Effects = [OnEffect, BreakEffect], Sounds = [OnSound, BreakSound])]
sealed class Orange() : Lamp("items/bulb")
{
    // A hit brings it in front, the later cells of the board the further back.
    const int HitOrder = 300;

    public override bool IsHalfDone => IsOn;

    public override int GetGoalType() => GoalType.LightBulb;

    public override int GetThink() => IsOn ? 1 : 2;

    public override bool Use(Hit hit)
    {
        SetZIndex(HitOrder - 2 * Index);
        if (!PassMoveGate(hit))
            return false;
        if (IsOn)
            return base.Use(hit);
        SwitchOn();
        return false;
    }
}

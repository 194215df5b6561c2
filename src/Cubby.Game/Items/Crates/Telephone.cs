namespace Cubby.Items;

/// <summary>An obstacle that only boosters and props hurt. A group cleared beside it just makes it ring.</summary>
abstract class Telephone : Shape
{
    protected const string BreakEffect = "effect_telephone_blast";
    protected const string BreakSound = "item_telephone";

    const string AniName = "animation_phone";
    const float RingSeconds = 0.5f;
    const float RingDegrees = 12;
    const int RingSwings = 5;

    static readonly Clip Ring = ItemClips.Rock(AniName, RingSeconds, RingDegrees, RingSwings, "sprite");

    ClipPlayer? ani;
    Timer? timer;

    public override int MascotSkillPriority => 3;

    /// <summary>The colour of its casing, which its shards take.</summary>
    protected abstract string Tone { get; }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsHinder, Score) = (true, Const.SCORE_CONFIG[Const.BALL_PINATA]);
        // One taken again from its pool may have gone mid-ring.
        ani?.Clear();
        Timer.Cancel(timer);
    }

    public override int GetGoalType() => GoalType.Pinata;

    public override bool Use(Hit hit)
    {
        if (hit.IsBeside)
            PlayAni();
        return hit.IsBlast && TakeBlast(hit);
    }

    public override void Shake() => PlayAni();

    protected virtual bool TakeBlast(Hit hit) => base.Use(hit);

    protected override void OnRemoved() => Shatter($"{BreakEffect}:{Tone}", BreakSound);

    /// <summary>Rings, in front of its neighbours.</summary>
    protected void PlayAni()
    {
        (ani ??= ItemClips.On(Body, Ring)).Play(AniName);
        timer = this.OnLayerFor(Layers.Hinder, RingSeconds, timer);
    }
}

/// <summary>The telephone that one blast removes.</summary>
[ItemKind(Const.BALL_PINATA, Effects = [BreakEffect], Sounds = [BreakSound])]
sealed class Pinata : Telephone
{
    protected override string Tone => "red";

    protected override void Build() => Sprite.Show("items/telephone");
}

/// <summary>A telephone that takes as many blasts as its counter shows.</summary>
[ItemKind(Const.ITEM_CEMENT, Effects = [BreakEffect], Sounds = [BreakSound])]
sealed class Cement : Telephone
{
    LayerBadge? counter;

    protected override string Tone => "teal";

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Math.Max(setup.Number("thick") ?? 0, 1);
        counter?.Show(Thick);
    }

    protected override void Build()
    {
        Sprite.Show($"items/telephone:{Tone}");
        counter = LayerBadge.On(Body, labelName: "text");
    }

    protected override bool TakeBlast(Hit hit)
    {
        if (--Thick == 0)
            return base.TakeBlast(hit);
        counter?.Show(Thick);
        return false;
    }
}

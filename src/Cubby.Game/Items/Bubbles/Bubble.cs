namespace Cubby.Items;

/// <summary>A lock that lets every hit through, and pops with the cube or booster under it.</summary>
[ItemKind(Const.LOCK_BUBBLE, Effects = [PopEffect], Sounds = [PopSound])]
sealed class Bubble : Shape
{
    public const string PictureName = "items/bubble";

    const string PopEffect = "effect_qipao";
    const string PopSound = "item_bubble";
    const float PopSeconds = 1.5f;
    const int Points = 500;
    const int OverEveryRow = 220;

    static readonly (float Height, float Seconds)[] Ripple =
    [
        (0.9f, 0.05f),
        (1.05f, 0.08f),
        (0.95f, 0.05f),
        (1.04f, 0.04f),
    ];
    const float RippleEndSeconds = 0.05f;
    static readonly Vector2[] Landing = [new(1.2f, 0.9f), new(1, 1.2f), new(1.1f, 1), Vector2.One];

    public override int MascotSkillPriority => 1;

    /// <summary>A bubble that has flown to the cell reserved for it settles there, and squashes as it lands.</summary>
    public static void Land(Slot cell) => Settle(cell)?.Body.Pulse(Landing);

    /// <summary>A bubble that has flown to the cell reserved for it settles there. Null when it finds none.</summary>
    public static Shape? Settle(Slot cell)
    {
        cell.LockUsing = false;
        return cell.ReplaceLockShape(Const.LOCK_BUBBLE);
    }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Score, CanRecycle) = (Points, false);
    }

    public override int GetGoalType() => GoalType.Bubble;

    public override void UpdateSortingOrder() => SetZIndex(OverEveryRow);

    public override bool Use(Hit hit)
    {
        if (hit.IsBeside || Slot?.Shape is not ({ IsSolidColorItem: true } or { IsNormalItem: true }))
            return false;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ADD_SCORE, Score);
        Slot.RemoveLock();
        return true;
    }

    public override void Shake() { }

    public override void ShakeWithEmpty()
    {
        Body.KillTweens();
        var ripple = Tween.Sequence(Body);
        foreach (var (height, seconds) in Ripple)
            ripple.Append(Body.ScaleTo(new Vector2(1 / height, height), seconds).SetEase(Ease.OutQuad));
        ripple.Append(Body.ScaleTo(1, RippleEndSeconds).SetEase(Ease.InQuad));
    }

    protected override void Build() => Sprite.Show(PictureName);

    protected override void OnRemoved() => Shatter(PopEffect, PopSound, PopSeconds);
}

namespace Cubby.Screens;

/// <summary>The boxing glove winds up, and punches through a row from the left.</summary>
sealed class GloveUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    const float WindUpSeconds = 1.067f;
    const float StepSeconds = 0.2f;
    const float Seconds = WindUpSeconds + Const.CLOUMN * StepSeconds;
    const float FadeSeconds = 0.3f;
    const int Overrun = 3;

    static readonly Vector2 BeforeFirstCell = new(-0.6f, 0);

    public override bool IsPossible => LevelManager.GetRowSlots(Tapped).Exists(CheckSlotCanUse);

    public override void Start()
    {
        Scene.PropView.UseStart();
        HoldBoard();
        var row = LevelManager.GetRowSlots(Tapped);
        var glove = Spawn(
            Skeleton.Create("daojv_quanji", "effect_chidouren_start").Bind(out Skeleton figure),
            row[0].WorldPosition + BeforeFirstCell
        );
        GameSetting.PlayEffect("booster_chidou1");

        var cells = row.Count + Overrun;
        var timeline = Tween
            .Sequence(glove)
            .InsertCallback(WindUpSeconds, () => figure.Play("effect_chidouren"))
            .InsertCallback(WindUpSeconds, () => glove.Layer = Layers.Item)
            .Insert(WindUpSeconds, glove.MoveBy(new(cells, 0), cells * StepSeconds).SetEase(Ease.Linear))
            .InsertCallback(Seconds, ReleaseBoard)
            .Insert(Seconds, glove.FadeTo(0, FadeSeconds))
            .OnComplete(glove.Destroy);
        foreach (var (place, slot) in row.Index())
            timeline.InsertCallback(WindUpSeconds + place * StepSeconds, () => Punch(slot));
    }

    void Punch(Slot slot)
    {
        GameSetting.PlayEffect("booster_chidou2");
        if (!slot.IsWall)
            ResourceManager.CreateEffect("prop_punch")?.At(slot.WorldPosition);
        HitUnlessInUse(slot);
    }
}

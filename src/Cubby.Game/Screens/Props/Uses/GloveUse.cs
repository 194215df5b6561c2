namespace Cubby.Screens;

/// <summary>The boxing glove winds up, and punches through a row from the left.</summary>
sealed class GloveUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    const float WindUpSeconds = 1.067f;
    const float StepSeconds = 0.2f;
    const float Seconds = WindUpSeconds + Const.CLOUMN * StepSeconds;
    const float FadeSeconds = 0.5f;
    const int Overrun = 3;

    // The glove stands by the width of the board, and its fist reaches this far to the left of it.
    const float FistReach = -4.6f;

    static float StartX =>
        LevelManager.GridWidth switch
        {
            7 => 1,
            8 => 0.5f,
            _ => 0,
        };

    public override bool IsPossible => LevelManager.GetRowSlots(Tapped).Exists(CheckSlotCanUse);

    public override void Start()
    {
        Scene.PropView.UseStart();
        HoldBoard();
        var row = LevelManager.GetRowSlots(Tapped);
        var figure = Skeleton.Create(LevelProp.Glove.Effect).Bind(out Skeleton sk);
        var glove = Spawn(figure.With(new PropGlove(sk)), new(StartX, Tapped.WorldPosition.Y));
        figure.At(FistReach, 0);
        var prop = figure.Get<PropGlove>()!;
        prop.SetSkLayer(Layers.Max.Name);
        prop.PlayStartAni();
        GameSetting.PlayEffect("booster_chidou1");

        var cells = row.Count + Overrun;
        var timeline = Tween
            .Sequence(glove)
            .InsertCallback(WindUpSeconds, () => prop.SetSkLayer(Layers.Item.Name))
            .InsertCallback(WindUpSeconds, prop.PlayRunningAni)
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
            ResourceManager.CreateEffect(LevelProp.Glove.Effect)?.At(slot.WorldPosition);
        HitUnlessInUse(slot);
    }
}

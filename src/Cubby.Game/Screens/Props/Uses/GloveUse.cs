/*
 * Runs the glove as one timeline tied to its figure: Start holds the board, plays the wind-up,
 * then slides the figure right while callbacks punch the row's slots one by one. The slide and the
 * punches share StepSeconds, so they stay in step. ReleaseBoard ends the use while the figure
 * fades.
 */
namespace Cubby.Screens;

/// <summary>The boxing glove winds up, and punches through a row from the left.</summary>
sealed class GloveUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    const float WindUpSeconds = 1.067f;
    const float StepSeconds = 0.2f;
    /// <summary>
    /// Reckoned from the column constant, not the row's length, so the board is released at the
    /// same moment for short and long rows.
    /// </summary>
    const float Seconds = WindUpSeconds + Const.CLOUMN * StepSeconds;
    const float FadeSeconds = 0.5f;
    const int Overrun = 3;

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
        var glove = SpawnFigure(LevelProp.Glove, Seconds + FadeSeconds, new(StartX, Tapped.WorldPosition.Y));
        var prop = glove.Get<PropGlove>();
        prop?.SetSkLayer(Layers.Max.Name);
        prop?.PlayStartAni();
        GameSetting.PlayEffect("booster_chidou1");

        var cells = row.Count + Overrun;
        var timeline = Tween
            .Sequence(glove)
            .InsertCallback(WindUpSeconds, () => prop?.SetSkLayer(Layers.Item.Name))
            .InsertCallback(WindUpSeconds, () => prop?.PlayRunningAni())
            .Insert(WindUpSeconds, glove.MoveBy(new(cells, 0), cells * StepSeconds).SetEase(Ease.Linear))
            .InsertCallback(Seconds, ReleaseBoard)
            .Insert(Seconds, glove.FadeTo(0, FadeSeconds));
        // The slot at place 2 is punched at 1.067 + 2 * 0.2 = 1.467 seconds.
        foreach (var (place, slot) in row.Index())
            timeline.InsertCallback(WindUpSeconds + place * StepSeconds, () => Punch(slot));
    }

    void Punch(Slot slot)
    {
        GameSetting.PlayEffect("booster_chidou2");
        HitUnlessInUse(slot);
    }
}

namespace Cubby.Screens;

/// <summary>The anvil hangs over a column, and drops through it to the floor.</summary>
sealed class AnvilUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    // It starts above the top of the screen, and falls in.
    const float HangingHeight = 7;
    const float DropsAt = 0.5f;
    const float FirstHitAt = 0.7f;
    const float LandsAt = 1.4f;
    const float RestSeconds = 0.7f;
    const float FadeSeconds = 0.3f;
    const float LifeSeconds = 3;

    // It comes to rest standing on the bottom of the screen, where its crash bursts.
    const float StandingHeight = 0.5f;

    // The square of the time in which it would fall through its first cell from rest.
    const float FallPerCell = 0.1f;

    public override bool IsPossible => LevelManager.GetColSlots(Tapped).Exists(CheckSlotCanUse);

    public override void Start()
    {
        Scene.PropView.UseStart();
        HoldBoard();
        var x = Tapped.WorldPosition.X;
        var anvil = SpawnFigure(LevelProp.Anvil, LifeSeconds, new(x, HangingHeight));
        anvil.GetInChildren<Skeleton>()?.Play("drop");
        GameSetting.PlayEffect("booster_anvil");
        Scene.Shaker.Shake(Const.ShakeType.Anvil);

        var timeline = Tween.Sequence(anvil).AppendInterval(DropsAt);
        var time = DropsAt;
        foreach (var (passed, slot) in Enumerable.Reverse(LevelManager.GetColSlots(Tapped)).Index())
            FallTo(slot.WorldPosition.Y, HitTime(passed)).AppendCallback(() => HitUnlessInUse(slot));
        timeline.AppendCallback(ReleaseBoard);

        var floor = Camera.Main.VisibleWorld.Min.Y;
        FallTo(floor + StandingHeight, LandsAt)
            .AppendCallback(() =>
                Effect
                    .PlayOnce(LevelProp.Anvil.Effect + "_baozha", anvil.Parent!, new Vector2(x, floor))
                    .OnLayer(Layers.Max)
            )
            .AppendInterval(RestSeconds)
            .Append(anvil.FadeTo(0, FadeSeconds));

        Sequence FallTo(float y, float arrival)
        {
            timeline.Append(anvil.MoveYTo(y, arrival - time).SetEase(Ease.Linear));
            time = arrival;
            return timeline;
        }
    }

    // It has fallen two cells' worth by the first hit.
    static float HitTime(int cellsPassed) =>
        FirstHitAt + MathF.Sqrt(FallPerCell * (cellsPassed + 2)) - MathF.Sqrt(FallPerCell * 2);
}

namespace Cubby.Screens;

/// <summary>The hammer flies in, takes a swing, and hits one cell.</summary>
sealed class HammerUse(GameLevelScene scene, Slot tapped) : PropUse(scene, tapped)
{
    const float SwingSeconds = 0.55f;
    const float LeavesAt = 2.5f;
    const float LifeSeconds = 4;

    static readonly Vector2 Offstage = new(-5, -15);
    static readonly Vector2 Hover = new(0.2f, 0.6f);

    public override bool IsPossible => CheckSlotCanUse(Tapped);

    public override void Start()
    {
        Scene.PropView.UseStart();
        var target = Tapped.Shape?.GetPosition() ?? Tapped.WorldPosition;
        var hammer = SpawnFigure(LevelProp.Hammer, LifeSeconds, target + Offstage);
        hammer.Find(PropFigures.Sparks)?.SetActive(false);

        // Its handle points to the middle of the screen.
        hammer.Scaled(target.X > 0 ? -1 : 1, 1);
        GameSetting.PlayEffect("booster_hammer_enter");
        Scene.Shaker.Shake(Const.ShakeType.Hammer);
        Tween
            .Sequence(hammer)
            .Append(hammer.MoveTo(target + Hover, 0.9f))
            .Append(hammer.MoveTo(target, 0.15f))
            .AppendCallback(() => Swing(hammer))
            .AppendInterval(SwingSeconds)
            .AppendCallback(Strike);
        Tween
            .Sequence(hammer)
            .AppendInterval(LeavesAt)
            .AppendCallback(() => GameSetting.PlayEffect("booster_hammer_exit"))
            .Append(hammer.MoveTo(target + Hover, 0.2f))
            .Append(hammer.MoveTo(target + Offstage, 0.7f))
            .AppendCallback(() => ResourceManager.Recycle(hammer))
            .AppendCallback(Scene.PropView.UseEnd);
    }

    // The figure swings its head and bursts its sparks as it strikes; the cell takes the blow a moment later.
    void Swing(Node hammer)
    {
        GameSetting.PlayEffect("booster_hammer_use");
        hammer.GetInChildren<Skeleton>()?.Play(LevelProp.Hammer.Effect);
        hammer.Find(PropFigures.Sparks)?.SetActive(true);
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.PROP);
    }

    void Strike()
    {
        Hit(Tapped);
        FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.PROP);
    }
}

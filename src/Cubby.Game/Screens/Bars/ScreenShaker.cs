namespace Cubby.Screens;

/// <summary>Shakes the board and the bars, for whoever posts NOTICE_SCENE_SHAKE.</summary>
sealed class ScreenShaker(GameLevelScene scene) : ViewComponent
{
    static readonly Dictionary<Const.ShakeType, Tremor> Tremors = new()
    {
        [Const.ShakeType.Hammer] = new(Delay: 1.6f, Seconds: 0.2f, 10, 10) { MovesBars = false },
        [Const.ShakeType.Anvil] = new(Delay: 1.4f, Seconds: 0.2f, 15, 0) { IsUpright = true },
        [Const.ShakeType.BigBomb] = new(Delay: 0.75f, Seconds: 0.4f, 10, 10),
        [Const.ShakeType.Blaster] = new(Delay: 0.05f, Seconds: 1, 5, 5),
        [Const.ShakeType.MascotSkill] = new(Delay: 0, Seconds: 0.4f, 10, 10),
    };

    Tween? shaking;

    public void Shake(Const.ShakeType type)
    {
        if (!RobotHelper.IsInRobotState && Tremors.TryGetValue(type, out var tremor))
            After(tremor.Delay, () => scene.BottomView.DoShake(tremor));
    }

    protected override void OnCreate() => Listen<Const.ShakeType>(Const.Event.NOTICE_SCENE_SHAKE, Shake);

    /// <summary>Starts a shake, putting back whatever an earlier one still has moved.</summary>
    public void DoShake(Tremor tremor)
    {
        shaking?.Kill();
        shaking = Tween.Progress(tremor.Seconds, _ => Jolt(tremor)).OnKill(Rest);
    }

    // The board is moved by the camera, so that nothing which is aimed at a cell meanwhile lands beside it.
    void Jolt(Tremor tremor)
    {
        Camera.Main.Shake = tremor.Offset() / Screen.PixelsPerUnit;
        if (tremor.MovesBars)
            (scene.Info.Position, scene.Bottom.Position) = (tremor.Offset(), tremor.Offset());
    }

    void Rest() => Camera.Main.Shake = scene.Info.Position = scene.Bottom.Position = Vector2.Zero;

    /// <summary>Its offsets, in pixels, scatter by the sum of the two sizes about a point that lies Min down and left.</summary>
    public sealed record Tremor(float Delay, float Seconds, float Min, float Max)
    {
        public bool MovesBars { get; init; } = true;
        public bool IsUpright { get; init; }

        public Vector2 Offset()
        {
            var chance = Rng.Cosmetic;
            var reach = chance.Chance(0.5f) ? Min + Max : -(Min + Max);
            return new(IsUpright ? 0 : reach * chance.Value - Min, reach * chance.Value - Min);
        }
    }
}

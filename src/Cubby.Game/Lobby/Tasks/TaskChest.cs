namespace Cubby.Lobby;

/// <summary>One of the three chests of the daily tasks: at rest, hopping to be opened, or open.</summary>
sealed class TaskChest(int index) : ViewComponent
{
    public const float Width = 160;

    static readonly string[] Tones = ["green", "blue", "gold"];

    Image picture = null!;
    Tween? hop;

    public TaskChestState State { get; private set; }

    public void Show(TaskChestState state)
    {
        State = state;
        picture.Show($"kit/chest:{Tones[index]}{(state == TaskChestState.Claimed ? ":open" : "")}");
        hop?.Kill();
        var body = picture.Node.Docked(Anchor.Bottom).Scaled(1).Rotated(0);
        if (state == TaskChestState.Reached)
            hop = Tween
                .Sequence(body)
                .Append(body.ScaleTo(new Vector2(1.12f, 0.86f), 0.14f))
                .Append(body.ScaleTo(1, 0.12f))
                .Join(body.MoveYTo(26, 0.18f))
                .Append(body.MoveYTo(0, 0.3f).SetEase(Ease.OutBounce))
                .AppendInterval(0.6f)
                .SetLoops(Tween.Forever);
    }

    protected override Node Layout() =>
        Kit.Area(Width, 150).With(Kit.Picture($"kit/chest:{Tones[index]}", Width).Bind(out picture));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        hop?.Kill();
    }
}

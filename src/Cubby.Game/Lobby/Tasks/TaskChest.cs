namespace Cubby.Lobby;

/// <summary>
/// One of the three chests of the daily tasks: at rest, hopping to be opened, or open. Its clips are named by its box,
/// "green_", "blue_" or "gold_", followed by one of <see cref="Names"/>.
/// </summary>
sealed class TaskChest(int index) : ViewComponent
{
    public const float Width = 160;

    /// <summary>Hopping to be opened, opening, shut, and open.</summary>
    public static readonly string[] Names =
    [
        "Animation_task_reward_Standby",
        "Animation_task_reward_open",
        "task_reward_Standby",
        "task_reward_open",
    ];

    public static readonly string[] BoxName = ["green_", "blue_", "gold_"];

    static readonly string[] Tones = ["green", "blue", "gold"];

    ClipPlayer aniChest = null!;

    public int Index => index;

    public TaskChestState State { get; private set; }

    /// <summary>The clip of its box with one of the <see cref="Names"/>.</summary>
    public string ClipOf(int name) => BoxName[index] + Names[name];

    /// <summary>Shows a state; a reached chest hops on and on, unless it is about to be opened.</summary>
    public void Show(TaskChestState state, bool opensSoon = false)
    {
        State = state;
        var (clip, loops) = state switch
        {
            TaskChestState.Reached => (ClipOf(0), !opensSoon),
            TaskChestState.Claimed => (ClipOf(3), false),
            _ => (ClipOf(2), false),
        };
        aniChest.Play(clip, loops);
    }

    /// <summary>Plays one of its clips once, at a speed.</summary>
    public void Play(int name, float speed = 1)
    {
        aniChest.Speed = speed;
        aniChest.Play(ClipOf(name), loop: false);
    }

    protected override Node Layout()
    {
        aniChest = new ClipPlayer([
            new Clip(ClipOf(0), 1.22f)
                .Track("shut", ClipChannel.Show, (0, 1))
                .Track("open", ClipChannel.Show, (0, 0))
                .Track("", ClipChannel.ScaleX, (0, 1), (0.14f, 1.12f), (0.26f, 1))
                .Track("", ClipChannel.ScaleY, (0, 1), (0.14f, 0.86f), (0.26f, 1))
                .Track("", ClipChannel.Y, Ease.OutBounce, (0.14f, 0), (0.32f, 26), (0.62f, 0)),
            new Clip(ClipOf(1), 0.4f)
                .Track("shut", ClipChannel.Show, (0, 1), (0.15f, 0))
                .Track("open", ClipChannel.Show, (0, 0), (0.15f, 1))
                .Track("", ClipChannel.ScaleY, (0, 1), (0.15f, 0.8f), (0.4f, 1)),
            new Clip(ClipOf(2), 0.1f).Track("shut", ClipChannel.Show, (0, 1)).Track("open", ClipChannel.Show, (0, 0)),
            new Clip(ClipOf(3), 0.1f).Track("shut", ClipChannel.Show, (0, 0)).Track("open", ClipChannel.Show, (0, 1)),
        ]);
        return Kit.Area(Width, 150)
            .With(
                Kit.Area(Width, 150)
                    .Named("body")
                    .With(
                        Kit.Picture($"kit/chest:{Tones[index]}", Width).Named("shut").Docked(Anchor.Bottom),
                        Kit.Picture($"kit/chest:{Tones[index]}:open", Width)
                            .Named("open")
                            .Docked(Anchor.Bottom)
                            .Hidden()
                    )
                    .With(aniChest)
            );
    }
}

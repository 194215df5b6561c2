namespace Cubby.Screens;

/// <summary>
/// A burst of celebration over the board when a level is won, which then finishes the level. Nothing opens it today, since
/// the won windows celebrate in their own way; it gives way at once to a won window that is already up.
/// </summary>
sealed class GameCelebrationWindow : BaseWindow
{
    public const string Sound = "stg_celebration";
    public const string EndAnimation = "end";

    const float DimSeconds = 0.2f;
    const float DimAlpha = 0.8f;
    const float EndAfterSeconds = 1;

    // As the windows' dim mask, it covers the screen however the window is placed.
    const float PictureSide = 2048;

    static readonly Vector2[] FireworkPlaces = [new(-210, 300), new(220, 180), new(-40, 460)];

    readonly List<Timer> tasks = [];
    Node picture = null!;
    Node fireworks = null!;
    Node cup = null!;
    ClipPlayer animation = null!;

    // Its own picture dims the board, so it needs no dim mask and no pop.
    public GameCelebrationWindow() => (Mask, WindowAnimation, ViewName) = (0, WindowAnimation.None, "gk_celebration");

    protected override Node Layout() =>
        new Node("celebration")
            .Stretched()
            .With(
                new Node("picture")
                    .Sized(PictureSide, PictureSide)
                    .With(new Box(Colour.Hex(0x1c1230)))
                    .Faded(0)
                    .Bind(out picture),
                new Node("fireworks")
                    .With([.. FireworkPlaces.Select(place => Effect.Create("firework").At(place))])
                    .With(Effect.Create("won_confetti").At(Anchor.Bottom, 0, 0))
                    .Hidden()
                    .Bind(out fireworks),
                Skeleton.Create("celebration", "idle").At(0, -150).Hidden().Bind(out cup)
            );

    protected override void OnShow(object?[] args)
    {
        animation = cup.Require<ClipPlayer>();
        GameFacade.InstanceScene?.IsOpenSuccWin = true;
        if (ViewFactory.Instance.OpenWindows.Any(window => window is GameSuccessWindow))
        {
            Close();
            return;
        }
        picture.Faded(0).FadeTo(DimAlpha, DimSeconds).SetEase(Ease.Linear);
        tasks.Add(After(DimSeconds, Celebrate));
    }

    protected override void OnClose()
    {
        picture.KillTweens();
        picture.Alpha = 0;
        tasks.ForEach(Timer.Cancel);
        tasks.Clear();
        animation.Completed -= OnAnimationCompleted;
        animation.Clear();
        GameSetting.StopSound(Sound);
    }

    void Celebrate()
    {
        GameSetting.PlayEffect(Sound);
        fireworks.SetActive(true);
        foreach (var effect in fireworks.GetAllInChildren<Effect>())
            effect.Restart();
        cup.SetActive(true);
        animation.Play("start");
        animation.Queue("idle", loop: true);
        animation.Completed += OnAnimationCompleted;
        tasks.Add(After(EndAfterSeconds, () => animation.Play(EndAnimation)));
    }

    void OnAnimationCompleted(string name)
    {
        if (name != EndAnimation)
            return;
        Close();
        GameFacade.InstanceScene?.GameFinish();
    }
}

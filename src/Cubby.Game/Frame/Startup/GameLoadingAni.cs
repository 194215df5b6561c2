namespace Cubby.Frame;

/// <summary>
/// Sits on an animated part of the loading screen, and tells the screen what its clips report: that the screen is covered,
/// that the close has ended, and when the tip is to fade in.
/// </summary>
sealed class GameLoadingAni : Component
{
    const float TextShowSeconds = 0.75f;
    const float BackCoverSeconds = 1;

    public const string LoadingEnterEvent = nameof(LoadingEnter);
    public const string LoadingExitEvent = nameof(LoadingExit);
    public const string TextShowEvent = nameof(TextShow);

    /// <summary>The tip, which is clear while the part opens.</summary>
    public Node? Text { get; init; }

    /// <summary>A part with a still back picture has no open clip: it reports the cover a second after it first shows.</summary>
    public Node? ImageBack { get; init; }

    protected override void OnCreate()
    {
        if (Node.Get<ClipPlayer>() is { } player)
            player.EventRaised += OnClipEvent;
    }

    protected override void OnFirstFrame()
    {
        if (ImageBack is not null)
            Timer.RegisterOnComplete(BackCoverSeconds, LoadingEnter, this, canCancelByAll: false);
    }

    protected override void OnEnable() => Text?.Faded(0);

    public void TextShow() => Text?.FadeTo(1, TextShowSeconds);

    public static void LoadingEnter() => GameLoadingScene.Instance.DoLoading(needTip: true);

    public static void LoadingExit() => GameLoadingScene.Instance.CloseAniEvent();

    void OnClipEvent(string name)
    {
        switch (name)
        {
            case LoadingEnterEvent:
                LoadingEnter();
                break;
            case LoadingExitEvent:
                LoadingExit();
                break;
            case TextShowEvent:
                TextShow();
                break;
        }
    }
}

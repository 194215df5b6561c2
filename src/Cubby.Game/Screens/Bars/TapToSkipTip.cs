/*
 * Covers the screen with a button and a pulsing caption, hidden until Show stores the action and
 * fades them in. FadeOut hides them again.
 */
namespace Cubby.Screens;

/// <summary>The offer to skip the end bonus. It lies above the touch blocker, and takes a tap anywhere.</summary>
sealed class TapToSkipTip : ViewComponent
{
    const float FadeInSeconds = 0.5f;
    const float SmallestScale = 0.9f;
    const float PulseSeconds = 0.6f;

    Action? skip;
    Node caption = null!;

    public static Node Create(out TapToSkipTip tip) => Kit.View(out tip).Named("tip").Ordered(1).Hidden();

    public void Show(Action onTap)
    {
        skip = onTap;
        Node.Hidden(false).Faded(0).FadeTo(1, FadeInSeconds);
        // The pulse loops forever, so a repeated Show has to stop the old one and start again from
        // full size.
        caption.KillTweens();
        caption.SetScale(1);
        Tween
            .Sequence(caption)
            .Append(caption.ScaleTo(SmallestScale, PulseSeconds))
            .Append(caption.ScaleTo(1, PulseSeconds))
            .SetLoops(Tween.Forever);
    }

    public void FadeOut(float seconds, float delay = 0)
    {
        // Does nothing while the tip is hidden. Otherwise the node stays active through the delay
        // and the fade, and is switched off only at the end.
        if (Node.ActiveSelf)
            Node.FadeTo(0, seconds).SetDelay(delay).OnComplete(() => Node.SetActive(false));
    }

    protected override Node Layout() =>
        new Node("skip")
            .Stretched()
            .With(new Button(() => skip?.Invoke()) { PressedScale = 1 })
            .With(
                Kit.Picture("kit/plate", Screen.Width + 80, 190).Docked(Anchor.Bottom, 0, -30).Faded(0.9f),
                Kit.Text("tap_to_skip", Styles.Rimmed("teal", 46), 620, 70).At(Anchor.Bottom, 0, 82).Bind(out caption)
            );
}

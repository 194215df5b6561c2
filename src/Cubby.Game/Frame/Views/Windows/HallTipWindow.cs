/*
 * Pops up a text through ViewFactory, which keeps one window of this class registered, so a tip
 * asked for while another shows reuses the same nodes. Layout binds those nodes, and OnShow then
 * resets them and starts the tween that ends by closing the window. OnClose announces the text
 * that was shown.
 */
namespace Cubby.Frame;

/// <summary>The floating tip: a short text that pops up, rises and fades. Its parameters are the text and a world position.</summary>
sealed class HallTipWindow : BaseWindow
{
    protected override string resourceSkin => "";

    const float MaxTextWidth = 580;

    // In world units, over the text's height when the tip shows.
    const float RiseUnits = 0.6f;
    const float BackgroundOpacity = 0.4f;

    Node bg = null!;
    Node background = null!;
    Label tip = null!;
    Tween? action;

    public HallTipWindow()
    {
        (WindowType, TouchMode, WindowAnimation, Mask) = (WindowType.Modal, TouchMode.None, WindowAnimation.None, 0);
        ViewName = "hall_tips_window";
    }

    public static void ShowWord(string key) => ShowText(Word.GetWord(key));

    public static void ShowText(string text) => ViewFactory.Instance.PopupWindow<HallTipWindow>(text);

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Area()
                    .Named("bg")
                    .OnLayer(Layers.Max)
                    .With(
                        Kit.Picture("kit/plate").Stretched().Bind(out background),
                        Kit.Label(Styles.Light, MaxTextWidth).Named("tip").Bind(out tip)
                    )
                    .Bind(out bg)
            );

    /// <summary>Shows or hides the background, and colours the text.</summary>
    public void SetBg(bool active, Colour colour)
    {
        GlobalFunc.CheckAndSetActivite(background, active);
        tip.TextColour = colour;
    }

    protected override void OnShow(object?[] args)
    {
        // A reused window may still be animating; left alive, the old sequence would fade and
        // close the new tip early.
        action?.Kill();
        if (args.Length > 1)
            bg.WorldPosition = args.Required<Vector2>(1);
        else
            bg.Position = Vector2.Zero;
        tip.Text = args.Required<object>(0).ToString() ?? "";
        // Measured only after the text is set: a 200 by 30 text gives a 260 by 66 plate.
        bg.Size = tip.PreferredSize + new Vector2(60, 36);
        bg.SetActive(true);
        SetBg(true, Colour.White);
        tip.Node.Faded(1);
        background.Faded(BackgroundOpacity);
        // Runs 0.2 + 2 + 0.5 + 0.5 = 3.2 seconds before Close. The rise's target is computed here,
        // so bg must already be in position.
        action = Tween
            .Sequence()
            .Append(bg.Faded(1).Scaled(0.5f).ScaleTo(1, 0.2f))
            .Append(bg.MoveWorldYTo(tip.Node.WorldPosition.Y + RiseUnits, 2).SetEase(Ease.OutSine))
            .AppendInterval(0.5f)
            .Append(bg.FadeTo(0, 0.5f))
            .AppendCallback(Close);
    }

    protected override void OnClose() => SendNotification(VkConst.Event.NOTICE_TIPWINDOW_CLOSE, tip.Text);
}

namespace Cubby.Frame;

/// <summary>The floating tip: a short text that pops up, rises and fades. Its parameters are the text and a world position.</summary>
sealed class HallTipWindow : BaseWindow
{
    const float MaxTextWidth = 580;
    const float Rise = 60;

    Node bg = null!;
    Label tip = null!;
    Tween? action;

    public HallTipWindow() =>
        (WindowType, TouchMode, WindowAnimation, Mask) = (WindowType.Modal, TouchMode.None, WindowAnimation.None, 0);

    public static void ShowWord(string key) => ShowText(Word.GetWord(key));

    public static void ShowText(string text) => ViewFactory.Instance.PopupWindow<HallTipWindow>(text);

    protected override Node Layout() =>
        Kit.Area()
            .OnLayer(Layers.Max)
            .With(
                Kit.Picture("kit/plate").Stretched().Faded(0.88f),
                Kit.Label(Styles.Light, MaxTextWidth).Bind(out tip)
            )
            .Bind(out bg);

    protected override void OnShow(object?[] args)
    {
        action?.Kill();
        tip.Text = args.Required<object>(0).ToString() ?? "";
        bg.Size = tip.PreferredSize + new Vector2(60, 36);
        bg.WorldPosition = args.At(1, Node.WorldPosition);
        action = Tween
            .Sequence()
            .Append(bg.Faded(1).Scaled(0.5f).ScaleTo(1, 0.2f))
            .Append(bg.MoveBy(new(0, Rise), 2).SetEase(Ease.OutSine))
            .AppendInterval(0.5f)
            .Append(bg.FadeTo(0, 0.5f))
            .AppendCallback(Close);
    }

    protected override void OnClose() => SendNotification(VkConst.Event.NOTICE_TIPWINDOW_CLOSE, tip.Text);
}

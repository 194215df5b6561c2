namespace Cubby.Frame;

/// <summary>How much of what lies behind a window is kept from being tapped.</summary>
enum TouchMode
{
    None,
    Window,
    Screen,
}

enum WindowAnimation
{
    None,
    Scale,
    Fade,

    /// <summary>The window moves itself, in <see cref="BaseWindow.MoveFromLeft"/>.</summary>
    MoveFromLeft,

    /// <summary>The child "content", or the dialog, slides in from the left.</summary>
    MoveToRight,
}

enum WindowType
{
    Normal,

    /// <summary>Never the top window.</summary>
    Modal,

    /// <summary>Never the top window and never reused: each opening makes another.</summary>
    Float,
}

/// <summary>
/// The base of every window: showing and closing, masks, and the pop. The settings are those of a dialog, except the dim
/// mask, which a window's layout brings (<see cref="Kit.WindowDim"/>) and a window without one goes without; another kind
/// of window changes them in its constructor. <see cref="ViewFactory"/> opens it.
/// </summary>
abstract class BaseWindow : ViewComponent
{
    // The touch mask covers the whole canvas even while the window is scaled or moved.
    const float TouchMaskSide = 4096;

    // The dim is at least this square, and covers a wider screen too.
    const float DimMaskSide = 2048;
    const float SlideSeconds = 1;
    const float SlideToX = -165;

    Node? touchMask;
    Box? windowMask;
    Tween? tweener;
    bool isLeaving;
    float? mask;
    float? maskAniTime;

    /// <summary>The normal window shown last and not closed since; closing it does not bring the one before back here.</summary>
    public static BaseWindow? TopWindow { get; private set; }

    public bool IsShow { get; private set; }
    public bool IsInit { get; private set; }

    /// <summary>When it was last shown, in whole seconds, for the business log.</summary>
    public string OpenTime { get; private set; } = "0";

    /// <summary>When false, the back key calls <see cref="OnClickReturnBtn"/> instead of closing it.</summary>
    public bool CanCloseBySys { get; protected set; } = true;

    /// <summary>While it is open, even behind others, the back key does nothing.</summary>
    public bool SwallowsBackKey { get; protected set; }

    /// <summary>The button of its own that the back key presses while it is open.</summary>
    public (BackKeyOrder Order, Action Press)? BackKeyButton { get; protected set; }

    public WindowType WindowType { get; protected set; }

    /// <summary>When false, a closed window is kept to be shown again.</summary>
    protected bool AutoRelease { get; set; } = true;

    /// <summary>Showing it closes the top window, unless that <see cref="IsDock"/>.</summary>
    protected bool IsHideOther { get; set; }

    protected bool IsDock { get; set; }

    /// <summary>A way out has been taken; see <see cref="TryLeave"/>.</summary>
    protected bool IsLeaving => isLeaving || !IsShow;

    /// <summary>The opacity of the dim mask; none at 0.</summary>
    protected float Mask
    {
        get => mask ?? 0;
        set => mask = value;
    }

    /// <summary>The name of the dim mask's node, for a window whose view names its background.</summary>
    protected string MaskName { get; set; } = "windowMask";

    /// <summary>How long the dim mask takes to fade in; at 0 it dims at once.</summary>
    protected float MaskAniTime
    {
        get => maskAniTime ?? 0;
        set => maskAniTime = value;
    }
    protected TouchMode TouchMode { get; set; } = TouchMode.Screen;
    protected WindowAnimation WindowAnimation { get; set; } = WindowAnimation.Scale;
    protected Vector2 StartVec { get; set; } = new(0.98f);
    protected Vector2 EndVec { get; set; } = Vector2.One;
    protected float ScaleAniTime { get; set; } = 0.8f;
    protected Ease ScaleEaseType { get; set; } = Ease.OutElastic;

    /// <summary>The overshoot, or for an elastic curve the amplitude, of the pop.</summary>
    protected float ScaleScope { get; set; } = 2;

    /// <summary>Its place among its siblings; 0 is in front of all.</summary>
    protected int ZOrder { get; set; }

    public override void Init(params object?[] args) => IsInit = true;

    /// <summary>
    /// The group of assets whose skin folder the window is drawn from: most windows' is the window skin of the player's
    /// A/B assignment. Another group, "Skin1" or none ("") is the skin folder of the player's record.
    /// </summary>
    protected virtual string resourceSkin => VkConst.ABStrategyType.ViewSkin;

    // What the window's constructor left open of the dim mask, its layout decides.
    protected override void OnAttach()
    {
        base.OnAttach();
        if (!HasLayout)
            return;
        SkinFrames();
        mask ??= Kit.WindowDim.Opacity;
        maskAniTime ??= Kit.WindowDim.Seconds;
    }

    // The skin folder is looked up at each creation, so a change of the assignment shows in the next window.
    void SkinFrames()
    {
        foreach (var frame in Node.SelfAndDescendants().Where(node => node.Tag == Kit.DialogTag))
            frame.Skinned(resourceSkin, Kit.DialogFrame);
    }

    public void Show(params object?[] args)
    {
        Node.SiblingIndex = ZOrder != 0 ? ZOrder : int.MaxValue;
        if (IsHideOther && TopWindow is { IsDock: false, IsShow: true } other && other.GetType() != GetType())
            other.Close();
        if (WindowType == WindowType.Normal)
        {
            TopWindow = this;
        }
        ChangeTouchMode(TouchMode);
        ChangeMask(Mask);

        var wasShown = IsShow;
        (IsShow, isLeaving) = (true, false);
        OnShow(args);
        if (IsShow && wasShown)
            OnShowFinish();
        else if (IsShow)
            PlayShowAnimation();
        OpenTime = $"{GlobalFuncTime.GetTimeStamp():0}";
    }

    public virtual void Close()
    {
        if (TopWindow == this)
            TopWindow = null;
        if (!IsShow)
            return;
        IsShow = false;
        OnClose();
        // Its opener may have answered by showing it again.
        if (!IsShow)
            PlayHideAnimation();
    }

    /// <summary>Takes a window that failed to open off the screen, without running its hooks.</summary>
    public void Abandon()
    {
        IsShow = false;
        if (TopWindow == this)
            TopWindow = null;
        Release();
    }

    public virtual void OnClickReturnBtn() { }

    public void ChangeTouchMode(TouchMode mode)
    {
        TouchMode = mode;
        if (mode == TouchMode.None)
        {
            touchMask?.SetActive(false);
            return;
        }
        touchMask ??= AddBehind(new Node("touchMask").With(new HitArea()));
        touchMask.SetActive(true);
        touchMask.Size = mode == TouchMode.Screen ? new(TouchMaskSide) : Node.Size;
    }

    public void ChangeMask(float alpha)
    {
        Mask = alpha;
        if (alpha > 0)
            windowMask ??= AddBehind(new Node(MaskName) { Size = Vector2.Max(new(DimMaskSide), Screen.Size) })
                .Add(new Box(Colour.Black.WithAlpha(0)));
        if (alpha <= 0 || MaskAniTime <= 0)
            windowMask?.Colour = windowMask.Colour.WithAlpha(Math.Max(0, alpha));
        else if (!IsShow)
            windowMask?.Colour = windowMask.Colour.WithAlpha(0);
    }

    /// <summary>True for the first way out that asks in each showing, so that a second press or the back key does nothing.</summary>
    protected bool TryLeave()
    {
        var isFirst = IsShow && !isLeaving;
        isLeaving = true;
        return isFirst;
    }

    /// <summary>Receives the parameters of every showing; <c>args.At&lt;int&gt;(0)</c> reads one.</summary>
    protected virtual void OnShow(object?[] args) { }

    protected virtual void OnShowFinish() { }

    /// <summary>Once for each showing, whichever way it was closed: the place to answer its opener.</summary>
    protected virtual void OnClose() { }

    protected virtual void OnHideFinish() { }

    /// <summary>Moves the window in, and then calls <see cref="OnShowFinish"/>.</summary>
    protected virtual void MoveFromLeft() { }

    protected virtual void PlayShowAnimation()
    {
        if (Mask > 0 && MaskAniTime > 0)
            windowMask?.FadeTo(Mask, MaskAniTime);
        tweener = WindowAnimation switch
        {
            WindowAnimation.Scale => Node.Scaled(StartVec.X, StartVec.Y)
                .ScaleTo(EndVec, ScaleAniTime)
                .SetEase(ScaleEaseType, ScaleScope),
            WindowAnimation.Fade => Node.Faded(0).FadeTo(1, ScaleAniTime),
            WindowAnimation.MoveToRight => SlideIn(),
            _ => null,
        };
        if (tweener is not null)
            tweener.OnComplete(OnShowFinish);
        else if (WindowAnimation == WindowAnimation.MoveFromLeft)
            MoveFromLeft();
        else
            OnShowFinish();
    }

    /// <summary>A window that moves out overrides this, and calls it when it has gone.</summary>
    protected virtual void PlayHideAnimation()
    {
        tweener?.Kill();
        OnHideFinish();
        if (AutoRelease)
            Release();
        else
            Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        tweener?.Kill();
        if (TopWindow == this)
            TopWindow = null;
    }

    Tween SlideIn()
    {
        var content =
            Node.Find("content")
            ?? Node.SelfAndDescendants().FirstOrDefault(node => node.Tag == Kit.DialogTag)
            ?? throw new InvalidOperationException($"{Node.Name} has no content to slide in.");
        return content.At(Node.X - Screen.Width, content.Y).MoveXTo(SlideToX, SlideSeconds).SetEase(Ease.OutBack);
    }

    void Release()
    {
        ViewFactory.Instance.RemoveWindow(this);
        Node.Destroy();
    }

    Node AddBehind(Node mask)
    {
        Node.Add(mask).SendToBack();
        return mask;
    }
}

namespace Cubby.Home;

/// <summary>A style's button in the choice window: the piece in that style, on a frame that rises while it is chosen.</summary>
sealed class HouseChooseWindowBtn : Component
{
    const float Raise = 20;
    const float RaiseSeconds = 0.3f;

    Image _image = null!;
    Node _frameTrans = null!;
    Sequence? _frameSeq;
    bool _isChoose;
    Vector2 _startPos;

    /// <summary>The frame that rises while its style is chosen, at which the guide points.</summary>
    public Node FrameTrans => _frameTrans;

    /// <summary>A button bound to a style, which its tap reports.</summary>
    public static HouseChooseWindowBtn Create(int style, Action<int> onClick)
    {
        var button = new HouseChooseWindowBtn();
        Kit.Area(1, 1).Named($"style_{style}").With(button).OnTap(() => onClick(style));
        return button;
    }

    /// <summary>Shows a style's picture, on a button so many pixels square.</summary>
    public void Init(Picture? sprite, float side)
    {
        Node.Sized(side, side);
        _image.Picture = sprite;
        _startPos = _frameTrans.Position;
    }

    /// <summary>Raises the frame, or lowers it when it is raised.</summary>
    public void DoFrameAni()
    {
        _frameSeq ??= Tween
            .Sequence()
            .Append(_frameTrans.MoveTo(_frameTrans.Position + new Vector2(0, Raise), RaiseSeconds))
            .SetKept();
        if (_isChoose)
            _frameSeq.PlayBackward();
        else
        {
            _frameSeq.Rewind();
            _frameSeq.PlayForward();
        }
        _isChoose = !_isChoose;
        _frameTrans.Require<Image>().Show(_isChoose ? "kit/card:green" : "kit/card");
    }

    protected override void OnAttach()
    {
        _frameTrans = Kit.Card(1, 1).Named("_frameTrans").Stretched();
        _frameTrans.With(Kit.Area(1, 1).Named("_image").Stretched(14, 13, 14, 19).With(_image = new()));
        Node.With(_frameTrans);
    }

    // A button put away comes back lowered.
    protected override void OnDisable()
    {
        _frameSeq?.Kill();
        _frameSeq = null;
        _frameTrans.Position = _startPos;
        _frameTrans.Require<Image>().Show("kit/card");
        _isChoose = false;
    }

    protected override void OnDestroy() => _frameSeq?.Kill();
}

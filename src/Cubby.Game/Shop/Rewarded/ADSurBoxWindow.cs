namespace Cubby.Shop;

/// <summary>The surprise box of a level. It pops up, drops beside the bottom bar, and waits there for the win.</summary>
sealed class ADSurBoxWindow : BaseWindow
{
    const float AniTime = 1.2f;
    const string Shake = "UIeffect_luckybox_shake";

    readonly ClipPlayer shake = new(
        new Clip(Shake, 2.4f, loops: true)
            .Track("", ClipChannel.Turn, (0, 0), (0.1f, 9), (0.2f, -9), (0.3f, 6), (0.4f, -4), (0.5f, 0))
            .Track("", ClipChannel.Y, (0, 0), (0.2f, 8), (0.5f, 0))
    );

    Node box = null!;

    public ADSurBoxWindow() =>
        (Mask, TouchMode, WindowType, WindowAnimation) = (0, TouchMode.None, WindowType.Modal, WindowAnimation.None);

    protected override Node Layout() =>
        Kit.Area(96, 96).Named("surprise_box").With(Kit.Picture("ads/surprise_box", 96).With(shake)).Bind(out box);

    protected override void OnShow(object?[] args)
    {
        GameSetting.PlayEffect("Surprisebox_show");
        Effect.PlayOnce("surprise_box_appear", Node);
        var end = GameFacade.InstanceScene?.BottomView.EndTrans.WorldPosition ?? box.WorldPosition;
        Tween
            .Sequence(box)
            .Append(box.MoveWorldYTo(end.Y, AniTime).SetEase(Ease.InBack))
            .Join(box.MoveWorldXTo(end.X, AniTime).SetEase(Ease.InQuart))
            .Join(box.ScaleTo(2, AniTime / 2))
            .Insert(AniTime / 2, box.ScaleTo(1, AniTime / 2))
            .OnComplete(Rest);
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(nameof(ADSurBoxWindow), "onshow");
    }

    protected override void OnShowFinish() => Node.SendToBack();

    // Only now a button: on its way it would take taps that are meant for the board.
    void Rest()
    {
        shake.Play(Shake);
        box.OnTap(OnSurperisedBoxBtn);
    }

    static void OnSurperisedBoxBtn() => ViewFactory.Instance.PopupWindow<ADSurprisedBoxWindow>();
}

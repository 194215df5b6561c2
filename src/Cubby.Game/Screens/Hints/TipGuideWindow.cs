namespace Cubby.Screens;

/// <summary>
/// Lifts a group above the dimming and points at it; a tap on the group is played. Its parameters are the hint, the
/// group's cells, and perhaps the one to point at.
/// </summary>
sealed class TipGuideWindow : BaseWindow
{
    const float ReadingSeconds = 1;
    const float BoardMiddle = -1;
    const float TipDistance = 2.8f;

    GuideTip tip = null!;
    Node hand = null!;
    Const.TipGuideType tipType;
    List<Slot> highGroup = [];
    bool canClose;

    public TipGuideWindow() => (WindowAnimation, ViewName) = (WindowAnimation.None, "tip_guide");

    // The tap area lies above the lifted items, which would otherwise take the tap.
    protected override Node Layout() =>
        new Node("hint")
            .Stretched()
            .OnLayer(Layers.Guide)
            .With(new Button(OnClickCloseBtn) { PressedScale = 1 })
            .With(Kit.View(out tip), Kit.PointingHand().Bind(out hand));

    protected override void OnShow(object?[] args)
    {
        var hint = args.Required<LevelTipGuide>(0);
        (tipType, highGroup) = (hint.TipType, args.Required<List<Slot>>(1));
        var point = (args.At<Slot>(2) ?? highGroup[0]).WorldPosition;
        hand.WorldPosition = point;
        tip.Name("tipTrans", "tipText");
        tip.Say(Word.GetWord(hint.GuideWord), anyTapGoesOn: false);
        // Only its height follows the group; it keeps the middle of the screen.
        tip.Node.WorldPosition = tip.Node.WorldPosition with
        {
            Y = point.Y + (point.Y > BoardMiddle ? -TipDistance : TipDistance),
        };
        tip.Node.PopIn();
        PutGroupOn(Layers.Lifted);
        canClose = false;
        After(ReadingSeconds, () => canClose = true);
        SendNotification(Const.Event.NOTICE_TIP_GUIDE_WINDOW_OPEN, (int)tipType);
    }

    protected override void OnClose()
    {
        PutGroupOn(null);
        SendNotification(Const.Event.NOTICE_TIP_GUIDE_WINDOW_CLOSE, (int)tipType);
    }

    void PutGroupOn(Layer? layer) => highGroup.ForEach(slot => slot.Shape?.SetAllChildLayer(layer));

    void OnClickCloseBtn()
    {
        if (!canClose || !TryLeave())
            return;
        Close();
        if (BoardPointer.SlotUnderPointer() is { } slot && highGroup.Contains(slot))
            GameFacade.InstanceScene?.OnTouchEnd(slot);
    }
}

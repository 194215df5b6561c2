namespace Cubby.Boards;

/// <summary>Turns a finished touch into a tap on a cell, unless a bar, a window or the touch blocker lies over it.</summary>
sealed class BoardPointer(GameLevelScene scene) : Component
{
    /// <summary>The tag of the tutorial's hit areas.</summary>
    public const string GuideTag = "Guide";

    Collider? pressedView;

    static bool IsDialogOpen => ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    public static Slot? SlotUnderPointer() => SlotAmong(Input.Current.HitTest(Input.Current.Position));

    static Slot? SlotAmong(List<Collider> hits) => hits.Find(hit => hit is not HitArea)?.Node.Get<Slot>();

    // One walk of the stage serves both the view over the board and the cell under it: nothing moves between the two.
    protected override void OnUpdate()
    {
        var input = Input.Current;
        if (!input.WasPressed && !input.WasReleased)
            return;
        var hits = input.HitTest(input.Position);
        var view = hits.Find(hit => hit is HitArea);
        if (input.WasPressed)
            pressedView = view;
        else if (view?.Node.Tag != GuideTag && ReachesBoard(view) && SlotAmong(hits) is { } slot)
            scene.OnTouchEnd(Logged(slot));
        else if (view?.Node.Tag == GuideTag && view == pressedView)
            scene.Guidewindow.OnTouchEnd(SlotAmong(hits) is { } guided ? Logged(guided) : null);
    }

    static Slot Logged(Slot slot)
    {
        Log.Info($"Taps cell {slot.X} {slot.Y}");
        return slot;
    }

    // An armed prop is aimed through its own overlay.
    bool ReachesBoard(Collider? view) => view is null ? pressedView is null : scene.IsInPropMode && !IsDialogOpen;
}

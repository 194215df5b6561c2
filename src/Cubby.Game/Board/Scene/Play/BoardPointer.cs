namespace Cubby.Boards;

/// <summary>Turns a finished touch into a tap on a cell, unless a bar, a window or the touch blocker lies over it.</summary>
sealed class BoardPointer(GameLevelScene scene) : Component
{
    /// <summary>The tag of the tutorial's hit areas.</summary>
    public const string GuideTag = "Guide";

    bool canStartRayCast;

    static bool IsDialogOpen => ViewFactory.Instance.OpenWindows.Any(window => window.WindowType == WindowType.Normal);

    protected override void OnUpdate()
    {
        var input = Input.Current;
        if (!input.WasPressed && !input.WasReleased)
            return;
        var hits = input.HitTest(input.Position);
        var view = hits.Find(hit => hit is HitArea);
        if (input.WasPressed)
            canStartRayCast = view is null;
        else if (view?.Node.Tag == GuideTag)
            scene.Guidewindow.OnTouchEnd();
        else if (ReachesBoard(view) && hits.Find(hit => hit is not HitArea)?.Node.Get<Slot>() is { } slot)
            scene.OnTouchEnd(slot);
    }

    // An armed prop is aimed through its own overlay.
    bool ReachesBoard(Collider? view) => view is null ? canStartRayCast : scene.IsInPropMode && !IsDialogOpen;
}

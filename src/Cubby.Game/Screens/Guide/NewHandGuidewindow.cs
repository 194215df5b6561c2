namespace Cubby.Screens;

/// <summary>Plays a level's tutorial. The scene activates its node when that is due.</summary>
// TODO(screens): the steps; hit areas that carry BoardPointer.GuideTag send their taps to OnTouchEnd.
sealed class NewHandGuidewindow : ViewComponent
{
    /// <summary>What the current step waits for.</summary>
    public GuideTwiceEvent NextGuideEvent => GuideTwiceEvent.None;

    public void OnTouchEnd() { }

    /// <summary>A prop's button was pressed: a forced prop step ends by UseHammer, any other by OnTouchEnd.</summary>
    public void OnPropButton() { }

    protected override void OnFirstFrame()
    {
        LevelManager.IsGuide = false;
        GameFacade.InstanceScene?.ReleaseBoard();
        Node.SetActive(false);
    }
}

namespace Cubby.Screens;

/// <summary>Arms and applies the in-level props, and shakes the screen.</summary>
// TODO(screens): the overlay, the props and the shakes.
sealed class GamePropView : ViewComponent
{
    /// <summary>The dim mask and tip bar of prop mode.</summary>
    public Node Overlay { get; } = new Node("overlay").Stretched().Hidden();

    public void SetNowProp(int index) { }

    public void TouchEnd(Slot slot) { }

    public void OnClickPropBtn() => GameFacade.InstanceScene?.SetPropState(false);

    protected override Node Layout() => Overlay;
}

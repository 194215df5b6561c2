namespace Cubby.Frame;

/// <summary>The spinner that a view shows while it waits for the server.</summary>
sealed class NetworkWaiting : ViewComponent
{
    HitArea maskNode = null!;

    public void SetMask(bool swallowsTaps) => maskNode.Enabled = swallowsTaps;

    protected override Node Layout() =>
        new Node("maskNode").Stretched().With(maskNode = new()).With(Kit.Spinner().Named("loadIcon"));
}

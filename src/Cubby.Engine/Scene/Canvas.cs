namespace Cubby.Engine;

/// <summary>
/// The top of a UI tree: a node that covers its camera's view and is 720 x 1280 in its own units, so that UI nodes have
/// world positions like any other.
/// </summary>
public sealed class Canvas : Component
{
    public static Node Create(string name, Layer layer) => new Node(name).OnLayer(layer).With(new Canvas());

    /// <summary>Follows the camera. This happens every frame; call it to use world positions right after moving one.</summary>
    public void Fit()
    {
        var camera = Node.EffectiveCamera;
        Node.Size = Screen.Size;
        Node.SetScale(camera.UnitsPerPixel);
        Node.WorldPosition = camera.Position;
    }

    protected override void OnAttach() => Fit();

    protected override void OnEnable() => Fit();

    protected internal override void OnUpdate() => Fit();

    protected internal override void OnEndOfFrame() => Fit();
}

namespace Cubby.Device;

/// <summary>A dialog of the device's own: above all of the game, in any scene, and first to get the back key.</summary>
abstract class DeviceAlert : ViewComponent
{
    public static void Show(DeviceAlert alert)
    {
        var canvas = Canvas.Create(alert.GetType().Name, Layers.Device);
        canvas.IsPersistent = true;
        Stage.Current.Root.Add(canvas.With(alert));
    }

    public void Dismiss()
    {
        Node.SetActive(false);
        Node.Destroy();
    }

    protected abstract Node Dialog();

    protected virtual void OnBack() { }

    protected void Answer(Action answer)
    {
        Dismiss();
        answer();
    }

    protected sealed override Node Layout() =>
        new Node("mask").Stretched().With(new Box(Colour.Hex(0x1c1230, 0.7f))).With(new HitArea()).With(Dialog());

    protected override void OnEnable() => Input.Current.BackCatchers.Add(OnBack);

    protected override void OnDisable() => Input.Current.BackCatchers.Remove(OnBack);
}

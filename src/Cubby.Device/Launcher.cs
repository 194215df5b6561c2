namespace Cubby.Device;

/// <summary>Sets up a stage with everything the game expects of its device. Both hosts begin here.</summary>
static class Launcher
{
    /// <summary>A stage on which <see cref="GameEntry.Start"/> can be called.</summary>
    public static Stage Prepare(StageOptions options, GameSettings settings)
    {
        Directory.CreateDirectory(settings.DataFolder);
        var stage = new Stage(options);
        stage.Provide(settings);
        // TODO(frame): open the preference store.
        // TODO(net): provide the device's services.
        return stage;
    }
}

namespace Cubby.Device;

/// <summary>Sets up a stage with everything the game expects of its device. Both hosts begin here.</summary>
static class Launcher
{
    /// <summary>A stage on which <see cref="GameEntry.Start"/> can be called.</summary>
    /// <param name="prefs">A store to use instead of the data folder's.</param>
    public static Stage Prepare(StageOptions options, GameSettings settings, PreferenceStore? prefs = null)
    {
        Directory.CreateDirectory(settings.DataFolder);
        prefs ??= PreferenceStore.Open(settings.DataFolder);
        var stage = new Stage(options);
        stage.Provide(settings);
        stage.Provide(prefs);
        // Made now so that timers always step before tweens, whichever the game uses first.
        stage.Provide(new TimerManager());
        // TODO(net): provide the device's services.
        return stage;
    }
}

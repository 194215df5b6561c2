namespace Cubby.Device;

/// <summary>Sets up a stage with everything the game expects of its device. Both hosts begin here.</summary>
static class Launcher
{
    /// <summary>A stage on which <see cref="GameEntry.Start"/> can be called.</summary>
    /// <param name="prefs">A store to use instead of the data folder's.</param>
    public static Stage Prepare(StageOptions options, GameSettings settings, PreferenceStore? prefs = null)
    {
        Directory.CreateDirectory(settings.DataFolder);
        ResourceManager.RegisterSpriteNames();
        prefs ??= PreferenceStore.Open(settings.DataFolder);
        var stage = new Stage(options);
        stage.Provide(settings);
        stage.Provide(prefs);
        // Made now so that timers always step before tweens, whichever the game uses first.
        stage.Provide(new TimerManager());
        ProvideDevice(stage, settings);
        return stage;
    }

    static void ProvideDevice(Stage stage, GameSettings settings)
    {
        var state = new DeviceState(settings.DataFolder);
        var bridge = new DeviceBridge();
        var platform = new DesktopPlatform(settings, state);
        var accounts = new AccountService(settings, state, platform, bridge);
        var crashes = new CrashLog(Records("crashes"));
        stage.Provide<IDeviceBridge>(bridge);
        stage.Provide<IPlatform>(platform);
        stage.Provide<IExpansionFiles>(platform);
        stage.Provide<ICrashReporter>(crashes);
        stage.Provide<IAttribution>(new AttributionLog(Records("attribution"), state));
        stage.Provide<ILocalNotifications>(new NotificationSchedule(state));
        stage.Provide<IDeviceClasses>(new DeviceClasses(settings));

        IDeviceService[] services =
        [
            platform,
            crashes,
            accounts,
            new TestStore(accounts, bridge),
            new CertificationService(),
            stage.Provide(new HouseAds(platform)),
            new BusinessLog(Records("business")),
        ];
        foreach (var service in services)
            service.Register(bridge);

        RecordFile Records(string name) => new(settings.DataFolder, name, stage.Options.Time);
    }
}

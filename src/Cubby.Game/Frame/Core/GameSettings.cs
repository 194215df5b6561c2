namespace Cubby.Frame;

/// <summary>What the host tells the game about this installation. Every value has a working default.</summary>
sealed partial record GameSettings
{
    public static GameSettings Current =>
        Stage.Current.FindService<GameSettings>() ?? Stage.Current.Provide(new GameSettings());

    /// <summary>Where the record, the downloads and the logs are kept.</summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Cubby"
        );

    /// <summary>The game server's http or https address; null plays offline.</summary>
    public Uri? ServerUrl { get; init; }

    /// <summary>The password of the level and configuration packs, shared with whatever builds them.</summary>
    public string PackPassword { get; init; } = "hedgehouse";

    /// <summary>The key of the level files, 16 ASCII characters, shared with whatever packs them.</summary>
    public string LevelKey { get; init; } = "cubby-toy-chest!";

    /// <summary>The initialisation vector that goes with <see cref="LevelKey"/>, also 16 ASCII characters.</summary>
    public string LevelVector { get; init; } = "a-hedgehog-hums.";

    /// <summary>The English name of the device's language.</summary>
    public string SystemLanguage { get; init; } = "English";
}

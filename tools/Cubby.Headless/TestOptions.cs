using Cubby.Server;

namespace Cubby.Headless;

/// <summary>How a headless game begins.</summary>
sealed partial record TestOptions
{
    public long Seed { get; init; } = 1;

    /// <summary>Null uses a new folder, which is deleted with the game, and keeps the preferences in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The device's language: "English", "German" or "Japanese".</summary>
    public string Language { get; init; } = "English";

    /// <summary>A Monday morning.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2030, 3, 4, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The shape of the window that the game is shown in, which the screen takes.</summary>
    public Vector2 WindowSize { get; init; } = Screen.DesignSize;

    /// <summary>Runs the built-in server beside the game, on the same clock.</summary>
    public bool Online { get; init; }

    /// <summary>Changes the built-in server's settings: its segment, its debug users, its computer players.</summary>
    public Func<ServerSettings, ServerSettings> ServerSettings { get; init; } = settings => settings;

    /// <summary>Changes the settings that the game is given.</summary>
    public Func<GameSettings, GameSettings> Settings { get; init; } = settings => settings;
}

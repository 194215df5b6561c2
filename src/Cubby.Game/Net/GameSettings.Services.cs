namespace Cubby.Frame;

// What the device's services know this game by. None is a secret, since every copy of the game holds them.
sealed partial record GameSettings
{
    public string ApplicationId { get; init; } = "games.cubby.puzzle";
    public string AttributionDevKey { get; init; } = "cubbyLocalAttribution1";
    public string CrashReportAppId { get; init; } = "c0bb100001";

    /// <summary>A second hello endpoint, to which the GM console can switch: by default the same server's test hello.</summary>
    public string? TestHello
    {
        get => testHello ?? ServerAddress("/test/game_info");
        init => testHello = value;
    }

    readonly string? testHello;

    /// <summary>The address of a path on the game server; null when playing offline.</summary>
    public string? ServerAddress(string path) => ServerUrl is null ? null : ServerUrl.AbsoluteUri.TrimEnd('/') + path;
}

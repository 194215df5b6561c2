namespace Cubby.Frame;

// The keys keep content from idle eyes; they are no secret, since every copy of the game holds them.
sealed partial record GameSettings
{
    /// <summary>16 ASCII characters; the packer must have used the same.</summary>
    public string BundleKey { get; init; } = "cubby-room-key-1";

    /// <summary>16 ASCII characters; the packer must have used the same.</summary>
    public string BundleVector { get; init; } = "cubby-room-iv-01";

    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromSeconds(30);
    public TimeSpan ManifestTimeout { get; init; } = TimeSpan.FromSeconds(10);
}

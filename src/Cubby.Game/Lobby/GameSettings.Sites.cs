namespace Cubby.Frame;

// The web pages to which the lobby leads. A deployment puts its own hosts in place of these reserved names.
sealed partial record GameSettings
{
    public string StoreSite { get; init; } = "https://store.cubby.example";
    public string FanPage { get; init; } = "https://fans.cubby.example";
    public string TermsSite { get; init; } = "https://terms.cubby.example";
    public string PrivacySite { get; init; } = "https://privacy.cubby.example";

    /// <summary>The game's own page in the store.</summary>
    public string StorePage => $"{StoreSite}/store/apps/details?id={Uri.EscapeDataString(ApplicationId)}";
}

namespace Cubby.Device;

/// <summary>What one of the house's ads says and shows: a tip about the game.</summary>
/// <param name="Name">The stem of its words.</param>
sealed record AdCard(string Name, string Tone, params string[] Icons)
{
    public static readonly IReadOnlyList<AdCard> All =
    [
        new("ad_combine", "blue", "props/rocket", "props/bomb"),
        new("ad_disco", "purple", "props/disco", "props/rocket"),
        new("ad_tools", "orange", "props/hammer", "props/glove", "props/anvil"),
        new("ad_team", "red", "hall/team", "props/heart"),
        new("ad_home", "green", "props/diamond", "kit/home:white"),
    ];

    public string Title => Name + "_title";
    public string Text => Name + "_text";

    /// <summary>The mark that every ad carries.</summary>
    public static Node Mark(float height) =>
        Kit.Picture("kit/pill", height * 3.2f, height)
            .With(Kit.Text("ad_mark", Styles.Light.Sized(height * 0.6f) with { Wrap = false }, height * 2.8f, height));
}

/*
 * Lays out the game's icon, name and version above two buttons, one for the terms and one for the
 * privacy policy.
 */
namespace Cubby.Lobby;

/// <summary>The game's name and version, with the ways to its terms and its privacy policy.</summary>
sealed class HallAboutUsWindow : BaseWindow
{
    public HallAboutUsWindow() => ViewName = "pupop_PrivacyPolicy";

    const string Document = "/agreement_en.html";

    protected override Node Layout() =>
        Kit.Dialog(
            "about_title",
            onClose: Close,
            Kit.Well(
                Kit.Picture("app/icon", 170),
                Kit.Text("Game_Name", Styles.Strong.Sized(44)).Named("label"),
                Kit.Label(Styles.Note, Kit.ContentWidth, text: Word.Format("AU_version", VkConst.Version))
                    .Named("version")
            ),
            Kit.Button("about_terms", ButtonColour.Blue, () => Open(GameSettings.Current.TermsSite), 480, 88),
            Kit.Button("about_privacy", ButtonColour.Blue, () => Open(GameSettings.Current.PrivacySite), 480, 88)
        );

    /// <summary>
    /// Both buttons append the same path, which brings its own leading slash, so only the site
    /// setting tells the terms from the privacy policy. The window closes after the request.
    /// </summary>
    void Open(string site)
    {
        PlatformHelper.OpenUrl(site + Document);
        Close();
    }
}

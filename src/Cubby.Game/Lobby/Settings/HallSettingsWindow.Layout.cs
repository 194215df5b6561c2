/*
 * Builds the settings dialog: a player card, two tabs and two pages that share one area. Building
 * also fills the node fields, through which the window's other methods show the player, slide the
 * switches and change pages. The tabs, their looks and the pages lie in parallel arrays, with the
 * game page at 0 and the other at 1. Layout must therefore run before those methods touch the
 * fields.
 */
namespace Cubby.Lobby;

sealed partial class HallSettingsWindow
{
    const float ButtonHeight = 84;
    const float Gap = 12;

    Portrait portrait = null!;
    Label nameText = null!;
    Label myIdText = null!;
    Node supportRed = null!;
    Node btnCertitle = null!;
    Node[] functions = [];
    Node[] toggles = [];
    Node[] toggleBg = [];
    Node[] tab = [];
    Node[] tab1 = [];

    // Each switch, sounds [0], music [1] and chat [2]: its knob, its track, its words.
    readonly Node[] handle = new Node[3];
    readonly Image[] SwitchImg = new Image[3];
    readonly Label[] SwitchText = new Label[3];

    /// <summary>
    /// Both pages dock at the top of the same area and overlap until OnClickTogglesBtn leaves one
    /// active. Their order must match the words given in Tabs, or a tab would open the wrong page.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            "settings_title",
            onClose: Close,
            PlayerCard(),
            Tabs(),
            Kit.Area(Kit.ContentWidth, 470)
                .With(
                    functions = [
                        GamePage().Named("functions").Docked(Anchor.Top),
                        MorePage().Named("functions").Docked(Anchor.Top),
                    ]
                )
        );

    /// <summary>The two tab selectors, each with its chosen look, its other look and the background it shows unchosen.</summary>
    Node Tabs()
    {
        var row = Kit.Tabs(Kit.ContentWidth, OpenTab, "settings_game", "settings_more");
        toggles = [.. row.Children];
        tab = [.. toggles.Select(toggle => toggle.Require<Toggle>().OnLook!.Named("tab"))];
        toggleBg = [.. toggles.Select(toggle => toggle.Require<Toggle>().OffLook!.Named("toggleBg"))];
        // Taken from the first child of the unchosen look, so this depends on what Kit.Tabs puts
        // there first.
        tab1 = [.. toggleBg.Select(background => background.Children[0].Named("tab1"))];
        return row;
    }

    /// <summary>
    /// The sign is a bare picture name: "globe" becomes "kit/globe:white".
    /// </summary>
    static Node Button(string word, string sign, Action action, ButtonColour colour = ButtonColour.Blue) =>
        Kit.IconButton(word, $"kit/{sign}:white", colour, action, Kit.ContentWidth - 40, ButtonHeight);

    static Node Switch(string word, string sign, Node control) =>
        Kit.Column(4, Kit.Picture($"kit/{sign}:teal", 46), Kit.Text(word, Styles.Heading.Sized(24), 150, 32), control);

    /// <summary>A switch whose knob slides to the side it is on, leaving its words on the other.</summary>
    Node ValueSwitch(int type, Action onTap) =>
        Kit.Picture(greyImg, SwitchWidth, 56)
            .Named(SwitchNames[type])
            .Bind(out SwitchImg[type])
            .With(
                Kit.Label(Styles.Number.Sized(22), 52, 36).Named("SwitchText").Bind(out SwitchText[type]),
                Kit.Picture("kit/knob:paper", 64).Named("handle").Bind(out handle[type])
            )
            .OnTap(onTap);

    /// <summary>
    /// The name and the number get their text from ShowPlayer, at each showing and when the user's
    /// details or the language change.
    /// </summary>
    Node PlayerCard() =>
        Kit.Well(Kit.ContentWidth, 160)
            .With(
                Portrait.Create(132, out portrait).At(-186, 0).OnTap(OnClickPersonalInfoBtn),
                Kit.PlayerText(Styles.Strong.Left(), 270, 48).At(30, 34).Bind(out nameText),
                Kit.Label(Styles.Note.Left(), 270, 36).Named("myIdText").At(30, -34).Bind(out myIdText),
                Kit.RoundButton("pencil", ButtonColour.Green, OnClickPersonalInfoBtn).Named("profile").At(218, 36),
                Kit.RoundButton("list", ButtonColour.Blue, OnClickCopyIdBtn).Named("copy_id").At(218, -36)
            );

    /// <summary>
    /// Music stands first though its index is 1: ValueSwitch binds its parts by index, so the order
    /// on the page is free. Chat takes its own handler, since OnChangeValueSwitch would index
    /// switchBool at 2, past its end.
    /// </summary>
    Node GamePage() =>
        Kit.Column(
            Gap,
            Kit.Row(
                24,
                Switch("settings_music", "music", ValueSwitch(MusicSwitch, () => OnChangeValueSwitch(MusicSwitch))),
                Switch("settings_sound", "sound", ValueSwitch(SoundSwitch, () => OnChangeValueSwitch(SoundSwitch))),
                Switch("settings_chat", "chat", ValueSwitch(ChatSwitch, OnClickChatCtrlBtn))
            ),
            Kit.Area(0, 4),
            Button("settings_account", "person", OnClickSaveProgress, ButtonColour.Green),
            Button("language_title", "globe", OnClickChangeLanguageBtn),
            Button("settings_support", "question", OnClickSupportBtn)
                .With(Kit.RedDot().Named("m_supportRed").At(Anchor.TopRight, -12, -8).Bind(out supportRed))
        );

    /// <summary>
    /// The certification button starts hidden, and appears once an anti-addiction notice arrives
    /// whose "varified" text is "false".
    /// </summary>
    Node MorePage() =>
        Kit.Column(
            Gap,
            Button("album_title", "photo", OnClickPhotoBtn, ButtonColour.Green),
            Button("like_us", "thumb", OnClickFollowBtn).Named("btnFollow"),
            Button("settings_rate", "star", OnClickRateBtn).Named("btnRate"),
            Button("about_title", "info", OnClickAboutbtn),
            Button("certification_title", "check", OnClickCertitlebtn, ButtonColour.Orange)
                .Named("btnCertitle")
                .Hidden()
                .Bind(out btnCertitle)
        );
}

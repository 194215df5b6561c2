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

    protected override Node Layout() =>
        Kit.Dialog(
            "settings_title",
            onClose: Close,
            PlayerCard(),
            Kit.Tabs(Kit.ContentWidth, OnClickTogglesBtn, "settings_game", "settings_more"),
            Kit.Area(Kit.ContentWidth, 470)
                .With(functions = [GamePage().Docked(Anchor.Top), MorePage().Docked(Anchor.Top)])
        );

    static Node Button(string word, string sign, Action action, ButtonColour colour = ButtonColour.Blue) =>
        Kit.IconButton(word, $"kit/{sign}:white", colour, action, Kit.ContentWidth - 40, ButtonHeight);

    static Node Switch(string word, string sign, bool isOn, Action<bool> changed) =>
        Kit.Column(
            4,
            Kit.Picture($"kit/{sign}:teal", 46),
            Kit.Text(word, Styles.Heading.Sized(24), 150, 32),
            Kit.Switch(isOn, changed).Named(sign)
        );

    Node PlayerCard() =>
        Kit.Well(Kit.ContentWidth, 160)
            .With(
                Portrait.Create(132, out portrait).At(-186, 0).OnTap(OnClickPersonalInfoBtn),
                Kit.PlayerText(Styles.Strong.Left(), 270, 48).At(30, 34).Bind(out nameText),
                Kit.Label(Styles.Note.Left(), 270, 36).At(30, -34).Bind(out myIdText),
                Kit.RoundButton("pencil", ButtonColour.Green, OnClickPersonalInfoBtn).Named("profile").At(218, 36),
                Kit.RoundButton("list", ButtonColour.Blue, OnClickCopyIdBtn).Named("copy_id").At(218, -36)
            );

    Node GamePage() =>
        Kit.Column(
            Gap,
            Kit.Row(
                24,
                Switch("settings_music", "music", GameSetting.IsMusic, SwitchMusic),
                Switch("settings_sound", "sound", GameSetting.IsEffect, SwitchSound),
                Switch("settings_chat", "chat", GameSetting.IsChat, OnClickChatCtrlBtn)
            ),
            Kit.Area(0, 4),
            Button("settings_account", "person", () => Open<HallSettingSaveProgressWindow>(), ButtonColour.Green),
            Button("language_title", "globe", () => Open<LanguageUI>()),
            Button("settings_support", "question", OnClickSupportBtn)
                .With(Kit.RedDot().At(Anchor.TopRight, -12, -8).Bind(out supportRed))
        );

    Node MorePage() =>
        Kit.Column(
            Gap,
            Button("album_title", "photo", () => Open<ChapterWindow>("PhotoBtn"), ButtonColour.Green),
            Button("like_us", "thumb", OnClickFollowBtn),
            Button("settings_rate", "star", OnClickRateBtn),
            Button("about_title", "info", () => Open<HallAboutUsWindow>("AboutUsBtn")),
            Button("certification_title", "check", OnClickCertitlebtn, ButtonColour.Orange)
                .Hidden()
                .Bind(out btnCertitle)
        );
}

/*
 * Checks the profile and settings windows by tapping named controls in a TestGame, then reading
 * the models, preferences and logged events that the taps changed. InProfile goes from an online
 * lobby through the settings to the profile, and Rename fills in and confirms the name dialog; the
 * tests of names and photos build on these. Profile edits reach the player model only after save
 * is tapped and the replies are in, so a Wait comes before those assertions. The models are static
 * singletons, so a test starts its game before it reads or changes them.
 */
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class ProfileWindowTests
{
    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>
    /// The caller owns the returned game and must dispose it; Tap hands back the same game, so
    /// calls can be chained.
    /// </summary>
    static TestGame InProfile(string language = "English")
    {
        var game = TestGame.InLobby(options: new() { Online = true, Language = language });
        game.Open<HallSettingsWindow>();
        return game.Tap("profile");
    }

    /// <summary>
    /// Confirms the dialog only: the name stays an unsaved edit of the profile until the caller
    /// taps save.
    /// </summary>
    static TestGame Rename(TestGame game, string name)
    {
        // If no text field is found, the assignment is skipped without an error, and the test goes
        // on with the old name.
        game.Tap("change_name").Stage.Find<TextField>()?.Text = name;
        return game.Tap("ok");
    }

    [Fact]
    public void A_name_a_photo_and_a_confirmed_frame_are_saved_through_the_server()
    {
        using var game = Rename(InProfile(), "Juniper").Tap("head2");
        game.Tap("profile_frame").Tap("frame1").Tap("continue");
        // The second frame is picked but left without continue, so frame 1 stays the chosen one.
        // Save can still be tapped afterwards because this close leaves only the picker.
        game.Tap("profile_frame").Tap("frame2").Tap("PersonalInfoWindow/close").Tap("save").Wait(1);
        Assert.Equal(
            ("Juniper", 2, 1, false),
            (Player.Name, Player.AvatarIndex, Player.AvatarFrameIndex, game.IsOpen<PersonalInfoWindow>())
        );
    }

    // The frames' list waits for the picker. A frame's new mark is cleared for good at once; a photo's only with the
    // catalogue's next save, so a restart brings it back.
    [Fact]
    public void The_frames_are_listed_when_the_picker_opens_and_only_a_frame_s_new_mark_is_stored_at_once()
    {
        using var game = TestGame.InLobby(options: new() { Online = true });
        // Both grants come before the profile opens, so the photo and the frame still have their
        // new marks when they are tapped.
        PersonalInfoModel.Instance.Grant(2, isFrame: false);
        PersonalInfoModel.Instance.Grant(1, isFrame: true);
        game.Open<HallSettingsWindow>();
        game.Tap("profile");
        // The node must exist and be empty; if it were missing, the test would throw rather than
        // pass.
        Assert.Empty(game.Stage.Root.FindDeep("frameContent")!.Children);
        game.Tap("profile_frame").Tap("frame1").Tap("continue").Tap("head2");
        // In memory the photo's mark is already cleared, so the true read after the restart can
        // only come from storage.
        Assert.False(PersonalInfoModel.Instance.Entries(isFrame: false)["2"].GetBool("isNew"));

        game.Restart(killed: true).WaitForLobby();
        var catalogue = PersonalInfoModel.Instance;
        Assert.Equal(
            (true, false),
            (
                catalogue.Entries(isFrame: false)["2"].GetBool("isNew"),
                catalogue.Entries(isFrame: true)["1"].GetBool("isNew")
            )
        );
    }

    // An arrow moves the avatars at once, by a fifth of the way, and the arrow towards an end hides there.
    [Fact]
    public void The_arrows_step_the_avatars_a_fifth_at_once_and_hide_at_the_ends()
    {
        using var game = InProfile();
        var right = game.NodesNamed("rightArrow").Single();
        var list = right.Parent!.GetAllInChildren<ScrollView>().Single();
        // Without an overflow there would be nothing to scroll, and the progress checks below
        // would mean nothing.
        Assert.True(list.MaxOffset > 0);
        game.Tap("rightArrow");
        Assert.Equal((0.2f, true), (MathF.Round(list.Progress, 3), game.NodesNamed("leftArrow").Single().ActiveSelf));
        // Four more steps take the progress from 0.2 to 1; rounding to three decimals absorbs the
        // float error of the sum.
        for (var tap = 0; tap < 4; tap++)
            game.Tap("rightArrow");
        Assert.Equal((1f, false), (MathF.Round(list.Progress, 3), right.ActiveSelf));
        game.Tap("leftArrow");
        Assert.Equal((0.8f, true), (MathF.Round(list.Progress, 3), right.ActiveSelf));
    }

    // The default name shows in the player's language, and a save without an edit keeps it as it shows.
    [Fact]
    public void Saving_the_default_name_unedited_stores_it_as_it_shows()
    {
        using var game = InProfile("German");
        var shown = game.NodesNamed("change_name").Single().Require<Label>().Text;
        game.Tap("save").Wait(1);
        // If the German default were also "Player", the next check could not tell the shown name
        // from the untranslated one.
        Assert.NotEqual("Player", shown);
        Assert.Equal((shown, false), (Player.Name, game.IsOpen<PersonalInfoWindow>()));
    }

    // The name's refusal comes first and tells why; the photo's success after it closes the window.
    [Fact]
    public void A_refused_name_followed_by_a_saved_photo_closes_on_the_later_reply()
    {
        using var game = Rename(InProfile(), "Joanna").Tap("head2");
        // Writing to the label directly goes round the dialog's length check, so the refusal comes
        // from the server after save.
        game.NodesNamed("change_name").Single().Require<Label>().Text = "Longer than the server allows";
        game.Tap("save").Wait(1);
        Assert.Equal(("Player", 2, false), (Player.Name, Player.AvatarIndex, game.IsOpen<PersonalInfoWindow>()));
    }

    // A refusal that comes last leaves the window open, and a second save sends the name again.
    [Fact]
    public void A_refused_name_alone_keeps_the_window_open_and_saving_again_resends_it()
    {
        using var game = InProfile();
        var sent = 0;
        // Counts the rename notices; the listener is registered under this test object, which is
        // what RemoveListener takes to drop it.
        EventManager.Instance.RegisterListener("Notice_profile_change_name", () => sent++, this);
        game.NodesNamed("change_name").Single().Require<Label>().Text = "Longer than the server allows";
        game.Tap("save").Wait(1);
        Assert.True(game.IsOpen<PersonalInfoWindow>());
        game.Tap("save").Wait(1);
        EventManager.Instance.RemoveListener(this);
        Assert.Equal((2, "Player", true), (sent, Player.Name, game.IsOpen<PersonalInfoWindow>()));
    }

    // The server finds banned words however they are written, and its refusal has the banned words' tip.
    [Fact]
    public void A_name_that_only_the_server_finds_unfriendly_is_refused_with_the_same_tip()
    {
        // The dialog lets this spelling through, so the refusal appears only after save.
        using var game = Rename(InProfile(), "fUcKer");
        game.Tap("save").Wait(1);
        Assert.Equal(("Player", true), (Player.Name, game.IsOpen<PersonalInfoWindow>()));
        Assert.Contains(Word.GetWord("Enter_mes_invild"), game.Texts());
    }

    [Theory]
    [InlineData("Jo")]
    [InlineData("Bartholomew")]
    public void A_name_of_the_wrong_length_is_refused(string name)
    {
        // Save is never tapped: the dialog itself refuses 2 and 11 letters, while the 7 of
        // "Juniper" pass.
        using var game = Rename(InProfile(), name);
        Assert.Contains(Word.GetWord("Enter_name_invild"), game.Texts());
    }

    [Fact]
    public void A_switch_of_the_settings_outlasts_a_restart()
    {
        using var game = TestGame.InLobby();
        game.Open<HallSettingsWindow>();
        game.Tap("music").Restart(killed: true).WaitForLobby();
        // The sound switch, left untouched, shows that only the tapped setting changed.
        Assert.Equal((false, true), (GameSetting.IsMusic, GameSetting.IsEffect));
    }

    [Fact]
    public void The_chat_switch_looks_like_the_others_is_kept_when_the_settings_close_and_each_flip_is_logged()
    {
        using var game = TestGame.InLobby();
        game.Open<HallSettingsWindow>();
        var before = Prefs.GetString(VkConst.KEY_GAME_SETTING);
        // Three flips from on end at off, and the wait lets the knob finish its slide before its
        // position is read.
        game.Tap("chat").Tap("chat").Tap("chat").Wait(0.3);
        // The setting has changed in memory while the stored text is still the one from before the
        // taps.
        Assert.Equal((false, before), (GameSetting.IsChat, Prefs.GetString(VkConst.KEY_GAME_SETTING)));
        var toggle = game.NodesNamed("chat").Single();
        var label = toggle.GetInChildren<Label>()!;
        Assert.Equal(
            (-43f, 15f, Word.GetWord("Off"), "kit/track"),
            (toggle.Children[^1].X, label.Node.X, label.Text, Track(toggle))
        );
        // Each event carries the state that its flip led to, hence close, open, close.
        Assert.Equal(
            ["close", "open", "close"],
            game.BiEvents(204681160).Where(e => e.GetString("param_0") == "ChatBtn").Select(e => e.GetString("param_1"))
        );
        game.Tap("HallSettingsWindow/close").Wait(1);
        Assert.Equal(0, Json.Parse(Prefs.GetString(VkConst.KEY_GAME_SETTING)).GetInt("isChat"));
    }

    /// <summary>
    /// For example, music that was off ends with its knob at 43, its words at -13 and an "open"
    /// event.
    /// </summary>
    [Theory]
    [InlineData("music", false, 43f, -13f, "on", "MusicBtn", "open")]
    [InlineData("music", true, -43f, 15f, "Off", "MusicBtn", "close")]
    [InlineData("sound", true, -43f, 15f, "Off", "SoundBtn", "close")]
    public void A_switch_slides_its_knob_to_its_side_and_its_words_to_the_other_and_is_saved_at_once(
        string name,
        bool wasOn,
        float knobX,
        float textX,
        string word,
        string control,
        string state
    )
    {
        using var game = TestGame.InLobby();
        (GameSetting.IsMusic, GameSetting.IsEffect) = (wasOn, wasOn);
        game.Open<HallSettingsWindow>();
        var toggle = game.Wait(0.5).NodesNamed(name).Single();
        // Checking the starting side first proves that the tap moved the knob.
        Assert.Equal(wasOn ? 43 : -43, toggle.Children[^1].X);

        game.Tap(name).Wait(0.3);
        var label = toggle.GetInChildren<Label>()!;
        Assert.Equal((knobX, textX, Word.GetWord(word)), (toggle.Children[^1].X, label.Node.X, label.Text));
        Assert.Equal(wasOn ? "kit/track" : "kit/fill", Track(toggle));
        Assert.Equal(
            [control, state],
            game.BiEvents(204681160)[^1].Members.Take(2).Select(field => field.Value.GetString())
        );
        // Read while the settings are still open: music and sound are stored on the tap, whereas
        // chat waits for the close.
        var saved = Json.Parse(Prefs.GetString(VkConst.KEY_GAME_SETTING));
        Assert.Equal(wasOn ? 0 : 1, saved.GetInt(name == "music" ? "isMusic" : "isEffect"));
    }

    // A switch's track shows greyImg while off and greenImg while on.
    static string Track(Node toggle) => toggle.Require<Image>().Picture!.Name;

    // The settings hear the device's certification news while they are up, and leave no callback behind once gone.
    [Fact]
    public void Closed_settings_leave_nothing_on_the_device_s_bus()
    {
        using var game = TestGame.InLobby();
        var settings = game.Open<HallSettingsWindow>();
        game.Wait(1);
        settings.Close();
        game.Wait(1);
        // The window must be gone before the bus is checked, since it may listen for as long as it
        // is up.
        Assert.True(settings.IsDestroyed);
        // The removal serves as a probe: false means that it found no callback of these settings
        // to remove.
        Assert.False(
            SDKNotificationCenter.DefaultCenter.RemoveEventLisener(SDKEventType.ANTIADDICTION_USERINFO_CHANGE, settings)
        );
    }
}

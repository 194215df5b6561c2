using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class ProfileWindowTests
{
    static UserInfoModel Player => UserInfoModel.Instance;

    static TestGame InProfile(string language = "English")
    {
        var game = TestGame.InLobby(options: new() { Online = true, Language = language });
        game.Open<HallSettingsWindow>();
        return game.Tap("profile");
    }

    static TestGame Rename(TestGame game, string name)
    {
        game.Tap("change_name").Stage.Find<TextField>()?.Text = name;
        return game.Tap("ok");
    }

    [Fact]
    public void A_name_a_photo_and_a_confirmed_frame_are_saved_through_the_server()
    {
        using var game = Rename(InProfile(), "Juniper").Tap("head2");
        game.Tap("profile_frame").Tap("frame1").Tap("continue");
        game.Tap("profile_frame").Tap("frame2").Tap("PersonalInfoWindow/close").Tap("save").Wait(1);
        Assert.Equal(
            ("Juniper", 2, 1, false),
            (Player.Name, Player.AvatarIndex, Player.AvatarFrameIndex, game.IsOpen<PersonalInfoWindow>())
        );
    }

    [Fact]
    public void Saving_without_an_edit_keeps_the_untranslated_name()
    {
        using var game = InProfile("German");
        game.Tap("save").Wait(1);
        Assert.Equal(("Player", false), (Player.Name, game.IsOpen<PersonalInfoWindow>()));
    }

    [Fact]
    public void A_refused_name_keeps_the_window_open_though_the_photo_is_saved()
    {
        using var game = Rename(InProfile(), "Joanna").Tap("head2");
        game.NodesNamed("change_name").Single().Require<Label>().Text = "Longer than the server allows";
        game.Tap("save").Wait(1);
        Assert.Equal(("Player", 2, true), (Player.Name, Player.AvatarIndex, game.IsOpen<PersonalInfoWindow>()));
    }

    [Theory]
    [InlineData("Jo")]
    [InlineData("Bartholomew")]
    public void A_name_of_the_wrong_length_is_refused(string name)
    {
        using var game = Rename(InProfile(), name);
        Assert.Contains(Word.GetWord("Enter_name_invild"), game.Texts());
    }

    [Fact]
    public void A_switch_of_the_settings_outlasts_a_restart()
    {
        using var game = TestGame.InLobby();
        game.Open<HallSettingsWindow>();
        game.Tap("music").Restart(killed: true).WaitForLobby();
        Assert.Equal((false, true), (GameSetting.IsMusic, GameSetting.IsEffect));
    }

    // The settings hear the device's certification news while they are up, and leave no callback behind once gone.
    [Fact]
    public void Closed_settings_leave_nothing_on_the_device_s_bus()
    {
        using var game = TestGame.InLobby();
        var settings = game.Open<HallSettingsWindow>();
        game.Wait(1);
        settings.Close();
        game.Wait(1);
        Assert.True(settings.IsDestroyed);
        Assert.False(
            SDKNotificationCenter.DefaultCenter.RemoveEventLisener(SDKEventType.ANTIADDICTION_USERINFO_CHANGE, settings)
        );
    }
}

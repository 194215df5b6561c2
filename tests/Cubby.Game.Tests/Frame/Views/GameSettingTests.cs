/*
 * Checks the music and effect switches of GameSetting through the state that Audio and the
 * recorded sounds show. That state is static, so each test starts its own game and lets it settle
 * before it looks.
 */
namespace Cubby.Game.Tests;

public sealed class GameSettingTests
{
    [Fact]
    public void The_music_plays_softer_in_the_lobby_than_in_a_level_and_comes_back_at_that_volume()
    {
        // The block ends the lobby game before the level starts.
        using (var lobby = TestGame.InLobby())
        {
            lobby.RunUntilIdle();
            Assert.Equal((VkConst.BACKGROUND_MUSIC, 0.3f), (Audio.Music, Audio.MusicVolume));
            var source = lobby.Stage.Root.Find(MusicSource.NodeName);
            Assert.Equal((true, VkConst.BACKGROUND_MUSIC), (source?.IsPersistent, source?.Require<MusicSource>().Clip));
        }
        using var level = TestGame.InLevel(3);
        Assert.Equal((VkConst.GAMEPLAY_MUSIC, 0.7f), (Audio.Music, Audio.MusicVolume));
        // The music node is persistent, so a second one could pile up at the root when another
        // game starts.
        Assert.Single(level.Stage.Root.Children, node => node.Name == MusicSource.NodeName);
        GameSetting.SetMusicState(false);
        // Switching off is checked after a second, switching on at once.
        level.Wait(1);
        Assert.Null(Audio.Music);
        GameSetting.SetMusicState(true);
        Assert.Equal((VkConst.GAMEPLAY_MUSIC, 0.7f), (Audio.Music, Audio.MusicVolume));
    }

    [Fact]
    public void The_music_fades_to_silence_before_it_stops()
    {
        using var game = TestGame.InLobby();
        game.RunUntilIdle();
        GameSetting.FadeOutClip();
        game.Wait(1);
        Assert.Equal((null, 0f), (Audio.Music, Audio.MusicVolume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_sounds_only_while_the_effects_are_switched_on(bool isEffect)
    {
        using var game = TestGame.InLobby();
        // TakeSounds empties the record, so the later call returns just what came after it.
        game.RunUntilIdle().TakeSounds();
        GameSetting.IsEffect = isEffect;
        GameSetting.PlayEffect("ui_click");
        Assert.Equal(isEffect, game.TakeSounds().Any(sound => sound.EndsWith(" ui_click", StringComparison.Ordinal)));
    }
}

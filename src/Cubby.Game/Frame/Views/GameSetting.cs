/*
 * Keeps three on/off switches in one stored JSON object and plays background music and sound
 * effects by them. Init reads the switches once, and only Save writes them back, so a changed
 * switch is lost on exit unless Save follows. ReplaceClip remembers a clip and passes the current
 * switch to SetMusicState, which plays the clip or fades the music out. The remembered clip, the
 * lobby-or-level flag and the running fade are shared by all the music methods.
 */
namespace Cubby.Frame;

/// <summary>The player's switches for music, sounds and chat, and the playing of what they allow.</summary>
static class GameSetting
{
    internal const float HallVolumeMax = 0.3f;
    internal const float GameVolumeMax = 0.7f;
    const float FadeSeconds = 0.2f;
    const float QuietestVolume = 0.1f;

    static Json? commonSetting;
    static string? clip;
    static bool isHallBg = true;
    static Timer? fade;

    public static bool IsMusic { get; set; } = true;
    public static bool IsEffect { get; set; } = true;
    public static bool IsChat { get; set; } = true;

    static float FullVolume => isHallBg ? HallVolumeMax : GameVolumeMax;

    public static void Init()
    {
        _ = MusicSource.OnStage;
        if (commonSetting is not null)
            return;
        // Anything stored that is not a JSON object gives way to defaults with every switch on.
        commonSetting = Json.TryParse(Prefs.GetString(VkConst.KEY_GAME_SETTING)) is { IsObject: true } stored
            ? stored
            : new Json
            {
                ["timeDiff"] = 0,
                ["isMusic"] = 1,
                ["isEffect"] = 1,
                ["isChat"] = 1,
            };
        IsMusic = commonSetting.GetInt("isMusic") == 1;
        IsEffect = commonSetting.GetInt("isEffect") == 1;
        IsChat = commonSetting.GetInt("isChat") == 1;
    }

    public static void Save()
    {
        // Writes into the object that Init loaded, so its other entries, such as timeDiff, are
        // kept.
        commonSetting ??= new();
        commonSetting["isMusic"] = IsMusic ? 1 : 0;
        commonSetting["isEffect"] = IsEffect ? 1 : 0;
        commonSetting["isChat"] = IsChat ? 1 : 0;
        Prefs.SetString(VkConst.KEY_GAME_SETTING, commonSetting.ToJson());
        Prefs.Flush();
    }

    public static void ReplaceClip(string clipFile)
    {
        Silence();
        // A clip that is neither the lobby's nor the level's keeps the volume of the one before:
        // 0.7 after level music, 0.3 after the lobby's.
        isHallBg = clipFile == VkConst.BACKGROUND_MUSIC || (isHallBg && clipFile != VkConst.GAMEPLAY_MUSIC);
        clip = SkinnedClip(MusicGroup(clipFile), clipFile);
        SetMusicState(IsMusic);
    }

    // The lobby's and the level's music are in the folders that the A/B assignment chooses, any other in the player's.
    static string MusicGroup(string clipFile) =>
        clipFile switch
        {
            VkConst.BACKGROUND_MUSIC => VkConst.ABStrategyType.HallBackgroundMusic,
            VkConst.GAMEPLAY_MUSIC => VkConst.ABStrategyType.LevelBackgroundMusic,
            _ => "",
        };

    // The clip in the group's skin folder; the base skin's where that folder has no such clip.
    static string SkinnedClip(string group, string clipFile) =>
        ShellFacade.Instance.GetSkinLocation(group) + clipFile is var skinned && Audio.Exists(skinned)
            ? skinned
            : clipFile;

    public static void SetMusicState(bool isOn)
    {
        IsMusic = isOn;
        if (!isOn)
            FadeOutClip();
        else if (clip is not null)
        {
            // A fade still running would go on lowering the restarted music and then stop it.
            fade?.Cancel();
            MusicSource.OnStage.Play(clip, FullVolume);
        }
    }

    public static void FadeOutClip()
    {
        if (MusicSource.OnStage.Clip is null)
            return;
        fade?.Cancel();
        fade = Timer.Register(FadeSeconds, StopMusic, Lower);

        static void Lower(float elapsed)
        {
            var source = MusicSource.OnStage;
            // Takes the elapsed share off the volume instead of scaling it, so quieter music ends
            // sooner: 0.1 seconds in, level music is at 0.7 - 0.5 = 0.2, while the lobby's has
            // already passed the 0.1 limit and been silenced.
            source.Volume = FullVolume - MathF.Round(elapsed / FadeSeconds, 1);
            if (source.Volume <= QuietestVolume)
                Silence();
        }
    }

    public static void StopMusic() => MusicSource.OnStage.Stop();

    static void Silence()
    {
        var source = MusicSource.OnStage;
        if (source.Clip is null)
            return;
        source.Volume = 0;
        StopMusic();
    }

    public static void PlayEffect(string clipFile)
    {
        if (IsEffect)
            AndroidAudioPlayer.PlaySound(clipFile);
    }

    public static void StopSound(string clipFile)
    {
        if (IsEffect)
            AndroidAudioPlayer.StopSound(clipFile);
    }
}

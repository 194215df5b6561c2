/*
 * Drives the seams between the game and its device: callbacks that arrive as encoded text, the
 * notification bus that hands them on, the sound pool, the hiding of credentials, outgoing links
 * and the purchase overlay. Most tests make a TestGame, listen on the shared SDKNotificationCenter
 * or call a static entry point, then compare what was heard, shown or written. Where an answer
 * comes through the device, the game must be stepped before the result is read. The bus test
 * builds its own center, so its counts are independent of the shared one.
 */
using System.Text;
using Cubby.Device;

namespace Cubby.Game.Tests;

public sealed class BridgeTests
{
    /// <summary>
    /// The rows fix how the command is chosen: an empty responseCmd falls back to cmd, and a filled
    /// one wins, so the third row raises LOGIN_SUCCESS although cmd says login_fail. A
    /// login_success without a userId, an unknown command and JSON that is no object raise nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"login_failed"}""", SDKEventType.LOGIN_FAIL)]
    [InlineData("""{"responseCmd":"","cmd":"charge_cancel"}""", SDKEventType.CHARGE_CANCEL)]
    [InlineData("""{"responseCmd":"login_success","cmd":"login_fail","userId":"7"}""", SDKEventType.LOGIN_SUCCESS)]
    [InlineData("""{"responseCmd":"login_success"}""", null)]
    [InlineData("""{"responseCmd":"LOGIN_FAIL"}""", null)]
    [InlineData("[1]", null)]
    public void A_callback_raises_the_event_of_its_command(string payload, string? expected)
    {
        using var game = TestGame.Blank().ExpectError("without a user id").ExpectError("err:");
        string? heard = null;
        // Listening to every event in the table makes a wrong event as visible as a missing one.
        // An event listed twice gets two listeners, which does no harm because they only assign.
        foreach (var name in SDKCallback.Table.Values.Select(callback => callback.Event))
            SDKNotificationCenter.DefaultCenter.AddEventLisener(
                name,
                this,
                notification => heard = notification.Message
            );

        // The unreadable text goes first, so the valid callback after it also proves that the
        // bridge still works.
        AndroidSDKInterface.Instance.OnSDKFunctionResponseBack("not Base64!");
        // The payload is percent-escaped, then turned into UTF-8 bytes, then into Base64; the
        // receiver has to undo these in reverse order.
        AndroidSDKInterface.Instance.OnSDKFunctionResponseBack(
            Convert.ToBase64String(Encoding.UTF8.GetBytes(Uri.EscapeDataString(payload)))
        );

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_device_sends_its_callbacks_to_the_bridges_scene_object_by_name_which_outlives_scenes()
    {
        using var game = TestGame.InLobby();
        var heard = 0;
        SDKNotificationCenter.DefaultCenter.AddEventLisener(SDKEventType.Get_GOOLEID_SUCCESS, this, _ => heard++);
        var bridge = game.Stage.Root.Children.Single(node => node.Name == AndroidSDKInterface.ObjectName);

        game.EnterLevel(1).PassBanner();
        SDKInterface.GetGoogleID();
        game.Step();
        Assert.Equal(
            (true, 1),
            (bridge.IsPersistent && bridge.Get<AndroidSDKInterface>() == AndroidSDKInterface.Instance, heard)
        );

        // Under another name the object is no longer the device's address, and a callback finds no one.
        bridge.Name = "elsewhere";
        // The count stays at 1 from the first answer; a second delivery would make it 2.
        game.Stage.FindService<IDeviceBridge>()!.Call("GetGoogleID");
        game.Step();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_first_sound_makes_the_devices_sound_pool_which_lets_five_sounds_sound_at_once()
    {
        using var game = TestGame.Blank();
        game.Stage.Provide(new Mixer());
        // Six sounds are one more than the pool holds, so the last start must push out the oldest.
        var sounds = Audio.Names.Where(name => !name.StartsWith("music/", StringComparison.Ordinal)).Take(6).ToList();
        Assert.Null(AndroidAudioPlayer.SoundCenter);

        AndroidAudioPlayer.PlaySound(sounds[0]);
        var pool = Assert.IsType<AudioCenter>(AndroidAudioPlayer.SoundCenter);
        Assert.Equal((5, game.Stage), (pool.MaxStreams, pool.Activity));
        foreach (var sound in sounds[1..])
            AndroidAudioPlayer.PlaySound(sound);

        Assert.Same(pool, AndroidAudioPlayer.SoundCenter);
        // The pool now holds sounds 1 to 5 in the order they started, and sound 0 must really be
        // silent, not just missing from the list.
        Assert.Equal(sounds[1..], pool.Streams);
        Assert.False(Audio.IsSounding(sounds[0]));
        AndroidAudioPlayer.StopSound(sounds[3]);
        Assert.Equal([sounds[1], sounds[2], sounds[4], sounds[5]], pool.Streams);
    }

    [Fact]
    public void The_bus_chains_a_targets_callbacks_and_delivers_to_those_registered_at_the_start()
    {
        var (bus, other, heard) = (new SDKNotificationCenter(), new object(), "");
        bus.AddEventLisener("x", this, _ => heard += "a");
        bus.AddEventLisener("x", other, _ => heard += "c");
        // The first round gives "abc": both callbacks of this target run before the other's,
        // although c was registered between them, and c is still heard after b removed it. The
        // second round gives "aB", as nothing is left to remove.
        bus.AddEventLisener("x", this, _ => heard += bus.RemoveEventLisener("x", other) ? "b" : "B");

        bus.DispatchEventLisener("x", null, null);
        bus.DispatchEventLisener("x", null, null);

        Assert.Equal("abcaB", heard);
    }

    /// <summary>
    /// The secret stands in a nested object with a comma and an escaped quote inside it, in JSON
    /// held as text within JSON, and in a text cut off before its closing quote. The pattern
    /// matches any piece of it, so half hiding fails too.
    /// </summary>
    [Theory]
    [InlineData("""{"result":{"auth_info":{"authorCode":"s3,cr\"et","userId":4}}}""")]
    [InlineData("""{"text":"{\"session_id\": \"s3cret\"}"}""")]
    [InlineData("""{"token":"s3cret""")]
    public void Credentials_are_hidden_wherever_they_stand(string text) =>
        Assert.DoesNotMatch("s3|cr|et", Credentials.Hide(text));

    [Fact]
    public void Only_web_addresses_open_and_only_crash_tests_run()
    {
        using var game = TestGame.Blank();
        var wasAsked = false;
        SDKNotificationCenter.DefaultCenter.AddEventLisener(
            SDKEventType.Get_GOOLEID_SUCCESS,
            this,
            _ => wasAsked = true
        );

        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "calc.exe", "https://example.org/terms" })
            PlatformHelper.OpenUrl(url);
        // GetGoogleID is a real device function whose answer would set wasAsked, so the flag
        // staying false shows that the name was refused.
        SDKInterface.TryCrashReporterFunction("GetGoogleID");
        SDKInterface.TryCrashReporterFunction("TryNativeCrash");
        game.Step();

        Assert.Equal([new Uri("https://example.org/terms")], game.OpenedPages);
        Assert.False(wasAsked);
        Assert.Single(File.ReadAllLines(Path.Combine(game.DataFolder, "logs", "crashes.jsonl")));
    }

    [Fact]
    public void The_purchase_overlay_offers_a_refresh_and_gives_up_after_126_seconds()
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        SDKWaittingWindows.Instance.Show(SDKWaittingWindows.Charge);

        Assert.False(game.Wait(29).CanTap("btnRefresh"));
        Assert.False(game.Wait(2).Tap("btnRefresh").CanTap("btnRefresh"));
        // The waits add up to 29 + 2 + 93 = 124 seconds, when the overlay must still block, and
        // 3.5 more pass the limit of 126.
        game.Wait(93);
        Assert.True(GameRunningData.Instance.IsWaittingSDK);
        game.Wait(3.5);
        Assert.False(GameRunningData.Instance.IsWaittingSDK);
    }
}

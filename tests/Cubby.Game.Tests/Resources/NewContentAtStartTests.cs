namespace Cubby.Game.Tests;

/// <summary>
/// The start-up download of new rooms, from the address that the last run's rules stored: one try per stored rule,
/// and the game always goes on to its login.
/// </summary>
public sealed class NewContentAtStartTests : IDisposable
{
    const string RoomFile = "Configs/House/fj99.json";
    const string SegmentKey = "layer_info";

    readonly FileServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("""{"gtgen":{"dtgen_url":"URL"},"kept":1}""", true, false, false)]
    [InlineData("""{"gtgen":{"dtgen_url":"URLcut/"},"kept":1}""", false, false, false)]
    [InlineData("""{"gtgen":{"dtgen_url":""},"kept":1}""", false, true, false)]
    [InlineData("""{"gtgen":""", false, false, true)]
    public void The_stored_address_brings_its_rooms_once_and_the_login_follows(
        string record,
        bool isInForce,
        bool keepsRule,
        bool warns
    )
    {
        using var game = TestGame.Start();
        game.PassStartUp();
        ServeRoom();
        Prefs.SetString(SegmentKey, record.Replace("URL", server.Url("")));
        Prefs.Flush();

        // The record is read as the window hands over to the login, before the models come up and keep their own.
        game.ForgetLog();
        game.Restart(killed: true).RunUntil(() => game.LogLines.Contains("Info: LoginScene Start"));
        var stored = Json.TryParse(Prefs.GetString(SegmentKey));
        game.PassStartUp();

        Assert.Equal(isInForce, ResourceManager02.Instance.HasResourceForDtGen(RoomFile));
        if (stored is not null)
            Assert.Equal((keepsRule, 1), (stored["gtgen"] is not null, stored.GetInt("kept")));
        Assert.Equal(warns, game.LogLines.Any(line => line.StartsWith("Warning: dtgen ")));
    }

    void ServeRoom()
    {
        var (info, file) = Bundle.Build("fj99", [(RoomFile, "sofa"u8.ToArray())], new(GameSettings.Current));
        server.Files[info.File] = file;
        server.Files[BundleManifest.FileName] = new BundleManifest([info]).ToBytes();
    }
}

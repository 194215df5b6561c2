/*
 * Puts an enciphered level 12 into the server's data folder while the server is stopped, then
 * starts both again.
 */
using Cubby.Pack;

namespace Cubby.Game.Tests;

public class ServedLevelTests
{
    [Fact]
    public void A_level_in_the_servers_pack_replaces_the_packaged_one()
    {
        using var game = TestGame.Start(new() { Online = true }).PassStartUp().StopServer();
        var folder = Directory.CreateDirectory(
            Path.Combine(game.Server.Settings.DataFolder, "content", "server", "levels")
        );
        var level = LevelSource.Of("moves 77\ngoals red 9\n| . . .\n| . . .", 12);
        File.WriteAllText(Path.Combine(folder.FullName, "0012.txt"), level.Encipher(GameSettings.Current));

        game.StartServer().Restart().PassStartUp();
        // The pack's version is stored once the download is through; entering the level earlier
        // could still find the packaged one.
        game.RunUntil(() => Prefs.GetString(Util_DownloadZip.LevelPackVersionKey) != "");

        Assert.Equal(77, game.EnterLevel(12).Scene.AllMove);
    }
}

/*
 * Runs a game server and its players' data in one temporary folder, so a test can play several
 * devices against the same accounts. Launch starts a game whose folder is named after the device:
 * the same name again finds what that device saved, and a new name starts with an empty folder.
 * The steps added to TestGame drive binding, record pushes and single commands through the game's
 * own singletons, and they assert as they go, so a failing step stops the test there.
 */
using Cubby.Server;

namespace Cubby.Game.Tests;

/// <summary>A server and the data folders of its players, who play one after another.</summary>
sealed class OnlineWorld : IDisposable
{
    /// <summary>
    /// Set before the constructor body runs, which needs it for the server's folder. The name is
    /// unique, so worlds alive at the same time do not share files.
    /// </summary>
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("cubby-world");

    public OnlineWorld() =>
        Server = GameServer.Start(
            ServerSettings.BuiltIn(Folder("server")) with
            {
                FlushesToDisk = false,
            },
            TimeProvider.System,
            (_, _) => { }
        );

    public GameServer Server { get; }

    public string Folder(string name) => Path.Combine(root.FullName, name);

    /// <summary>
    /// The caller owns the game and disposes it before the world. A device must not be called
    /// "server", as that folder is the server's.
    /// </summary>
    public TestGame Launch(string device) =>
        TestGame
            .Start(
                new()
                {
                    DataFolder = Folder(device),
                    Settings = settings => settings with { ServerUrl = Server.Address },
                }
            )
            .PassStartUp();

    public void Dispose()
    {
        // The server stops first, since files it still held open could make the deletion fail.
        Server.Dispose();
        root.Delete(recursive: true);
    }
}

static class OnlineSteps
{
    extension(TestGame game)
    {
        // Leaves the window open so that a test can tap its button; ExpectAccountMessage closes
        // it. The limit of 40 seconds leaves room for a guard that has to run out first.
        public AccountConnectWindow AwaitAccountMessage()
        {
            game.WaitFor<AccountConnectWindow>(limitSeconds: 40).RunUntilIdle(limitSeconds: 3);
            Assert.False(GameRunningData.Instance.IsWaittingSDK);
            return Assert.IsType<AccountConnectWindow>(ViewFactory.Instance.GetWindow<AccountConnectWindow>());
        }

        public TestGame ExpectAccountMessage(VkConst.AccountReturnStatus status)
        {
            var window = game.AwaitAccountMessage();
            Assert.Equal(status, window.Status);
            window.Close();
            return game.Step();
        }

        // Stops where the player has to sign in, so the caller goes on with SignIn.
        public TestGame StartBinding()
        {
            ShellFacade.Instance.BindAccount(VkConst.PlatformType.FACEBOOK);
            return game.Step(2);
        }

        public TestGame Connect(string name) =>
            game.StartBinding().SignIn(name, "acorn-secret").ExpectAccountMessage(VkConst.AccountReturnStatus.success);

        /// <summary>Moves the record on, and pushes it if the link is up.</summary>
        public TestGame ReachLevel(int level)
        {
            UserInfoModel.Instance.Server["currentLevel"] = level;
            UserInfoModel.Instance.Save();
            UserInfoModel.Instance.SyncLocalDataToServer();
            return game.Wait(0.2);
        }

        /// <summary>Sends a command, logging in again if need be, and waits for its reply.</summary>
        public Json Ask(string protocol)
        {
            // Null stands for "no reply yet", so a reply that is itself null would run into the
            // limit of 5 seconds.
            Json? reply = null;
            NetworkManager.Instance.Request(protocol, null, result => reply = result);
            game.RunUntil(() => reply is not null, limitSeconds: 5).RunUntilIdle(limitSeconds: 3);
            return Assert.IsType<Json>(reply);
        }

        public int LevelOnServer() => game.Ask("profile_get_game_info").GetInt("info", "currentLevel");
    }
}

/*
 * Each row gives the game a server of its own, has the next answer to one command lost, and runs
 * the same operation twice. The first try has to end in a failure that the game reports or works
 * around, and the second has to go through. The steps that deal with the account window come from
 * the extension methods on TestGame, while gifts are put straight into the server's database.
 * xUnit builds the class anew for each row, so no row sees another's accounts or gifts; the game
 * is disposed at the end of the method, before the world that serves it.
 */
using static Cubby.Frame.VkConst.AccountReturnStatus;

namespace Cubby.Game.Tests;

/// <summary>What a player tries again after the answer to the first try was lost on a link that stayed up.</summary>
public sealed class LostAnswerTests : IDisposable
{
    const int None = (int)VkConst.UpdateRewardStatus.None;
    const int Received = (int)VkConst.UpdateRewardStatus.Received;
    /// <summary>
    /// A single tap ends this level without a win: it spends the only move, and a board of red and
    /// blue has no green to count towards 99.
    /// </summary>
    const string LastMove = "moves 1; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    readonly OnlineWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The highest id is read in the same Run call as the gift is given, so it is the new gift's as
    /// long as ids grow.
    /// </summary>
    long GiveOnServer(long userId, string type) =>
        world.Server.Run(db =>
        {
            Cubby.Server.Gifts.Give(db, userId, type, []);
            return db.One<long>("SELECT MAX(id) FROM gifts");
        });

    // The first try's answer is lost and its guard gives up; the try after it is sent, and heard as its own.
    [Theory]
    [InlineData("binding", "bind_user")]
    [InlineData("logout", "profile_sync")]
    [InlineData("sale", "profile_sync")]
    [InlineData("update reward", "profile_fetch_gift_success")]
    [InlineData("update reward, bare answers", "profile_fetch_gift_success")]
    public void A_second_try_after_a_lost_answer_is_sent_and_heard(string operation, string protocol)
    {
        using var game = world.Launch("device");
        if (operation == "logout")
            game.Connect("hazel");

        // The loss is set up only after the login above, so the answer that goes missing belongs
        // to the logout and not to the connecting.
        game.LoseNextAnswer(protocol);
        switch (operation)
        {
            case "binding":
                game.StartBinding().SignIn("hazel", "acorn-secret");
                Assert.Equal(failed, game.AwaitAccountMessage().Status);
                // The second try starts from the button of the failure window, which
                // AwaitAccountMessage leaves open.
                game.Tap("pupop_account_connect/btn").Wait(1).SignIn("hazel", "acorn-secret");
                game.ExpectAccountMessage(success);
                Assert.True(UserInfoModel.HasAccount);
                break;
            case "logout":
                ShellFacade.Instance.AccountLogout(VkConst.PlatformType.FACEBOOK);
                Assert.Equal(logoutFailed, game.AwaitAccountMessage().Status);
                game.Tap("pupop_account_connect/btn").ExpectAccountMessage(disconnected);
                Assert.False(UserInfoModel.HasAccount);
                break;
            case "sale":
                // Without the server's word in time, the first offer is the plain one.
                game.EnterLevel(LastMove, 20).PassBanner().TapCell(0, 0).WaitFor<GameNoMovesWindow>().Wait(2);
                game.Tap("close").Wait(2);
                // Closing the offer may lead to one more window before the failure, so the second
                // tap is made only if the failure has not come yet.
                if (!game.IsOpen<GameFailedWindow>())
                    game.Tap("close");
                // The failed scene is kept because HasBegun alone could already hold for it; only
                // a different scene shows that the retry has started.
                var lost = game.WaitFor<GameFailedWindow>().Wait(1).Scene;
                game.Tap("retry").RunUntil(() => GameFacade.InstanceScene is { HasBegun: true } scene && scene != lost);
                game.Step().TapCell(0, 0).WaitFor<GameSaleMovesWindow>();
                break;
            case "update reward":
            case "update reward, bare answers":
                // The answers in the shape that names no gift leave only their order to tell whose they are.
                if (operation.EndsWith("bare answers"))
                    NetworkManager.Instance.RegisterListener(protocol, reply => reply["result"]?.Remove("id"), this);
                var player = UserInfoModel.Instance;
                // The two gifts have different ids but are claimed through the same command, so an
                // answer credited to the wrong claim would show.
                player.Server["update_reward_config"] = new Json
                {
                    ["id"] = GiveOnServer(player.UserId, "app_upgrade"),
                    ["is_receive"] = Received,
                };
                ServerGifts.Of(ServerGifts.FromSupport)["id"] = GiveOnServer(player.UserId, ServerGifts.FromSupport);

                player.UpdateRewardToServer();
                game.Wait(1);
                ServerGifts.MarkClaimed(ServerGifts.FromSupport);
                game.Wait(1);
                // Two claims are out and one answer came. It must confirm the support gift and
                // leave the update reward at Received, its own answer being the lost one.
                Assert.Equal(Received, player.UpdateReward.GetInt("is_receive"));
                Assert.False(ServerGifts.IsUnconfirmed(ServerGifts.FromSupport));

                player.UpdateRewardToServer();
                game.Wait(1);
                // Only the repeated claim, whose answer arrives, brings the reward to None.
                Assert.Equal(None, player.UpdateReward.GetInt("is_receive"));
                break;
        }
    }
}

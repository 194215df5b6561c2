/*
 * Sends a lobby game to the background for five minutes and checks the order of work on its
 * return.
 */
namespace Cubby.Game.Tests;

public sealed class AppListenerTests
{
    [Fact]
    public void A_return_from_the_background_marks_the_reward_reminders_before_it_is_told()
    {
        using var game = TestGame.InLobby();
        // Both reminders start at 0 and the listener reads them as it is told, so (false, 1, 1)
        // proves they were set before the event, not merely by the end.
        Prefs.SetInt("NeedNotifyRewardStar", 0);
        Prefs.SetInt("NeedNotifyRewardMilestone", 0);
        var told = new List<(bool, int, int)>();
        EventManager.Instance.RegisterListener<bool>(
            VkConst.Event.NOTICE_APP_PAUSE,
            paused =>
                told.Add((paused, Prefs.GetInt("NeedNotifyRewardStar"), Prefs.GetInt("NeedNotifyRewardMilestone"))),
            this
        );
        game.Minimise(TimeSpan.FromMinutes(5));
        Assert.Equal([(true, 0, 0), (false, 1, 1)], told);
        Assert.Single(game.Stage.Root.Children, node => node.Name == "AppEventListener");
    }
}

namespace Cubby.Game.Tests;

/// <summary>Dead ends that came of a tap in the moment before a guide.</summary>
public sealed class GuideTimingTests
{
    [Fact]
    public void A_tutorial_step_waits_for_a_window_that_was_opened_before_it()
    {
        using var game = TestGame.InLevel(1).Wait(2);
        var hand = game.Scene.Guidewindow.NowConfig?.HandSlotPos;
        game.Tap(LevelManager.Slots.First(slot => slot.Index == hand).Node.ScreenPosition);
        game.RunUntil(() => !game.Scene.IsGuiding).Back().Wait(5);
        Assert.True(game.CanTap("quit") && !game.Scene.IsGuiding);
        game.Tap("quit_stay").RunUntil(() => game.Scene.IsGuiding);
    }

    // The quit window's question comes before the step; a tap in the moment after it would change what the step shows.
    [Theory]
    [InlineData(11)]
    [InlineData(13)]
    public void A_step_held_back_by_a_window_finds_the_board_and_props_as_they_were(int level)
    {
        using var game = TestGame.InLevel(level).Back().Wait(1).Tap("quit_stay");
        Assert.False(game.CanTap("glove"));
        new LevelBot(game).PlayOn(seed: 1);
    }

    [Fact]
    public void The_guide_to_the_play_button_ends_the_preview()
    {
        using var game = TestGame.InLobby().Tap("preview").Wait(1);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_SHOW_LEVEL_GUIDE);
        game.Tap("play_level").WaitFor<HallGameTipWindow>();
    }
}

namespace Cubby.Game.Tests;

/// <summary>The offers round the last moves: how they come and go.</summary>
public sealed class OutOfMovesTests
{
    const string Board = "moves 9; goals green 99; colours red blue; | rrbb; | rrbb; | bbrr; | bbrr";

    [Fact]
    public void The_last_moves_offer_grows_stays_and_shrinks_away_by_itself()
    {
        using var game = TestGame.InLevel(Board).PassBanner().Settle();
        game.Open<GameLastFiveADMoves>(4, 5, 3);
        Assert.True(game.Wait(5.7).IsOpen<GameLastFiveADMoves>());
        Assert.False(game.Wait(0.2).IsOpen<GameLastFiveADMoves>());
    }

    // Offline, the ad can't start: the tip says so and the offer waits, as it stood, for the player to decline.
    [Fact]
    public void A_press_on_the_last_moves_offer_while_it_grows_freezes_it_at_the_size_it_has_reached()
    {
        using var game = TestGame.InLevel(Board).PassBanner().Settle();
        game.Open<GameLastFiveADMoves>(4, 5, 3);
        var content = game.NodesNamed("pupop_moves_ad/content").Single();
        game.Wait(0.1).Tap("watch_ad");
        var reached = content.Scale;
        Assert.InRange(reached.X, 0.1f, 0.95f);
        Assert.Contains(Word.GetWord("Tips_ads_failed"), game.Step(5).Texts());

        game.Wait(10);
        Assert.Equal((true, reached), (game.IsOpen<GameLastFiveADMoves>(), content.Scale));

        game.Tap("close").Wait(1.1);
        Assert.False(game.IsOpen<GameLastFiveADMoves>());
    }

    // The warning comes down from above on a pink panel, over the goals; the goals stay where they were.
    [Fact]
    public void The_sale_s_warning_drops_on_its_pink_panel_and_the_next_show_puts_the_panel_back()
    {
        using var game = TestGame.InLevel(Board).PassBanner().Settle();
        GameRunningData.Instance.LastGameData.CrownLevel = 2;
        game.Open<GameSaleMovesWindow>();
        game.Wait(1);
        var pinkBg = game.NodesNamed("pinkBg").Single();
        Assert.Equal((650f, false), (pinkBg.Y, game.Shows("CollectAndCrownObj")));

        game.Tap("close").Wait(0.25f);
        Assert.InRange(pinkBg.Y, 153, 649);
        game.Wait(0.3f);
        Assert.Equal((152f, 1f), (pinkBg.Y, game.NodesNamed("CollectAndCrownObj").Single().Scale.X));
        Assert.True(game.Shows("crownNodes[1]") && game.Shows("goal"));
        Assert.False(game.Shows("crownNodes[0]") || game.Shows("CollectObj"));

        ViewFactory.Instance.GetWindow<GameSaleMovesWindow>()!.Close();
        game.Open<GameSaleMovesWindow>();
        game.Wait(1);
        Assert.Equal(650f, game.NodesNamed("pinkBg").Single().Y);
    }

    // The out-of-moves window counts the jelly and bubbles that this level cleared, never those of an earlier one.
    [Fact]
    public void The_sale_s_jelly_and_bubble_totals_start_again_with_each_level()
    {
        using var game = TestGame.InLevel(Board).PassBanner().Settle();
        (NoMovesGoalItem.EliminateJellyCount, NoMovesGoalItem.EliminateBubbleCount) = (4, 7);
        GameFacade.Instance.BackHall();
        game.Wait(1).WaitForLobby().EnterLevel(Board).PassBanner().Settle();
        Assert.Equal(
            ("<color=#E52636>0</color><color=#385686>/3</color>", "<color=#385686>5/5</color>"),
            (NoMovesGoalItem.ProgressText(GoalType.Bubble, 0, 3), NoMovesGoalItem.ProgressText(GoalType.Jelly, 5, 0))
        );
    }
}

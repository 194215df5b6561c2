using static Cubby.Frame.VkConst;

namespace Cubby.Game.Tests;

/// <summary>The team chest, the star match and the leaderboards, against the real server.</summary>
public sealed class TeamEventTests
{
    const int Tuesday = 1;
    const int Friday = 4;

    [Fact]
    public void The_chest_leads_to_a_team_and_is_opened_once_its_stars_are_in()
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday);
        game.Tap("team_chest").Wait(1).Tap("Tchest_find_team").Wait(1);
        Assert.True(game.IsOpen<HallTeamRankingWindow>());

        game.CloseWindows().JoinComputerTeam().PassWindows().Tap("team_chest").Wait(1);
        Assert.Contains(Word.GetWord("Tchest_joining"), game.Texts());
        Assert.DoesNotContain(Word.GetWord("claim"), game.Texts());

        game.Back().Wait(1).BringStars(ActivityKey.TeamChest, 200).Tap("team_chest").Wait(1).Tap("claim");
        game.RunUntil(game.IsOpen<OpenChestWindow>).RelistEvents();
        Assert.False(game.IsOpen<HallTeamChestRankWindow>());
        Assert.Null(TeamChestRecord.Current);
    }

    [Fact]
    public void A_won_match_opens_by_itself_pays_and_leaves_the_lobby()
    {
        using var game = TestGame.WithEvents(level: 40, Friday);
        game.Tap("team_match").Wait(1);
        Assert.True(game.IsOpen<HallTeamMatchStartWindow>());

        game.CloseWindows()
            .JoinComputerTeam()
            .BringStars(ActivityKey.TeamMatch, 900)
            .RelistEvents(daysLater: 3)
            .PassWindows();
        HallTeamMatchBtn.Record?.Remove("endShow");
        ViewComponent.SendNotification(Event.NOTICE_SHOW_WINDOW_TEAM_MATCH);
        var coins = UserInfoModel.Instance.Coins;
        game.Wait(2).Tap("ATT_ed_btn_claim").Wait(3);

        Assert.Equal(coins + 500, UserInfoModel.Instance.Coins);
        Assert.Null(HallTeamMatchBtn.Record);
    }

    [Fact]
    public void Leaderboards_pin_the_own_row_and_are_kept_for_when_the_server_is_gone()
    {
        using var game = TestGame.WithEvents(level: 40).JoinComputerTeam().PassWindows();
        game.Open<HallTeamRankingWindow>();
        game.Tap("Team_tab_leaders").Wait(1).Tap("own_rank").Wait(1);
        Assert.True(game.IsOpen<HallViewTeam>());

        game.Tap("Top_teams").Wait(1).CloseWindows().StopServer().Wait(1).PassWindows().Open<HallTeamRankingWindow>();
        game.Tap("Team_tab_leaders").Tap("Top_teams").Tap("Top_local").Wait(1);
        Assert.Contains(TeamRecord.Own?.Name, game.Texts());
        Assert.Contains(Word.GetWord("Top_score"), game.Texts());
    }
}

/*
 * Changes a team directly on the server and checks that the running game's team record follows,
 * and that founding a team under a taken name is refused. Change makes the edit and sends its
 * TeamNews notice in one server call, then gives the game a second to receive it. Without the
 * notice the client would have no word of the edit.
 */
using Cubby.Server;

namespace Cubby.Game.Tests;

/// <summary>The small changes of a team that the server sends its members, and its refusals of what they write.</summary>
public sealed class TeamNewsTests
{
    const int Level = 30;

    [Fact]
    public void Members_who_come_and_go_are_applied_to_the_team_in_the_servers_order()
    {
        using var game = TestGame
            .InLobby(Level, coins: 500, options: new() { Online = true })
            .CloseWindows()
            .JoinComputerTeam()
            .Tap("team_tab")
            .Wait(1);
        // One member comes and one goes below, so both counts must end at this number.
        var (teamId, before) = (TeamRecord.Own!.Value.Id, TeamRecord.Own!.Value.Members.Count);
        var leaver = TeamRecord.Own!.Value.Members[^1].GetInt64("user_id");

        var newcomer = Change(
            game,
            (db, news) =>
            {
                var id = Users.Create(db, "Newcomer").Id;
                // The high level puts the newcomer in first place, so the others' rankings have to
                // move as well.
                db.Execute("UPDATE users SET level = 5000 WHERE id = @id", new { id });
                Teams.AddMember(db, teamId, id);
                news.TeamChanged(db, teamId, id, id);
                return id;
            }
        );
        Change(
            game,
            (db, news) =>
            {
                Teams.RemoveMember(db, teamId, leaver);
                news.TeamChanged(db, teamId, leaver, leaver);
                return leaver;
            }
        );

        var team = TeamRecord.Own!.Value;
        var first = team.Members[0];
        Assert.Equal(
            (newcomer, "Newcomer", 1),
            (first.GetInt64("user_id"), first.GetString("nickname"), first.GetInt("ranking"))
        );
        Assert.DoesNotContain(team.Members, member => member.GetInt64("user_id") == leaver);
        Assert.Equal((before, before), (team.Members.Count, team.MemberNumber));
        // The rankings must run from 1 without a gap or a repeat after both changes.
        Assert.Equal(Enumerable.Range(1, before), team.Members.Select(member => member.GetInt("ranking")));
        Assert.Contains("Newcomer", game.Tap("Team_tab_members").Wait(1).Texts());
    }

    [Fact]
    public void A_team_name_that_another_team_has_is_refused_with_its_own_tip()
    {
        using var game = TestGame.InLobby(Level, coins: 500, options: new() { Online = true }).CloseWindows();
        // The existing team is called OWLS and the player types Owls, so names that differ only in
        // case count as the same.
        game.Server.Run(db =>
            Teams.Found(
                db,
                new()
                {
                    Name = "OWLS",
                    Badge = "Leaf",
                    LeaderId = Users.Create(db).Id,
                }
            )
        );
        game.Tap("team_tab").Wait(1).Tap("Team_tab_create").Tap("teamName").Type("Owls").Tap("canCreateBtn").Wait(1);

        Assert.Contains(Word.GetWord("Team_name_taken"), game.Texts());
        Assert.Null(TeamRecord.Own);
    }

    static long Change(TestGame game, Func<Transaction, TeamNews, long> change)
    {
        var id = game.Server.Run(db => change(db, game.Server.Get<TeamNews>()));
        game.Wait(1);
        return id;
    }
}

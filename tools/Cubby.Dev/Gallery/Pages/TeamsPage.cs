/*
 * Shows the team window without a server, then plays through joining, founding and running a team
 * against a test server. DrawWaysIn fills in the form for a new team, and DrawOwnTeam starts by
 * sending it, so these two must stay in this order. The other members and the support's answer are
 * written on the server's side, and the client then fetches or awaits them.
 */
using Cubby.Server;

namespace Cubby.Dev;

/// <summary>The team window in each of its states, the windows that it leads to, and the chat with support.</summary>
sealed class TeamsPage : IGalleryPage
{
    const int Level = 120;

    public void Draw(Gallery gallery)
    {
        using (var offline = TestGame.InLobby(Level, options: gallery.Options))
        {
            offline.Open<HallTeamRankingWindow>();
            gallery.Shot(offline.Wait(2), "offline");
        }
        // The with expression makes a copy, so the gallery's own options stay as they are for
        // other pages.
        using var game = TestGame.InLobby(Level, coins: 900, options: gallery.Options with { Online = true });
        game.CloseWindows();
        DrawInvitations(gallery, game);
        DrawWaysIn(gallery, game);
        DrawOwnTeam(gallery, game);

        game.CloseWindows().Open<GmChatView>();
        gallery.Shot(game.Wait(1), "support-empty");
        game.Tap("m_textInputField").Type("My rocket flew off with the sofa.").Tap("m_sendButton").Wait(1);
        game.Server.Run(db => game.Server.Get<SupportChat>().Run(db, ["1", "It will be back after the next level!"]));
        // Two messages are the player's own and the answer, so this waits until both have reached
        // the chat.
        gallery.Shot(game.RunUntil(() => GmChatModel.Instance.list_chatview.Count == 2).Wait(1), "support");
    }

    static void DrawInvitations(Gallery gallery, TestGame game)
    {
        game.Open<HallTeamInviteWindow>();
        gallery.Shot(game.Wait(1), "invite");
        game.CloseWindows();
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TEAM_INVITE_GUIDE);
        gallery.Shot(game.Wait(1.5), "guide");
    }

    static void DrawWaysIn(Gallery gallery, TestGame game)
    {
        game.Open<HallTeamRankingWindow>();
        gallery.Shot(game.Wait(1), "proposals");
        gallery.Shot(game.Tap("btn").Wait(1), "info");
        game.Back().Tap("Team_tab_search").Tap("edit").Type("Clover").Tap("btnSearch");
        gallery.Shot(game.Wait(1), "search");
        gallery.Shot(game.Tap("Team_tab_create").Tap("Team_browse").Wait(1), "badges");
        game.Tap("Crown").Tap("teamName").Type("Hedge Fund").Tap("Description").Type("Friendly, and here every day.");
        gallery.Shot(game.Wait(1), "create");
        // Opens the badges once more under skin 4, then puts skin 1 back for the shots to come.
        UserInfoModel.Instance.Data["skin"] = 4;
        gallery.Shot(game.Tap("Team_browse").Wait(1), "badges-skin4");
        UserInfoModel.Instance.Data["skin"] = 1;
        // Leaves the badges and returns to the filled form, where DrawOwnTeam taps canCreateBtn.
        game.Back();
    }

    static void DrawOwnTeam(Gallery gallery, TestGame game)
    {
        game.Tap("canCreateBtn").Tap("askLives").Tap("chat_text").Type("Welcome, everyone!").Tap("send").Wait(1);
        // Read once: the Id is for adding the mates, and the Tree is shown later beside the other
        // team.
        var team = TeamRecord.Own ?? default;
        game.Server.Run(db => AddMates(db, team.Id));
        // The mates were added in the database only, so the client has to ask for its team again.
        TeamModel.RequestTeam();
        gallery.Shot(game.Wait(1), "chat");
        gallery.Shot(game.Tap("Team_tab_members").Tap("member2").Wait(1), "members");
        gallery.Shot(game.Tap("Team_kick").Wait(1), "kick");
        // Back leaves the question unanswered, so member2 stays in the team.
        gallery.Shot(game.Back().Tap("infoBtn").Wait(1), "own-info");
        gallery.Shot(game.Tap("Team_edit").Wait(1), "edit");
        gallery.Shot(game.Back().Tap("Team_leave").Wait(1), "leave");
        var other = new Json
        {
            ["name"] = "Lucky Clovers",
            ["badge"] = "ireland",
            ["member_number"] = 31,
        };
        game.CloseWindows().Open<HallTeamChangeTeamWindow>(team.Tree, other);
        gallery.Shot(game.Wait(1), "change");
    }

    static bool AddMates(Transaction db, int teamId)
    {
        // Hana writes and Otto asks for lives, both as members. Poppy is only a user with a
        // request to join, which gives the chat a third kind of entry.
        var (hana, otto) = (Users.Create(db, "はな").Id, Users.Create(db, "Otto").Id);
        Teams.AddMember(db, teamId, hana);
        Teams.AddMember(db, teamId, otto);
        TeamMessages.Add(
            db,
            teamId,
            hana,
            TeamMessage.Text,
            "よろしくお願いします！レベル45がむずかしくて、ライフが足りません。"
        );
        LifeRequests.Open(db, teamId, otto);
        TeamMessages.Add(db, teamId, Users.Create(db, "Poppy").Id, TeamMessage.JoinRequest);
        return true;
    }
}

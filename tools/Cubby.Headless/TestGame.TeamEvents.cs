using Cubby.Server;

namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Puts the player into the first of the computer players' teams.</summary>
    public TestGame JoinComputerTeam()
    {
        Server.Run(db =>
        {
            Server.Get<ComputerTeams>().EnsureFounded(db);
            Teams.AddMember(db, teamId: 1, UserInfoModel.Instance.UserId);
            return true;
        });
        TeamModel.RequestTeam();
        return RunUntil(() => TeamRecord.Own is not null).Wait(0.5);
    }

    /// <summary>Books stars for the player's team in the running event of a type, as if levels had been won.</summary>
    public TestGame BringStars(string type, int stars)
    {
        var sn = ActivityInfoModel.Instance.GetData(type).GetString("sn");
        var row = new
        {
            type,
            sn,
            TeamRecord.Own?.Id,
            UserInfoModel.Instance.UserId,
            stars,
        };
        Server.Run(db => db.Execute("REPLACE INTO team_stars VALUES (@type, @sn, @Id, @UserId, @stars)", row));
        return RelistEvents();
    }
}

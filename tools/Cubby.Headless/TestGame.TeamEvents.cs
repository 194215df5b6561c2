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

sealed partial class TestGame
{
    /// <summary>
    /// Taps a control and cuts the link as soon as the server has done what the tap asked, before its answer is read:
    /// as a player whose connection drops at that moment.
    /// </summary>
    public TestGame TapAndLoseTheAnswer(string name, Func<bool> isDone)
    {
        var point = PointOf(name);
        Stage.Input.FeedPress(point);
        Stage.Input.FeedRelease(point);
        for (var frames = 0; !SpinWait.SpinUntil(isDone, 2000); frames++)
            if (frames < 3)
                Step();
            else
                throw new TimeoutException($"The server did not do what '{name}' asked.");
        TCP.Close();
        return this;
    }

    /// <summary>Taps a control of a window, and closes the window once the tap has been sent, before its answer is read.</summary>
    public TestGame TapAndCloseBeforeTheAnswer<T>(string name)
        where T : BaseWindow
    {
        var point = PointOf(name);
        Stage.Input.FeedPress(point);
        Step();
        Stage.Input.FeedRelease(point);
        Step();
        ViewFactory.Instance.OpenWindows.OfType<T>().Single().Close();
        return this;
    }

    /// <summary>Logs in again after a lost link, as the next command that needs the server does.</summary>
    public TestGame Reconnect()
    {
        Wait(11);
        ActivityInfoModel.Instance.ReqNewEvent();
        return RunUntil(TCP.IsConnected).Wait(2);
    }

    /// <summary>The claims of prizes that the server has noted for the player.</summary>
    public int ClaimsOnServer(string type) =>
        Server.Run(db =>
            db.First<int>(
                "SELECT COUNT(*) FROM event_claims WHERE user_id = @UserId AND type = @type",
                new { UserInfoModel.Instance.UserId, type }
            )
        );
}

namespace Cubby.Server;

/// <summary>Lives that other players have sent, until the game fetches them into its inbox.</summary>
sealed class LifeGifts(IPushes pushes) : IService
{
    /// <param name="type">The name of the prop source that the game files the life under.</param>
    public void Send(Transaction db, long senderId, long userId, string type)
    {
        db.Execute(
            "INSERT INTO life_gifts (user_id, sender_id, type) VALUES (@userId, @senderId, @type)",
            new
            {
                userId,
                senderId,
                type,
            }
        );
        pushes.Push(db, userId, "chat_help_lives_notice");
    }

    [Command("profile_lives_gift")]
    static JsonObject Fetch(Call call)
    {
        var lives = call.Db.All<(long SenderId, string Type)>(
            "SELECT sender_id, type FROM life_gifts WHERE user_id = @UserId ORDER BY id",
            new { call.UserId }
        );
        call.Db.Execute("DELETE FROM life_gifts WHERE user_id = @UserId", new { call.UserId });
        var entries = lives.Select(life => new JsonObject
        {
            ["type"] = life.Type,
            ["from_user_info"] = Users.Get(call.Db, life.SenderId).Info(),
        });
        return new() { ["list"] = new JsonArray([.. entries]) };
    }
}

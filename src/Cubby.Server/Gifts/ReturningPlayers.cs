namespace Cubby.Server;

/// <summary>Recognises players who come back after a long time, by server/returning.json.</summary>
sealed class ReturningPlayers(DataFiles files) : IService
{
    readonly Config config = files.Read<Config>("server/returning.json");

    /// <summary>The chest that a user has earned by staying away until now, if any.</summary>
    public string? GiftFor(Transaction db, User user)
    {
        var away = TimeSpan.FromSeconds(db.Seconds - user.SeenAt);
        return config.Gifts.Where(gift => away.TotalDays >= gift.DaysAway).MaxBy(gift => gift.DaysAway)?.Sn;
    }

    /// <summary>"returning" for some days after such a gift, which makes the game ease its levels; else "normal".</summary>
    public string CategoryOf(Call call) =>
        call.Db.First<bool>(
            "SELECT 1 FROM gifts WHERE user_id = @UserId AND type = @type AND created_at > @since",
            new
            {
                call.UserId,
                type = Gifts.Returning,
                since = call.Db.Now.AddDays(-config.DaysAsReturning).ToUnixTimeSeconds(),
            }
        )
            ? "returning"
            : "normal";

    sealed record Config(int DaysAsReturning, Gift[] Gifts);

    sealed record Gift(int DaysAway, string Sn);
}

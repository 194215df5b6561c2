namespace Cubby.Server;

/// <summary>A way to log in. Its id is the one that the device knows and the settings window shows.</summary>
sealed record Account
{
    public long Id { get; init; }

    /// <summary>Null until the account's first bind.</summary>
    public long? UserId { get; init; }

    /// <summary>Null for a guest.</summary>
    public string? Name { get; init; }
    public string? PasswordHash { get; init; }
}

/// <summary>The table of accounts.</summary>
static class Accounts
{
    public static Account? Find(Transaction db, long id) =>
        db.First<Account>("SELECT * FROM accounts WHERE id = @id", new { id });

    public static Account? Named(Transaction db, string name) =>
        db.First<Account>("SELECT * FROM accounts WHERE name_key = @key", new { key = KeyOf(name) });

    /// <summary>The user behind an account id that someone has typed.</summary>
    public static long UserOf(Transaction db, string typedId) =>
        long.TryParse(typedId, out var id) && Find(db, id) is { UserId: { } userId }
            ? userId
            : throw new Refusal(Code.NotFound, $"Nobody plays as {typedId}.");

    /// <summary>A device's guest, which is made the first time.</summary>
    public static Account Guest(Transaction db, string deviceKey)
    {
        var values = new { hash = Secrets.Hash(deviceKey), db.Seconds };
        return db.First<Account>("SELECT * FROM accounts WHERE device_hash = @hash", values)
            ?? db.One<Account>(
                "INSERT INTO accounts (device_hash, created_at) VALUES (@hash, @Seconds) RETURNING *",
                values
            );
    }

    /// <summary>Null when the name is taken.</summary>
    public static Account? Register(Transaction db, string name, string passwordHash) =>
        db.First<Account>(
            """
            INSERT INTO accounts (name, name_key, password_hash, created_at) VALUES (@name, @key, @passwordHash, @Seconds)
            ON CONFLICT DO NOTHING RETURNING *
            """,
            new
            {
                name,
                key = KeyOf(name),
                passwordHash,
                db.Seconds,
            }
        );

    public static void Link(Transaction db, long accountId, long userId) =>
        db.Execute("UPDATE accounts SET user_id = @userId WHERE id = @accountId", new { accountId, userId });

    /// <summary>Takes a user away from its guest account; false when the user is not a guest.</summary>
    public static bool ReleaseGuest(Transaction db, long userId) =>
        db.Execute("UPDATE accounts SET user_id = NULL WHERE user_id = @userId AND name IS NULL", new { userId }) > 0;

    static string KeyOf(string name) => name.ToUpperInvariant();
}

namespace Cubby.Server;

/// <summary>A kind of secret that proves an account for a while.</summary>
sealed record Credential(string Kind, TimeSpan Life)
{
    /// <summary>Kept by the device, to log in without asking the player.</summary>
    public static readonly Credential Token = new("token", TimeSpan.FromDays(180));

    /// <summary>Given at each login, and shown at the bind.</summary>
    public static readonly Credential AuthorCode = new("author_code", TimeSpan.FromDays(1));

    /// <summary>Makes a secret and stores its hash.</summary>
    /// <param name="revokesOthers">Whether the account's earlier secrets of this kind stop proving it.</param>
    public string Issue(Transaction db, long accountId, bool revokesOthers = false)
    {
        var secret = Secrets.New();
        db.Execute(
            "DELETE FROM credentials WHERE account_id = @accountId AND (expires_at <= @Seconds OR kind = @Kind AND @revokesOthers)",
            new
            {
                accountId,
                db.Seconds,
                Kind,
                revokesOthers,
            }
        );
        db.Execute(
            "INSERT INTO credentials (hash, kind, account_id, expires_at) VALUES (@hash, @Kind, @accountId, @end)",
            new
            {
                hash = Secrets.Hash(secret),
                Kind,
                accountId,
                end = EndFrom(db),
            }
        );
        return secret;
    }

    /// <summary>The account that a secret proves, or null when it is unknown or has expired.</summary>
    public Account? Owner(Transaction db, string secret) =>
        db.First<long?>(
            "SELECT account_id FROM credentials WHERE hash = @hash AND kind = @Kind AND expires_at > @Seconds",
            new
            {
                hash = Secrets.Hash(secret),
                Kind,
                db.Seconds,
            }
        )
            is { } accountId
            ? Accounts.Find(db, accountId)
            : null;

    /// <summary>The account that a secret proves, which it proves no longer.</summary>
    public Account? Take(Transaction db, string secret)
    {
        var account = Owner(db, secret);
        db.Execute("DELETE FROM credentials WHERE hash = @hash", new { hash = Secrets.Hash(secret) });
        return account;
    }

    public void Renew(Transaction db, string secret) =>
        db.Execute(
            "UPDATE credentials SET expires_at = @end WHERE hash = @hash",
            new { hash = Secrets.Hash(secret), end = EndFrom(db) }
        );

    long EndFrom(Transaction db) => (db.Now + Life).ToUnixTimeSeconds();
}

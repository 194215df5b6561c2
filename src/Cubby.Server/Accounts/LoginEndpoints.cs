/*
 * Answers the three login routes, each behind a per-address limit on tries. A guest's device key,
 * a stored token, or a name and password is first resolved to an account, and LogIn then builds
 * the same reply for all three, with a fresh author code and a token. Refusals are thrown, not
 * returned. The two limiters are the only state kept here between requests; accounts and
 * credentials live in the database.
 */
using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;

namespace Cubby.Server;

/// <summary>Where the device logs in: as a guest, by a stored token, or by name and password.</summary>
sealed class LoginEndpoints(Database database, ServerSettings settings) : IEndpoints, IDisposable
{
    const int MinDeviceKeyLength = 16;
    const int MinNameLength = 3;
    const int MaxNameLength = 32;
    const int MinPasswordLength = 6;
    const int MaxPasswordLength = 128;

    /// <summary>
    /// Guest and token logins draw on this one allowance, while password tries are counted apart,
    /// so using up one leaves the other untouched.
    /// </summary>
    readonly PartitionedRateLimiter<HttpContext> logins = PerAddress(settings.LoginsPerMinute);
    readonly PartitionedRateLimiter<HttpContext> passwordTries = PerAddress(settings.PasswordTriesPerMinute);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapJson("account/guest", Limited(logins, AsGuest));
        routes.MapJson("account/token", Limited(logins, ByToken));
        routes.MapJson("account/bind", Limited(passwordTries, ByPassword));
    }

    public void Dispose()
    {
        logins.Dispose();
        passwordTries.Dispose();
    }

    Task<JsonObject> AsGuest(IPAddress line, Args args)
    {
        var deviceKey = args.Text("deviceKey");
        if (deviceKey.Length < MinDeviceKeyLength)
            throw Args.Wrong("deviceKey");
        return database.Run(line, db => LogIn(db, Accounts.Guest(db, deviceKey)));
    }

    Task<JsonObject> ByToken(IPAddress line, Args args) =>
        database.Run(
            line,
            db =>
            {
                var token = args.Text("token");
                var account =
                    Credential.Token.Owner(db, token) ?? throw new Refusal(Code.Unauthorised, "TOKEN_EXPIRED_ERROR");
                // Must follow Owner: Renew matches the hash alone, so run first it would revive an
                // expired token.
                Credential.Token.Renew(db, token);
                // Handing the token on makes LogIn return it again instead of issuing another.
                return LogIn(db, account, token);
            }
        );

    async Task<JsonObject> ByPassword(IPAddress line, Args args)
    {
        var type = args.Text("type", fallback: "");
        // The name is trimmed before Prove counts it, so " ab " has two characters and is refused;
        // the password keeps its spaces.
        var account = await Prove(line, args.Text("name", int.MaxValue).Trim(), args.Text("password", int.MaxValue));
        var login = await database.Run(line, db => LogIn(db, account));
        login["type"] = type;
        return login;
    }

    /// <summary>A name that nobody has yet becomes a new account.</summary>
    async Task<Account> Prove(IPAddress line, string name, string password)
    {
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl))
            throw new Refusal(Code.BadRequest, "BAD_NAME");
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw new Refusal(Code.BadRequest, "BAD_PASSWORD");
        // Only the lookup runs in the database; the slow password check and hashing happen between
        // the two runs, so they don't hold up its thread.
        if (await database.Run(line, db => Accounts.Named(db, name)) is { } known)
            return Secrets.IsPassword(password, known.PasswordHash) ? known : throw WrongPassword();
        var hash = Secrets.HashPassword(password);
        // Another request may register the name after the lookup above, so a null here is answered
        // as a wrong password.
        return await database.Run(line, db => Accounts.Register(db, name, hash)) ?? throw WrongPassword();
    }

    static Refusal WrongPassword() => new(Code.Unauthorised, "WRONG_PASSWORD");

    /// <summary>A guest's device keeps one token: a new one ends the others, which a device that was copied could hold.</summary>
    static JsonObject LogIn(Transaction db, Account account, string? token = null) =>
        new()
        {
            ["userId"] = account.Id,
            ["userName"] = account.Name ?? Users.DefaultName,
            ["snsId"] = account.Name is null ? "" : account.Id.ToString(CultureInfo.InvariantCulture),
            ["purl"] = "",
            ["authorCode"] = Credential.AuthorCode.Issue(db, account.Id),
            ["token"] = token ?? Credential.Token.Issue(db, account.Id, revokesOthers: account.Name is null),
        };

    static Func<HttpContext, Args, Task<JsonObject>> Limited(
        PartitionedRateLimiter<HttpContext> limiter,
        Func<IPAddress, Args, Task<JsonObject>> answer
    ) =>
        (context, args) =>
        {
            // Disposing the lease before the answer's task completes gives no permit back: a fixed
            // window counts tries started, not tries in progress.
            using var lease = limiter.AttemptAcquire(context);
            return lease.IsAcquired
                ? answer(Addresses.Of(context.Connection.RemoteIpAddress), args)
                : throw new Refusal(Code.TooFast, "TOO_MANY_TRIES");
        };

    /// <summary>
    /// Each address gets its own window: with perMinute at 10, its eleventh try within a window is
    /// refused at once.
    /// </summary>
    static PartitionedRateLimiter<HttpContext> PerAddress(int perMinute) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
            RateLimitPartition.GetFixedWindowLimiter(
                Addresses.Of(context.Connection.RemoteIpAddress),
                _ => new() { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1) }
            )
        );
}

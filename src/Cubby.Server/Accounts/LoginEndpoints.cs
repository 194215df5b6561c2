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

    Task<JsonObject> AsGuest(Args args)
    {
        var deviceKey = args.Text("deviceKey");
        if (deviceKey.Length < MinDeviceKeyLength)
            throw Args.Wrong("deviceKey");
        return database.Run(db => LogIn(db, Accounts.Guest(db, deviceKey)));
    }

    Task<JsonObject> ByToken(Args args) =>
        database.Run(db =>
        {
            var token = args.Text("token");
            var account = Credential.Token.Owner(db, token) ?? throw new Refusal(Code.Unauthorised, "TOKEN_EXPIRED_ERROR");
            Credential.Token.Renew(db, token);
            return LogIn(db, account, token);
        });

    /// <summary>A name that nobody has yet becomes a new account.</summary>
    async Task<JsonObject> ByPassword(Args args)
    {
        var name = args.Text("name", int.MaxValue).Trim();
        var password = args.Text("password");
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl))
            throw new Refusal(Code.BadRequest, "BAD_NAME");
        if (await database.Run(db => Accounts.Named(db, name)) is { } known)
            return Secrets.IsPassword(password, known.PasswordHash)
                ? await database.Run(db => LogIn(db, known))
                : throw WrongPassword();
        if (password.Length < MinPasswordLength)
            throw new Refusal(Code.BadRequest, "SHORT_PASSWORD");
        var hash = Secrets.HashPassword(password);
        return await database.Run(db => LogIn(db, Accounts.Register(db, name, hash) ?? throw WrongPassword()));
    }

    static Refusal WrongPassword() => new(Code.Unauthorised, "WRONG_PASSWORD");

    static JsonObject LogIn(Transaction db, Account account, string? token = null) =>
        new()
        {
            ["userId"] = account.Id,
            ["userName"] = account.Name ?? Users.DefaultName,
            ["snsId"] = account.Name is null ? "" : account.Id.ToString(CultureInfo.InvariantCulture),
            ["purl"] = "",
            ["authorCode"] = Credential.AuthorCode.Issue(db, account.Id),
            ["token"] = token ?? Credential.Token.Issue(db, account.Id),
        };

    static Func<HttpContext, Args, Task<JsonObject>> Limited(
        PartitionedRateLimiter<HttpContext> limiter,
        Func<Args, Task<JsonObject>> answer
    ) =>
        (context, args) =>
        {
            using var lease = limiter.AttemptAcquire(context);
            return lease.IsAcquired ? answer(args) : throw new Refusal(Code.TooFast, "TOO_MANY_TRIES");
        };

    static PartitionedRateLimiter<HttpContext> PerAddress(int perMinute) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
            RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress ?? IPAddress.None,
                _ => new() { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1) }
            )
        );
}

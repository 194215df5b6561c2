/*
 * Tests accounts against a running server: guests known by device, named accounts, tokens, author
 * codes, sessions and the debug shell. A login comes first, over HTTP, and gives a user id, a
 * token and an author code; binding a socket with it then opens the session that later calls act
 * under. Named makes such a login for an account with a name and password. Time passes only where
 * a test advances the server's clock, and what was stored is read back through a client, the
 * database or the files.
 */
using System.Text;

namespace Cubby.Server.Tests;

public sealed class AccountTests : IDisposable
{
    const string Password = "prickly pear";

    /// <summary>
    /// xunit makes a new instance of the class for each test, so no test sees the accounts or the
    /// clock of another.
    /// </summary>
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_device_is_the_same_guest_after_a_restart()
    {
        var first = await server.Guest("phone");
        await first.Sync(7);
        server.Restart();
        var again = await server.Guest("phone");

        Assert.True((bool)first.Bound.At("is_create"));
        Assert.False((bool)again.Bound.At("is_create"));
        Assert.Equal(first.UserId, again.UserId);
        Assert.Equal(7, await again.StoredLevel());
        // Another device name is another guest, which has no record yet.
        Assert.Null(await (await server.Guest("tablet")).StoredLevel());
    }

    [Fact]
    public async Task A_new_account_takes_the_guest_over_and_a_second_device_gets_its_record()
    {
        var phone = await server.Guest("phone");
        var userId = phone.UserId;
        await phone.Sync(40);
        // The name is new, so the account takes over the phone's guest: the user id stays, and
        // level 40 goes with it.
        Assert.True((bool)await phone.Bind(await Named("Hazel")).At("is_create"));
        Assert.Equal(userId, phone.UserId);

        var tablet = await server.Guest("tablet");
        await tablet.Sync(3);
        // The name is found whatever its case, so the tablet joins Hazel's account instead of
        // making one. Its sync of level 3 afterwards does not lower the stored 40.
        Assert.False((bool)await tablet.Bind(await Named("hazel")).At("is_create"));
        await tablet.Sync(3);

        Assert.Equal(40, await tablet.StoredLevel());
        // The tablet's bind has ended the phone's session, yet the socket still answers a
        // heartbeat, which needs none.
        await phone.Call("profile_get_game_info").Gives(Code.SessionInvalid);
        await phone.Call("heart_beat").Gives(Code.Success);
        // The phone's guest became Hazel's account, so that device now starts empty. The tablet's
        // guest was left as it was, and still holds level 3.
        Assert.Null(await (await server.Guest("phone")).StoredLevel());
        Assert.Equal(3, await (await server.Guest("tablet")).StoredLevel());
    }

    [Fact]
    public async Task A_bind_needs_the_users_own_fresh_author_code_and_the_old_users_session()
    {
        var victim = await server.Guest();
        var thief = await server.Connect();
        var login = await Named("Magpie");
        var (userId, authorCode) = (login["userId"], login["authorCode"]);
        // In order: the right code for another user, a token in place of the code, an old user
        // without a session, and an old user with a guessed session.
        object[] forgeries =
        [
            new { userId = victim.AccountId, authorCode },
            new { userId, authorCode = login["token"] },
            new
            {
                userId,
                authorCode,
                old_user_id = victim.UserId,
            },
            new
            {
                userId,
                authorCode,
                old_user_id = victim.UserId,
                old_session_id = "guess",
            },
        ];
        foreach (var forgery in forgeries)
            await thief.Call("bind_user", forgery).Gives(Code.Unauthorised);
        server.Time.Advance(TimeSpan.FromDays(2));
        await thief.Bind(login).Gives(Code.Unauthorised);

        // The thief's socket was never bound, so naming the victim gives it no session. The
        // victim's own session still works after all this.
        await thief.Call("profile_get_game_info", new { userId = victim.AccountId }).Gives(Code.SessionInvalid);
        await victim.Sync(2);
    }

    [Fact]
    public async Task A_frame_acts_for_the_bound_user_whichever_it_names()
    {
        var (victim, thief) = (await server.Guest(), await server.Guest());
        await victim.Sync(9);

        // Read before the thief syncs level 50, so the empty info shows the thief's own blank
        // record and not the victim's level 9.
        var read = await thief.Call("profile_get_game_info", new { userId = victim.AccountId });
        await thief.Call("profile_sync", new { userId = victim.AccountId, server = new { currentLevel = 50 } });

        Assert.Empty(read.At("info").AsObject());
        Assert.Equal(9, await victim.StoredLevel());
    }

    [Fact]
    public async Task A_token_lasts_while_it_is_used()
    {
        var login = await Named("Hazel");
        // The token is still good 200 days after it was issued, because it was used halfway. The
        // 200 idle days that follow end it, so its life counts from the last use.
        foreach (var days in new[] { 100, 100 })
        {
            server.Time.Advance(TimeSpan.FromDays(days));
            var again = await server.Post("account/token", new { token = login["token"] });
            Assert.Equal((long)login.At("userId"), (long)again.At("userId"));
        }
        server.Time.Advance(TimeSpan.FromDays(200));
        Assert.Equal(
            "TOKEN_EXPIRED_ERROR",
            (string?)await server.Post("account/token", new { token = login["token"] }).At("info")
        );
    }

    [Fact]
    public async Task An_author_code_binds_once_and_a_guests_new_token_ends_the_older_ones()
    {
        var first = await server.Guest("phone");
        var (other, late) = (await server.Connect(), await server.Connect());
        // Guest has already bound with this login, which spent its author code.
        Assert.Equal(401, (int)await other.Bind(first.Login).At("code"));
        var logins = new List<JsonNode>();
        for (var i = 0; i < 5; i++)
            logins.Add(await WireClient.LogInGuest(server.Address, "phone"));

        // Of the five later logins only the last keeps a working token. The oldest one's author
        // code still binds below, so a newer login ends tokens but not unused codes.
        foreach (var login in logins.SkipLast(1))
            Assert.Equal("TOKEN_EXPIRED_ERROR", (string?)await server.Post("account/token", login).At("info"));
        Assert.Equal(first.AccountId, (long)await server.Post("account/token", logins[^1]).At("userId"));
        Assert.Equal(0, (int)await late.Bind(logins[0]).At("code"));
        Assert.Equal(1, server.Server.Run(db => db.One<int>("SELECT COUNT(*) FROM credentials WHERE kind = 'token'")));
    }

    [Fact]
    public async Task Wrong_passwords_are_refused_and_then_held_back()
    {
        // The order of the rows matters: the first makes the account, and all four first tries
        // count, malformed ones too. The fifth is held back although its password is right.
        using var strict = new TestServer(settings => settings with { PasswordTriesPerMinute = 4 });
        (string Name, string Password, string? Info)[] tries =
        [
            ("Hazel", Password, null),
            ("Hazel", "another one", "WRONG_PASSWORD"),
            ("H", Password, "BAD_NAME"),
            ("Holly", "12345", "BAD_PASSWORD"),
            ("Hazel", Password, "TOO_MANY_TRIES"),
        ];
        foreach (var (name, password, info) in tries)
            Assert.Equal(info, (string?)(await strict.Post("account/bind", new { name, password }))["info"]);
    }

    [Fact]
    public async Task No_secret_is_stored_in_the_clear()
    {
        var client = await server.Guest("phone");
        await client.Bind(await Named("Hazel"));
        string[] secrets =
        [
            Password,
            "device phone",
            $"{client.Login.At("token")}",
            $"{client.Login.At("authorCode")}",
            $"{client.Bound.At("session_id")}",
        ];
        // The server is shut down first, so that its data is written out and its files can be
        // read.
        await server.Server.DisposeAsync();

        // Latin-1 turns each byte into one character, so binary files can be searched as text.
        // Finding the name, which is stored openly, proves that the search reaches the stored
        // data; without that, the checks for secrets would also pass on empty files.
        var stored = Encoding.Latin1.GetString([.. Directory.GetFiles(server.Folder).SelectMany(File.ReadAllBytes)]);
        Assert.Contains("Hazel", stored);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task Only_debug_users_reach_the_shell()
    {
        // User 1 is the first guest made, so the tester has to log in before the player.
        using var tested = new TestServer(settings => settings with { DebugUsers = [1] });
        var (tester, player) = (await tested.Guest(), await tested.Guest());
        await tester.Sync(30);

        await player.Call("tool_shell", new { cc = "reset" }).Gives(Code.Forbidden);
        await tester.Call("tool_shell", new { cc = "reset" }).Gives(Code.Success);

        Assert.Equal((true, false), ((bool)tester.Bound.At("is_debug"), (bool)player.Bound.At("is_debug")));
        // The reset has wiped the tester's level 30.
        Assert.Null(await tester.StoredLevel());
    }

    /// <summary>
    /// The same call makes an account or logs in to one, depending on whether the name is known.
    /// The password is the same throughout, so a second call with a name succeeds.
    /// </summary>
    Task<JsonNode> Named(string name) =>
        server.Post(
            "account/bind",
            new
            {
                type = "facebook",
                name,
                password = Password,
            }
        );
}

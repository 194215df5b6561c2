using System.Net.Mail;

namespace Cubby.Server;

/// <summary>
/// The red envelopes, which are off unless red_envelopes.json says otherwise. A balance is worked out from the number of
/// envelopes opened, which the levels won live bound; the game's own figure is never believed. Levels believed in a
/// catch-up, or passed over, earn none: they may have been won offline, but also never played. The server that trusts
/// its one player goes by the level.
/// </summary>
sealed class RedEnvelopes(DataFiles files, Progress progress) : ILevelListener
{
    const double CentsInUnit = 100;
    const int LongestCounters = 2000;

    readonly Terms terms = files.Read<Terms>("server/red_envelopes.json");

    public static double Money(int cents) => cents / CentsInUnit;

    static int Opened(Call call) =>
        call.Db.First<int>("SELECT opened FROM red_envelopes WHERE user_id = @UserId", new { call.UserId });

    static void SetOpened(Call call, int opened) =>
        call.Db.Execute(
            "INSERT INTO red_envelopes (user_id, opened) VALUES (@UserId, @opened) ON CONFLICT DO UPDATE SET opened = @opened",
            new { call.UserId, opened }
        );

    public void OnLevelEnd(Call call, LevelResult result)
    {
        if (result is { IsFirstWin: true, IsLive: true })
            call.Db.Execute(
                """
                INSERT INTO red_envelopes (user_id, levels_won) VALUES (@UserId, 1)
                ON CONFLICT DO UPDATE SET levels_won = levels_won + 1
                """,
                new { call.UserId }
            );
    }

    [Command("redenvelope_get_config")]
    static JsonObject GetCounters(Call call) =>
        new()
        {
            ["config"] =
                call.Db.First<string>("SELECT counters FROM red_envelopes WHERE user_id = @UserId", new { call.UserId })
                ?? "",
        };

    [Command("redenvelope_set_config")]
    static void SetCounters(Call call) =>
        call.Db.Execute(
            "INSERT INTO red_envelopes (user_id, counters) VALUES (@UserId, @text) ON CONFLICT DO UPDATE SET counters = @text",
            new { call.UserId, text = call.Args.Text("config", LongestCounters) }
        );

    [Command("redenvelope_withdraw_log")]
    static JsonObject Log(Call call) =>
        new() { ["list"] = new JsonArray([.. Withdrawals.Of(call).Select(each => each.Entry())]) };

    [Command("redenvelope_status")]
    JsonObject Status(Call call) => new() { ["is_end"] = HasEnded(call) };

    [Command("redenvelope_balance")]
    JsonObject Balance(Call call) => new() { ["qqq"] = Money(CentsLeft(call)) };

    [Command("redenvelope_open")]
    JsonObject Open(Call call)
    {
        var opened = Opened(call);
        if (HasEnded(call) || opened >= Earned(call))
            return new() { ["status"] = false };
        SetOpened(call, opened + 1);
        return new()
        {
            ["status"] = true,
            ["qqq"] = Money(terms.Cents[opened]),
            ["total_qqq"] = Money(CentsLeft(call)),
            ["max_qqq"] = Money(terms.TargetCents),
        };
    }

    /// <summary>A red bag is an envelope that was put aside, so it counts against those earned.</summary>
    [Command("redenvelope_open2")]
    JsonObject OpenBag(Call call) => Open(call);

    [Command("redenvelope_sync")]
    void Sync(Call call)
    {
        if (!HasEnded(call))
            SetOpened(call, Math.Max(Opened(call), Math.Min(call.Args.Int("total"), Earned(call))));
    }

    [Command("redenvelope_withdraw")]
    JsonObject Withdraw(Call call)
    {
        var request = new Withdrawal
        {
            UserId = call.UserId,
            Cents = terms.TargetCents,
            AccountType = call.Args.Text("account_type"),
            Email = call.Args.Line("email", Args.ShortText),
            AskedAt = call.Db.Seconds,
        };
        var isSound = request.AccountType is "paypal" or "amazon" && MailAddress.TryCreate(request.Email, out _);
        if (!isSound || HasEnded(call) || CentsLeft(call) < request.Cents)
            return new() { ["status"] = false };
        Withdrawals.Add(call.Db, request);
        return new() { ["status"] = true, ["is_end"] = true };
    }

    bool HasEnded(Call call) => !terms.IsOn || Withdrawals.Of(call).Count > 0;

    // The first level earns one.
    int Earned(Call call) =>
        Math.Min((int)Math.Ceiling((double)LevelsEarning(call) / terms.LevelsApart), terms.Cents.Length);

    int LevelsEarning(Call call) =>
        progress.IsTrusting
            ? call.User().Level - 1
            : call.Db.First<int>("SELECT levels_won FROM red_envelopes WHERE user_id = @UserId", new { call.UserId });

    int CentsLeft(Call call) => terms.Cents.Take(Opened(call)).Sum() - Withdrawals.Of(call).Sum(each => each.Cents);

    sealed record Terms(bool IsOn, int LevelsApart, int TargetCents, int[] Cents);
}

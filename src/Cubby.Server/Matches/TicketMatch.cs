/*
 * Splits a run's pool of tickets evenly among those who reach its target of wins. Wins arrive
 * through OnLevelEnd, or straight at CountWin from the master match; the first makes the entry,
 * and its points then count up to the target. Listing and Info report how the run stands, and
 * Accept pays the share into the wallet once it is over. All of them go by Current, except Accept,
 * which takes the run that the request names.
 */
namespace Cubby.Server;

/// <summary>A pool of tickets, shared by all who win enough levels while it runs. A player's first win joins it.</summary>
sealed class TicketMatch(
    Calendar calendar,
    MatchEntries entries,
    RuleBook rules,
    ServerSettings settings,
    TicketWallets wallets
) : ITimedEvent, ILevelListener
{
    const string Type = "ticket";
    const int LongestPauseDays = 60;

    // Of the computer players, by a run's end.
    const int ComputersJoining = 240;
    const int ComputersPassing = 39;

    /// <summary>
    /// The client gets these as bare numbers, so they must keep their values. StatusOf gives those
    /// of a current run; Info adds the two "After" ones when there is none.
    /// </summary>
    enum Status
    {
        NoJoin = 1,
        Rank = 2,
        Pass = 3,
        HaveMatchAfter = 4,
        NoMatchAfter = 5,
        Success = 7,
        Fail = 8,
    }

    public JsonObject? Listing(Call call)
    {
        if (!Admits(call) || Current(call) is not { } run)
            return null;
        var record = run.Record();
        record["ticket_status"] = (int)StatusOf(call, run);
        return record;
    }

    public void OnLevelEnd(Call call, LevelResult result)
    {
        if (result.IsFirstWin)
            CountWin(call, result.Level);
    }

    /// <param name="level">The level that was won. The player's own level is already the next one.</param>
    public void CountWin(Call call, int level)
    {
        // Current may be a finished run still to be accepted, and until it is, wins count for no
        // newer one.
        if (!Admits(call, level) || Current(call) is not { } run || run.IsOver(call.Db.Now))
            return;
        // Groups are numbered by COUNT(*) / groupSize + 1, so this size keeps everyone in group 1.
        var entry = MatchEntries.Join(call, run, groupSize: int.MaxValue);
        if (entry.Points < TargetOf(run))
            MatchEntries.Score(call, entry, 1);
    }

    [Command("match_ticket_info")]
    JsonObject Info(Call call)
    {
        var current = Current(call);
        var run = current ?? Next(call);
        var status =
            current is not null ? StatusOf(call, current)
            : run is null ? Status.NoMatchAfter
            : Status.HaveMatchAfter;
        var reply = new JsonObject
        {
            ["status"] = (int)status,
            ["ticket_amount"] = TicketWallets.Balance(call),
            ["exchange_config"] = wallets.Steps(call),
        };
        if (run is null)
            return reply;

        var (joined, passed) = Counts(call, run);
        reply["match_sn"] = run.Sn;
        (reply["match_begin_time"], reply["match_end_time"]) = (
            run.Start.ToUnixTimeSeconds(),
            run.End.ToUnixTimeSeconds()
        );
        (reply["match_ticket_amount"], reply["ticket_amount_per_member"]) = (PoolOf(run), ShareOf(call, run));
        (reply["join_total"], reply["pass_total"]) = (joined, passed);
        (reply["pass_level_num"], reply["pass_progress_num"]) = (
            TargetOf(run),
            MatchEntries.Find(call, run)?.Points ?? 0
        );
        return reply;
    }

    /// <summary>Takes the share of a match that is over, or the news that there is none. A second take adds nothing.</summary>
    [Command("match_ticket_accept")]
    void Accept(Call call) =>
        entries.Claim(
            call,
            Type,
            (run, entry) =>
            {
                // Tickets go to the wallet, so the prize list stays empty. Those who fell short
                // claim too, which lets Current move on.
                if (entry.Points >= TargetOf(run))
                    TicketWallets.Add(call, ShareOf(call, run));
                return [];
            }
        );

    static int TargetOf(EventRun run) => (int?)run.Fields["levels"] ?? 1;

    static int PoolOf(EventRun run) => (int?)run.Fields["pool"] ?? 0;

    static Status StatusOf(Call call, EventRun run)
    {
        if (MatchEntries.Find(call, run) is not { } entry)
            return Status.NoJoin;
        var hasPassed = entry.Points >= TargetOf(run);
        if (run.IsOver(call.Db.Now))
            return hasPassed ? Status.Success : Status.Fail;
        return hasPassed ? Status.Pass : Status.Rank;
    }

    bool Admits(Call call) => Admits(call, call.User().Level);

    bool Admits(Call call, int level) =>
        rules.Group(call, TicketWallets.RuleGroup) is { } rule
        && (bool?)rule["is_open"] == true
        && level >= ((int?)rule["join_level_limit"] ?? 0);

    EventRun? Current(Call call) => entries.Unclaimed(call, Type)?.Run ?? calendar.Running(Type, call.Db.Now);

    /// <summary>
    /// Asks the calendar a day at a time and takes the first run that starts after now; null if
    /// none turns up within the limit.
    /// </summary>
    EventRun? Next(Call call) =>
        Enumerable
            .Range(1, LongestPauseDays)
            .Select(days => calendar.Latest(Type, call.Db.Now.AddDays(days)))
            .FirstOrDefault(run => run?.Start > call.Db.Now);

    /// <summary>
    /// Whole tickets only: a pool of 1000 among 42 gives 23 each, and the rest is dropped. With
    /// nobody passed, it shows the whole pool. The figure shrinks as more pass, and settles at the
    /// run's end, when scoring stops.
    /// </summary>
    int ShareOf(Call call, EventRun run) => PoolOf(run) / Math.Max(1, Counts(call, run).Passed);

    (int Joined, int Passed) Counts(Call call, EventRun run)
    {
        const string count = "SELECT COUNT(*) FROM match_entries WHERE type = @Type AND sn = @Sn AND points >= @least";
        // The part of the run that has gone by, held to 0 for one yet to start and to 1 for one
        // that is over.
        var share = settings.HasComputerPlayers
            ? Math.Clamp((call.Db.Now - run.Start) / (run.End - run.Start), 0, 1)
            : 0;
        // The root makes computer players join early and pass evenly: a quarter of the way in, 120
        // have joined and 9 have passed.
        return (
            People(0) + (int)(ComputersJoining * Math.Sqrt(share)),
            People(TargetOf(run)) + (int)(ComputersPassing * share)
        );

        int People(int least) =>
            call.Db.One<int>(
                count,
                new
                {
                    run.Type,
                    run.Sn,
                    least,
                }
            );
    }
}

using System.Diagnostics;
using System.Net;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Cubby.Server;

/// <summary>
/// Runs all work on one thread, piece after piece, so that no two commands ever interleave. The pieces that queue up
/// while the disk is busy share the next commit. Each address waits in a line of its own, and the lines take turns by the
/// time that they have used.
/// </summary>
sealed class Database : IService, IDisposable
{
    const int MaxBatch = 128;

    // Work that comes meanwhile waits for the commit, so a batch ends after this long even while more waits.
    static readonly TimeSpan BatchTime = TimeSpan.FromMilliseconds(10);

    /// <summary>The line of the server's own work, and of whatever names no address.</summary>
    static readonly IPAddress OwnLine = IPAddress.None;

    readonly FairQueue<IJob> jobs = new();
    readonly SqliteConnection connection;
    readonly TimeProvider time;
    readonly Thread thread;

    // The line of the job that runs or finishes, on the database's thread.
    IPAddress? running;

    public Database(ServerSettings settings, TimeProvider time)
    {
        DefaultTypeMap.MatchNamesWithUnderscores = true;
        Directory.CreateDirectory(settings.DataFolder);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(settings.DataFolder, "server.db"),
            ForeignKeys = true,
            Pooling = false,
        };
        this.time = time;
        connection = new(source.ConnectionString);
        connection.Open();
        connection.Execute(settings.FlushesToDisk ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = OFF");
        connection.Execute("PRAGMA journal_mode = WAL");
        Migrations.Apply(connection);
        thread = new(Work) { Name = "Database", IsBackground = true };
        thread.Start();
    }

    interface IJob
    {
        /// <summary>The line that it waited in, where the work that it leaves for later waits too.</summary>
        IPAddress Line { get; }

        void Run(Transaction db);
        void Finish();
        void Fail(Exception error);
    }

    /// <summary>Gives the work's result once it is committed. If the work throws, nothing of it is kept.</summary>
    public Task<T> Run<T>(Func<Transaction, T> work) => Run(OwnLine, work);

    /// <summary>Work for a client, which waits in the line of its address (<see cref="Addresses.Of"/>).</summary>
    public Task<T> Run<T>(IPAddress line, Func<Transaction, T> work)
    {
        var job = new Job<T>(line, work);
        jobs.Add(line, job);
        return job.Task;
    }

    /// <summary>
    /// Queues the next step of long work behind the work that waits, in the line of the work that asks. Once the server
    /// is stopping it is dropped.
    /// </summary>
    public Task Later(Action<Transaction> work)
    {
        try
        {
            return Run(
                running ?? OwnLine,
                db =>
                {
                    work(db);
                    return true;
                }
            );
        }
        catch (InvalidOperationException) when (jobs.IsComplete)
        {
            return Task.CompletedTask;
        }
    }

    public void Dispose()
    {
        jobs.Complete();
        thread.Join();
        connection.Dispose();
    }

    void Work()
    {
        while (jobs.Take(out var first))
        {
            List<IJob> batch = [first];
            try
            {
                Commit(batch).ForEach(Finish);
            }
            catch (SqliteException error)
            {
                jobs.Charge(TimeSpan.Zero);
                batch.ForEach(job => job.Fail(error));
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    connection.Execute("ROLLBACK");
            }
        }
    }

    /// <summary>Runs the first job of the batch and then those that wait, each taken as the last is done.</summary>
    List<IJob> Commit(List<IJob> batch)
    {
        var clock = Stopwatch.StartNew();
        connection.Execute("BEGIN IMMEDIATE");
        List<IJob> succeeded = [];
        if (TryRun(batch[0]))
            succeeded.Add(batch[0]);
        while (batch.Count < MaxBatch && clock.Elapsed < BatchTime && jobs.TryTake(out var next))
        {
            batch.Add(next);
            if (TryRun(next))
                succeeded.Add(next);
        }
        connection.Execute("COMMIT");
        return succeeded;
    }

    // What a job does once it is committed may leave work for later, as its command may.
    void Finish(IJob job)
    {
        running = job.Line;
        job.Finish();
        running = null;
    }

    bool TryRun(IJob job)
    {
        var started = Stopwatch.GetTimestamp();
        running = job.Line;
        try
        {
            return TryRunAlone(job);
        }
        finally
        {
            running = null;
            jobs.Charge(Stopwatch.GetElapsedTime(started));
        }
    }

    bool TryRunAlone(IJob job)
    {
        connection.Execute("SAVEPOINT job");
        try
        {
            job.Run(new(connection, time.GetUtcNow()));
            connection.Execute("RELEASE job");
            return true;
        }
        catch (Exception error)
        {
            job.Fail(error);
            connection.Execute("ROLLBACK TO job; RELEASE job");
            return false;
        }
    }

    sealed class Job<T>(IPAddress line, Func<Transaction, T> work)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously),
            IJob
    {
        public IPAddress Line => line;

        Action? finish;

        public void Run(Transaction db)
        {
            var result = work(db);
            finish = () =>
            {
                db.Committed();
                SetResult(result);
            };
        }

        public void Finish()
        {
            try
            {
                finish?.Invoke();
            }
            catch (Exception error)
            {
                Fail(error);
            }
        }

        public void Fail(Exception error) => TrySetException(error);
    }
}

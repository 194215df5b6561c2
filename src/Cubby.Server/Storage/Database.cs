using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Cubby.Server;

/// <summary>
/// Runs all work on one thread, piece after piece, so that no two commands ever interleave. The pieces that queue up
/// while the disk is busy share the next commit.
/// </summary>
sealed class Database : IService, IDisposable
{
    const int MaxBatch = 128;

    readonly BlockingCollection<IJob> jobs = [];
    readonly SqliteConnection connection;
    readonly TimeProvider time;
    readonly Thread thread;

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
        void Run(Transaction db);
        void Finish();
        void Fail(Exception error);
    }

    /// <summary>Gives the work's result once it is committed. If the work throws, nothing of it is kept.</summary>
    public Task<T> Run<T>(Func<Transaction, T> work)
    {
        var job = new Job<T>(work);
        jobs.Add(job);
        return job.Task;
    }

    /// <summary>Queues the next step of long work behind the work that waits. Once the server is stopping it is dropped.</summary>
    public Task Later(Action<Transaction> work)
    {
        try
        {
            return Run(db =>
            {
                work(db);
                return true;
            });
        }
        catch (InvalidOperationException) when (jobs.IsAddingCompleted)
        {
            return Task.CompletedTask;
        }
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
        connection.Dispose();
    }

    void Work()
    {
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            List<IJob> batch = [first];
            while (batch.Count < MaxBatch && jobs.TryTake(out var next))
                batch.Add(next);
            try
            {
                Commit(batch).ForEach(job => job.Finish());
            }
            catch (SqliteException error)
            {
                batch.ForEach(job => job.Fail(error));
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    connection.Execute("ROLLBACK");
            }
        }
    }

    List<IJob> Commit(List<IJob> batch)
    {
        connection.Execute("BEGIN IMMEDIATE");
        var succeeded = batch.FindAll(TryRun);
        connection.Execute("COMMIT");
        return succeeded;
    }

    bool TryRun(IJob job)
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

    sealed class Job<T>(Func<Transaction, T> work)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously),
            IJob
    {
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

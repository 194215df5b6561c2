using System.Data;
using Dapper;

namespace Cubby.Server;

/// <summary>
/// One piece of work on the database: all of it is kept, or none. No other work runs meanwhile. Rows map to records by
/// column name, without the underscores; whole numbers arrive as <see cref="long"/>.
/// </summary>
sealed class Transaction(IDbConnection connection, DateTimeOffset now)
{
    readonly List<Action> afterCommit = [];

    public DateTimeOffset Now => now;

    /// <summary>Seconds since 1970, which is how the tables keep times.</summary>
    public long Seconds => now.ToUnixTimeSeconds();

    /// <summary>The rows that the work has changed so far, which is what it costs its sender.</summary>
    public int RowsWritten { get; private set; }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? values = null)
    {
        var changed = connection.Execute(sql, values);
        RowsWritten += changed;
        return changed;
    }

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    /// <summary>The first row, which must exist.</summary>
    public T One<T>(string sql, object? values = null) => connection.QueryFirst<T>(sql, values);

    /// <summary>Puts off whatever others could see until the work is safely stored.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    public void Committed() => afterCommit.ForEach(action => action());
}

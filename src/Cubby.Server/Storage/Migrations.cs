/*
 * Runs the assembly's embedded .sql scripts that the migrations table doesn't name yet, all in one
 * transaction, so that a script that throws leaves neither its own changes nor those of the
 * scripts before it.
 */
using System.Data;
using Dapper;

namespace Cubby.Server;

/// <summary>Brings the schema up to date with the project's numbered .sql files. Each runs once, in order of name.</summary>
static class Migrations
{
    public static void Apply(IDbConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        connection.Execute("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        var applied = connection.Query<string>("SELECT name FROM migrations");
        var assembly = typeof(Migrations).Assembly;
        var names = assembly.GetManifestResourceNames().Where(name => name.EndsWith(".sql", StringComparison.Ordinal));
        // Ordinal order compares characters, so 10.sql would run before 2.sql: numbers need
        // leading zeros.
        foreach (var name in names.Except(applied).Order(StringComparer.Ordinal))
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(name) ?? Stream.Null);
            connection.Execute(script.ReadToEnd());
            connection.Execute("INSERT INTO migrations (name) VALUES (@name)", new { name });
        }
        transaction.Commit();
    }
}

/*
 * Keeps the preferences in one SQLite table and holds an exclusive lock on their folder for as
 * long as the object lives. The constructor takes the lock, then loads every row into Loaded; a
 * file found damaged is copied aside and replaced by an empty one. PreferenceStore works on that
 * dictionary from then on and hands back batches of changes through TryWrite. Values are stored as
 * text beside their type's name, so Write and Decode must agree on both.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cubby.Engine;

/// <summary>The preference store's SQLite file, and the lock that keeps a second copy of the game away from it.</summary>
sealed class PreferenceFile : IDisposable
{
    public const string Name = "preferences.db";

    const int SqliteError = 1;
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    readonly string path;
    readonly FileStream folderLock;
    readonly SqliteConnection connection;

    public PreferenceFile(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, Name);
        // Taken before the database is touched, so a second copy fails here and never reaches the
        // recovery that deletes files.
        folderLock = TakeLock(folder);
        // Without pooling, closing the connection really lets go of the file, which SetAside needs
        // before it deletes it.
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Loaded = LoadOrStartAfresh();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A constructor that throws leaves the caller nothing to dispose, so the lock must be
            // released here.
            Dispose();
            throw new IOException($"The saved game in {path} can't be opened: {error.Message}", error);
        }
    }

    /// <summary>What the file held when it was opened.</summary>
    public Dictionary<string, object> Loaded { get; }

    /// <summary>Writes all of the changes or none. A null value removes its key.</summary>
    public bool TryWrite(Dictionary<string, object?> changes)
    {
        try
        {
            // Leaving this scope without a commit rolls back. PreferenceStore marks the keys as
            // changed again when the result is false.
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in changes)
                Write(key, value);
            transaction.Commit();
            return true;
        }
        catch (SqliteException error)
        {
            Log.Error($"The game could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        // The database closes before the lock goes, so the next copy can't open it while this one
        // still has it.
        connection.Dispose();
        folderLock.Dispose();
    }

    // The system drops the lock with the process, so a killed game leaves none behind.
    static FileStream TakeLock(string folder)
    {
        var lockPath = Path.Combine(folder, "running.lock");
        try
        {
            return new(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(lockPath))
        {
            throw new IOException($"Another copy of the game is already using {folder}.", error);
        }
    }

    /// <summary>
    /// Other SQLite errors, such as a busy or full disk, don't count as damage: they reach the
    /// constructor and leave the file in place.
    /// </summary>
    static bool IsDamage(Exception error) =>
        error
            is SqliteException { SqliteErrorCode: SqliteError or SqliteCorrupt or SqliteNotADatabase }
                or InvalidDataException;

    /// <summary>
    /// "Int32" with "12" gives 12, but with "1.5" it throws, and one such row gets the whole file
    /// set aside.
    /// </summary>
    static object Decode(string? kind, string? text) =>
        kind switch
        {
            nameof(String) when text is not null => text,
            nameof(Int32) when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            nameof(Single) when float.TryParse(text, CultureInfo.InvariantCulture, out var real) => real,
            _ => throw new InvalidDataException("A stored value is not of its kind."),
        };

    Dictionary<string, object> LoadOrStartAfresh()
    {
        try
        {
            return Load();
        }
        catch (Exception error) when (IsDamage(error))
        {
            // SetAside runs while this message is built, so the file is already gone when Load
            // starts a new one.
            Log.Error($"The saved game was damaged ({error.Message}) and is kept as {SetAside()}.");
            return Load();
        }
    }

    Dictionary<string, object> Load()
    {
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "PRAGMA integrity_check";
        // A sound file answers with the single row "ok"; otherwise the first problem found becomes
        // the error's message.
        if (command.ExecuteScalar() is var verdict and not "ok")
            throw new InvalidDataException($"{verdict}");

        command.CommandText = "SELECT key, kind, value FROM preferences";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
            values[$"{rows[0]}"] = Decode(rows[1] as string, rows[2] as string);
        return values;
    }

    string SetAside()
    {
        // If .damaged1 exists, .damaged2 is taken, so earlier copies are kept.
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged{number}")
            .First(name => !File.Exists(name));

        // Copied before closing, which would fold the journal into the damaged file and delete it.
        string[] suffixes = ["", "-wal"];
        foreach (var suffix in suffixes.Where(suffix => File.Exists(path + suffix)))
            File.Copy(path + suffix, aside + suffix, overwrite: true);
        connection.Close();
        // The order is -shm, -wal, then the database, so an interruption can't leave an old
        // journal beside a new database.
        foreach (var suffix in suffixes.Append("-shm").Reverse())
            File.Delete(path + suffix);
        return aside;
    }

    void Write(string key, object? value)
    {
        // CreateCommand joins the connection's open transaction, which makes this part of
        // TryWrite's batch.
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$key", key);
        if (value is null)
        {
            command.CommandText = "DELETE FROM preferences WHERE key = $key";
        }
        else
        {
            command.CommandText = "INSERT OR REPLACE INTO preferences VALUES ($key, $kind, $value)";
            // 1.5f is stored as "Single" and "1.5", whatever decimal sign the machine uses. A type
            // that Decode doesn't know would fail the next load.
            command.Parameters.AddWithValue("$kind", value.GetType().Name);
            command.Parameters.AddWithValue("$value", Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        command.ExecuteNonQuery();
    }
}

namespace Cubby.Engine;

/// <summary>
/// Texts, ints and floats by key. Reads come from memory; a worker writes the changes, in transactions, so that a kill
/// at any moment leaves the store as it was at some earlier one.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    readonly Dictionary<string, object> values = [];
    readonly HashSet<string> changed = [];
    readonly Lock memoryGate = new();
    readonly Lock fileGate = new();
    readonly SecretBox secrets = new();
    PreferenceFile? file;
    bool isWriteQueued;
    int holds;

    /// <summary>A store in memory only. Disposing it loses nothing, so a test can hand it to one game after another.</summary>
    public PreferenceStore() { }

    PreferenceStore(PreferenceFile file, SecretBox secrets) =>
        (this.file, values, this.secrets) = (file, file.Loaded, secrets);

    internal SecretBox Secrets => secrets;

    /// <summary>A string, int or float; null for a missing key, and to remove one.</summary>
    internal object? this[string key]
    {
        get
        {
            lock (memoryGate)
                return values.GetValueOrDefault(key);
        }
        set
        {
            lock (memoryGate)
            {
                if (Equals(value, values.GetValueOrDefault(key)))
                    return;
                if (value is null)
                    values.Remove(key);
                else
                    values[key] = value;
                NoteChange(key);
            }
        }
    }

    /// <summary>Opens the store of a data folder, and holds the folder until it is disposed.</summary>
    /// <exception cref="IOException">Another copy of the game has the folder, or the store can't be opened.</exception>
    public static PreferenceStore Open(string folder)
    {
        var file = new PreferenceFile(folder);
        try
        {
            return new(file, SecretBox.Open(Path.Combine(folder, "secrets.key")));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Writes the changes now. Those that fail are logged, and tried again with the next write.</summary>
    public void Flush() => Write(isHeldBack: false);

    void Write(bool isHeldBack)
    {
        lock (fileGate)
        {
            var changes = TakeChanges(isHeldBack);
            if (changes.Count == 0 || file?.TryWrite(changes) != false)
                return;
            lock (memoryGate)
                changed.UnionWith(changes.Keys);
        }
    }

    /// <summary>
    /// Runs writes that must land in one transaction: the worker takes none of the changes until they are all made. A
    /// <see cref="Flush"/> within them writes what has been changed so far.
    /// </summary>
    public void Together(Action writes)
    {
        lock (memoryGate)
            holds++;
        try
        {
            writes();
        }
        finally
        {
            lock (memoryGate)
            {
                holds--;
                QueueWrite();
            }
        }
    }

    public void Dispose()
    {
        lock (fileGate)
        {
            Flush();
            file?.Dispose();
            file = null;
        }
    }

    internal string GetSecret(string key) => this[key] is string locked ? secrets.Unlock(locked) ?? "" : "";

    internal void SetSecret(string key, string value) => this[key] = value == "" ? "" : secrets.Lock(value);

    internal void Clear()
    {
        lock (memoryGate)
        {
            foreach (var key in values.Keys)
                NoteChange(key);
            values.Clear();
        }
    }

    void NoteChange(string key)
    {
        if (file is null)
            return;
        changed.Add(key);
        QueueWrite();
    }

    void QueueWrite()
    {
        if (file is not null && holds == 0 && changed.Count > 0 && !isWriteQueued)
            isWriteQueued = ThreadPool.QueueUserWorkItem(_ => WriteUnlessHeld());
    }

    // A write queued before a group of writes began takes nothing of it: the group's end queues another.
    void WriteUnlessHeld() => Write(isHeldBack: true);

    Dictionary<string, object?> TakeChanges(bool isHeldBack)
    {
        lock (memoryGate)
        {
            if (isHeldBack && holds > 0)
            {
                isWriteQueued = false;
                return [];
            }
            var changes = changed.ToDictionary(key => key, values.GetValueOrDefault);
            changed.Clear();
            isWriteQueued = false;
            return changes;
        }
    }
}

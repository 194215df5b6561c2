namespace Cubby.Engine;

/// <summary>The running stage's preference store. A key that is missing, or holds another type, gives the fallback.</summary>
public static class Prefs
{
    // A stage whose host opened no store forgets everything when it ends.
    static PreferenceStore Store => Stage.Current.Service<PreferenceStore>();

    /// <summary>Enciphers a credential that is stored within a larger text.</summary>
    public static string Lock(string secret) => Store.Secrets.Lock(secret);

    /// <summary>The credential behind a result of <see cref="Lock"/>; empty for any other text.</summary>
    public static string Unlock(string locked) => Store.Secrets.Unlock(locked) ?? "";

    public static bool HasKey(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Store[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] as float? ?? fallback;

    /// <summary>A credential; empty when there is none or it can't be read any more.</summary>
    public static string GetSecret(string key) => Store.GetSecret(key);

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = value;

    /// <summary>Stores a credential, enciphered with a key that only this user can read.</summary>
    public static void SetSecret(string key, string value) => Store.SetSecret(key, value);

    public static void DeleteKey(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Runs writes that must reach the disk together or not at all, as a prize and the mark that it was paid.</summary>
    public static void Together(Action writes) => Store.Together(writes);

    /// <summary>Waits until every change is on disk. Changes get there by themselves, and at pause and quit.</summary>
    public static void Flush() => Store.Flush();
}

using System.Security.Cryptography;

namespace Cubby.Device;

/// <summary>What the device remembers apart from the game's preferences, so that clearing those leaves it the same device.</summary>
sealed class DeviceState(string folder)
{
    const int GuestKeyDigits = 64;

    public Json Data => field ??= Read();

    /// <summary>The credential of this data folder's guest account.</summary>
    public string GuestKey => field ??= ReadGuestKey();

    string FilePath => Path.Combine(folder, "device.json");

    /// <summary>A random identifier that stays the same for its name.</summary>
    public string Id(string name)
    {
        if (Data[name] is null)
            Set(name, Guid.NewGuid().ToString());
        return Data.GetString(name);
    }

    public void Set(string key, Json? value)
    {
        Data[key] = value;
        try
        {
            File.WriteAllText(FilePath + ".new", Data.ToJson(indented: true));
            File.Move(FilePath + ".new", FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error);
        }
    }

    Json Read() =>
        File.Exists(FilePath) && Json.TryParse(File.ReadAllText(FilePath)) is { IsObject: true } stored
            ? stored
            : new();

    string ReadGuestKey()
    {
        var box = SecretBox.Open(Path.Combine(folder, "device.key"));
        if (box.Unlock(Data.GetString("guest")) is { Length: GuestKeyDigits } stored)
            return stored;
        var key = RandomNumberGenerator.GetHexString(GuestKeyDigits, lowercase: true);
        Set("guest", box.Lock(key));
        return key;
    }
}

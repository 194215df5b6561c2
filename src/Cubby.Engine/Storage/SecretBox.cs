using System.Security.Cryptography;
using System.Text;

namespace Cubby.Engine;

/// <summary>
/// Enciphers credentials, so that a copy of the preference store gives none away. The key lies in a file that only its
/// owner can read; on Windows, the access rights of the user's data folder see to that.
/// </summary>
public sealed class SecretBox(byte[] key)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeadSize = NonceSize + TagSize;

    public SecretBox()
        : this(RandomNumberGenerator.GetBytes(KeySize)) { }

    /// <summary>Uses the key in a file. A missing or damaged one is replaced, which costs the player one new login.</summary>
    public static SecretBox Open(string keyPath)
    {
        if (File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } kept)
            return new(kept);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Delete(keyPath);
        using var file = new FileStream(keyPath, options);
        var key = RandomNumberGenerator.GetBytes(KeySize);
        file.Write(key);
        file.Flush(flushToDisk: true);
        return new(key);
    }

    public string Lock(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[HeadSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[HeadSize..], box[NonceSize..HeadSize]);
        return Convert.ToBase64String(box);
    }

    /// <summary>Null when the text was not locked with this key.</summary>
    public string? Unlock(string locked)
    {
        Span<byte> box = new byte[locked.Length];
        if (!Convert.TryFromBase64String(locked, box, out var size) || size < HeadSize)
            return null;
        var plain = new byte[size - HeadSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(box[..NonceSize], box[HeadSize..size], box[NonceSize..HeadSize], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}

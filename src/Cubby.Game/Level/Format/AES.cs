using System.Security.Cryptography;
using System.Text;

namespace Cubby.Levels;

/// <summary>The cipher of level files: one line of Base64. Without settings, those of the running game give the key.</summary>
static class AES
{
    public static string AESEncrypt(string plain, GameSettings? settings = null) =>
        Convert.ToBase64String(Apply(settings, (aes, vector) => aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), vector)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">It is damaged, or was enciphered with another key.</exception>
    public static string AESDecrypt(string enciphered, GameSettings? settings = null) =>
        Encoding.UTF8.GetString(
            Apply(settings, (aes, vector) => aes.DecryptCbc(Convert.FromBase64String(enciphered), vector))
        );

    static byte[] Apply(GameSettings? settings, Func<Aes, byte[], byte[]> transform)
    {
        settings ??= GameSettings.Current;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(settings.LevelKey);
        return transform(aes, Encoding.UTF8.GetBytes(settings.LevelVector));
    }
}

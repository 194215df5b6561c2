using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cubby.Server;

/// <summary>Makes secrets, and the hashes that are stored in their place.</summary>
static class Secrets
{
    const int SecretLength = 48;
    const int SaltBytes = 16;
    const int PasswordRounds = 600_000;

    public static string New() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    /// <summary>For random secrets, which are too long to be guessed.</summary>
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Slow on purpose: keep it off the database's thread.</summary>
    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Stretch(password, salt, PasswordRounds);
        return $"{PasswordRounds}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}";
    }

    public static bool IsPassword(string password, string? stored) =>
        stored?.Split(':') is [var rounds, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Stretch(password, Convert.FromBase64String(salt), int.Parse(rounds, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(hash)
        );

    static byte[] Stretch(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}

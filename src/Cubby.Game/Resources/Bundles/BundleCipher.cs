using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Cubby.Resources;

/// <summary>AES-128 in counter mode, in which enciphering and deciphering are one operation.</summary>
sealed class BundleCipher(GameSettings settings)
{
    public const string AlgorithmName = "AES128_CTR_NONE";

    const int BlockSize = 16;

    public byte[] Apply(byte[] bytes)
    {
        var counter = BinaryPrimitives.ReadUInt128BigEndian(Encoding.ASCII.GetBytes(settings.BundleVector));
        var counters = new byte[(bytes.Length + BlockSize - 1) / BlockSize * BlockSize];
        for (var offset = 0; offset < counters.Length; offset += BlockSize)
            BinaryPrimitives.WriteUInt128BigEndian(counters.AsSpan(offset), counter++);

        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(settings.BundleKey);
        var stream = aes.EncryptEcb(counters, PaddingMode.None);
        for (var i = 0; i < bytes.Length; i++)
            stream[i] ^= bytes[i];
        return stream[..bytes.Length];
    }
}

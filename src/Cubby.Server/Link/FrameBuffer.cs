using System.Buffers;

namespace Cubby.Server;

/// <summary>Holds one frame at a time as it is read, in pooled arrays, so that long frames leave nothing to collect.</summary>
sealed class FrameBuffer(int keptBytes) : IDisposable
{
    byte[] array = ArrayPool<byte>.Shared.Rent(keptBytes);
    int written;

    public ReadOnlyMemory<byte> Written => array.AsMemory(0, written);

    /// <summary>Room for at least this many bytes more.</summary>
    public Memory<byte> Room(int bytes)
    {
        if (array.Length - written < bytes)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(array.Length * 2, written + bytes));
            array.AsSpan(0, written).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(array);
            array = larger;
        }
        return array.AsMemory(written);
    }

    public void Advance(int bytes) => written += bytes;

    /// <summary>Starts the next frame, giving back what a long one took.</summary>
    public void Clear()
    {
        written = 0;
        if (array.Length <= keptBytes)
            return;
        ArrayPool<byte>.Shared.Return(array);
        array = ArrayPool<byte>.Shared.Rent(keptBytes);
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(array);
        array = [];
    }
}

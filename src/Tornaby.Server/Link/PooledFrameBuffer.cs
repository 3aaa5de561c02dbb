using System.Buffers;

namespace Tornaby.Server.Link;

/// <summary>
/// Room for writing one frame at a time, lent by the shared pool: a long answer (a sign-in's) borrows a large
/// array and gives it back after its send, so the next long one reuses it instead of the collector finding a new
/// one each time.
/// </summary>
public sealed class PooledFrameBuffer(int firstBytes) : IBufferWriter<byte>, IDisposable
{
    private byte[] buffer = ArrayPool<byte>.Shared.Rent(firstBytes);
    private int written;

    public ReadOnlyMemory<byte> WrittenMemory => buffer.AsMemory(0, written);

    public int Capacity => buffer.Length;

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (written + count > buffer.Length)
        {
            throw new InvalidOperationException("advanced past the room given");
        }

        written += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return buffer.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return buffer.AsSpan(written);
    }

    /// <summary>Empties it for the next frame; past <paramref name="keptBytes"/> the room goes back to the pool for a smaller one.</summary>
    public void Reset(int keptBytes)
    {
        written = 0;
        if (buffer.Length > keptBytes)
        {
            var large = buffer;
            buffer = ArrayPool<byte>.Shared.Rent(firstBytes);
            ArrayPool<byte>.Shared.Return(large);
        }
    }

    public void Dispose()
    {
        var held = buffer;
        buffer = [];
        written = 0;
        if (held.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(held);
        }
    }

    private void Reserve(int sizeHint)
    {
        var wanted = Math.Max(sizeHint, 1);
        if (buffer.Length - written >= wanted)
        {
            return;
        }

        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(buffer.Length * 2, written + wanted));
        buffer.AsSpan(0, written).CopyTo(larger);
        if (buffer.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        buffer = larger;
    }
}

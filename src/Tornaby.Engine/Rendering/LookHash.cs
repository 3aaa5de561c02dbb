using System.Numerics;

namespace Tornaby.Engine.Rendering;

/// <summary>Folds the values a look is made of into one 64-bit number, to tell cheaply whether the look changed.</summary>
public struct LookHash
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    private ulong value;

    public LookHash() => value = 0x27D4EB2F165667C5UL;

    public readonly long Value
    {
        get
        {
            var v = value;
            v ^= v >> 33;
            v *= Prime2;
            v ^= v >> 29;
            return (long)v;
        }
    }

    public void Add(long item)
    {
        value += (ulong)item * Prime2;
        value = BitOperations.RotateLeft(value, 31) * Prime1;
    }

    public void Add(int item) => Add((long)item);

    public void Add(bool item) => Add(item ? 0x5bd1e995L : 0x1b873593L);

    public void Add(float item) => Add(BitConverter.SingleToInt32Bits(item));

    public void Add(Vector2 item)
    {
        Add(item.X);
        Add(item.Y);
    }

    /// <summary>
    /// Adds a place or a size to a 256th of its unit: what layout leaves off by a rounding error from frame to
    /// frame (a row scrolled to rest a ten-thousandth off its stop) is the same look.
    /// </summary>
    public void AddNear(float item) => Add(float.IsFinite(item) ? (long)MathF.Round(item * 256f) : BitConverter.SingleToInt32Bits(item));

    /// <inheritdoc cref="AddNear(float)"/>
    public void AddNear(Vector2 item)
    {
        AddNear(item.X);
        AddNear(item.Y);
    }

    public void Add(Color item)
    {
        Add(item.R);
        Add(item.G);
        Add(item.B);
        Add(item.A);
    }
}

using System.Runtime.InteropServices;

namespace Tornaby.Engine.Core;

/// <summary>
/// The C library's heap, where the drawing library and the graphics driver keep pictures and textures. Freed
/// blocks stay with the process unless handed back, and every thread that allocates at once gets a heap of its
/// own; on Linux both are held in here. Elsewhere, or on a C library without these calls, nothing happens.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private const int MmapThresholdOption = -3;
    /// <summary>The size from which the game's blocks get pages of their own (the C library's first threshold).</summary>
    public const int LargeBlockBytes = 128 * 1024;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Allows at most this many heaps for all threads; call before the game starts its threads' work.</summary>
    public static void LimitArenas(int count) => Call(() => mallopt(ArenaMaxOption, count));

    /// <summary>
    /// Blocks of at least this many bytes (pictures, textures, sound) get pages of their own, handed back the moment
    /// they are freed. Left alone, the threshold rises to the largest block ever freed, so later pictures land in
    /// the heap among small blocks and their freed room is kept, split, and added to with every screen.
    /// </summary>
    public static void MapBlocksFrom(int bytes) => Call(() => mallopt(MmapThresholdOption, bytes));

    /// <summary>Hands freed pages of every heap back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}

using System.Runtime.InteropServices;

namespace Tornaby.Engine;

/// <summary>
/// The C library's heap, where the drawing library and the graphics driver keep pictures and textures. Freed
/// blocks stay with the process unless handed back, and every thread that allocates at once gets a heap of its
/// own; on Linux both are held in here. Elsewhere, or on a C library without these calls, nothing happens.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Allows at most this many heaps for all threads; call before the game starts its threads' work.</summary>
    public static void LimitArenas(int count) => Call(() => mallopt(ArenaMaxOption, count));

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

/*
 * Stands between the graphics library and the OpenGL driver, keeping a count and a running time
 * for each kind of call. When counting is on, GlSurface.Create passes the entry points it looks up
 * through Wrap, which stores the driver's pointer in a static field and returns the address of a
 * forwarder. The library then calls the forwarder, which takes a timestamp, calls the stored
 * pointer with the same arguments, may write a Trace line and books the call. Totals are static
 * and are not reset here, so measuring one stretch means subtracting two readings.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tornaby.Desktop;

/// <summary>
/// Counts and times the OpenGL calls that make a software driver hand its work to its raster threads or wait
/// for them (flushes, finishes, render-target switches, uploads, read-backs, fences), the draws, and the making
/// of shader programs; for the
/// bench. Each call goes through a small forwarder to the driver's own entry point, so it is only put between
/// them when asked for (<see cref="WindowOptions.CountGraphicsCalls"/>).
/// </summary>
public static unsafe class GlCalls
{
    /// <summary>The calls counted, in the order of <see cref="Counts"/> and <see cref="Milliseconds"/>.</summary>
    public static readonly string[] Names =
        ["flush", "finish", "bindfb", "texsub", "teximage", "read", "fence", "waitsync", "copytex", "blit", "clear", "draw", "gentex", "deltex", "texstorage", "compile", "link"];

    /// <summary>
    /// These numbers index Names, counts and ticks alike. A new kind needs its name at the same
    /// position in Names, or its figures appear under another label.
    /// </summary>
    private const int Flush = 0, Finish = 1, BindFramebuffer = 2, TexSubImage = 3, TexImage = 4, ReadPixels = 5, FenceSync = 6;
    private const int ClientWaitSync = 7, CopyTexSubImage = 8, BlitFramebuffer = 9, Clear = 10, Draw = 11, GenTextures = 12, DeleteTextures = 13, TexStorage = 14;
    private const int CompileShader = 15, LinkProgram = 16;

    /// <summary>
    /// Sized from Names, which must stay declared above: static initializers run in textual order,
    /// and Names would still be null otherwise.
    /// </summary>
    private static readonly long[] counts = new long[Names.Length];
    /// <summary>
    /// Raw Stopwatch ticks, turned into milliseconds only when read: 5,000 ticks at a frequency of
    /// 10,000,000 a second are 0.5 ms.
    /// </summary>
    private static readonly long[] ticks = new long[Names.Length];
    /// <summary>
    /// Counts pixels, not bytes, and grows in OnTexSubImage.
    /// </summary>
    private static long texelsUploaded;

    /// <summary>
    /// The driver's own entry points, null until Wrap has seen the matching name. Each signature
    /// must agree with the casts in Wrap and with the forwarder's parameters; the casts from IntPtr
    /// are unchecked, so a mismatch would corrupt the native call instead of failing to compile.
    /// </summary>
    private static delegate* unmanaged<void> realFlush;
    private static delegate* unmanaged<void> realFinish;
    private static delegate* unmanaged<uint, uint, void> realBindFramebuffer;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> realTexSubImage;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> realTexImage;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> realReadPixels;
    private static delegate* unmanaged<uint, uint, IntPtr> realFenceSync;
    private static delegate* unmanaged<IntPtr, uint, ulong, uint> realClientWaitSync;
    private static delegate* unmanaged<uint, int, int, int, int, int, int, int, void> realCopyTexSubImage;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> realBlit;
    private static delegate* unmanaged<uint, void> realClear;
    private static delegate* unmanaged<int, uint*, void> realGenTextures;
    private static delegate* unmanaged<int, uint*, void> realDeleteTextures;
    private static delegate* unmanaged<uint, int, uint, int, int, void> realTexStorage;
    private static delegate* unmanaged<uint, void> realCompileShader;
    private static delegate* unmanaged<uint, void> realLinkProgram;
    private static delegate* unmanaged<uint, int, int, void> realDrawArrays;
    private static delegate* unmanaged<uint, int, uint, void*, void> realDrawElements;
    private static delegate* unmanaged<uint, int, int, int, void> realDrawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, void*, int, void> realDrawElementsInstanced;
    private static delegate* unmanaged<uint, uint, uint, int, uint, void*, void> realDrawRangeElements;

    /// <summary>Calls of each kind so far.</summary>
    public static long[] Counts => (long[])counts.Clone();

    /// <summary>Milliseconds spent in each kind so far (the driver's own time, waits for its raster threads too).</summary>
    public static double[] Milliseconds => Array.ConvertAll(ticks, static t => t * 1000.0 / Stopwatch.Frequency);

    /// <summary>Pixels uploaded into textures so far.</summary>
    public static long TexelsUploaded => Volatile.Read(ref texelsUploaded);

    /// <summary>The entry point to hand the graphics library for that name: a counting forwarder, or the driver's own.</summary>
    internal static IntPtr Wrap(string name, IntPtr real)
    {
        // Zero means the driver has no such function. It must stay zero: a forwarder in its place
        // would tell the library that the function exists and then call a null pointer.
        if (real == IntPtr.Zero)
        {
            return real;
        }

        // Each case stores the real pointer before it returns the forwarder, so the forwarder has
        // something to call from its first use. Names are matched exactly; a variant with an
        // extension suffix, such as glBindFramebufferEXT, falls through to the default. Wrapping a
        // name again replaces the stored pointer for the whole process.
        switch (name)
        {
            case "glFlush":
                realFlush = (delegate* unmanaged<void>)real;
                return (IntPtr)(delegate* unmanaged<void>)&OnFlush;
            case "glFinish":
                realFinish = (delegate* unmanaged<void>)real;
                return (IntPtr)(delegate* unmanaged<void>)&OnFinish;
            case "glBindFramebuffer":
                realBindFramebuffer = (delegate* unmanaged<uint, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, void>)&OnBindFramebuffer;
            case "glTexSubImage2D":
                realTexSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&OnTexSubImage;
            case "glTexImage2D":
                realTexImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&OnTexImage;
            case "glReadPixels":
                realReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)&OnReadPixels;
            case "glFenceSync":
                realFenceSync = (delegate* unmanaged<uint, uint, IntPtr>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, IntPtr>)&OnFenceSync;
            case "glClientWaitSync":
                realClientWaitSync = (delegate* unmanaged<IntPtr, uint, ulong, uint>)real;
                return (IntPtr)(delegate* unmanaged<IntPtr, uint, ulong, uint>)&OnClientWaitSync;
            case "glCopyTexSubImage2D":
                realCopyTexSubImage = (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)&OnCopyTexSubImage;
            case "glBlitFramebuffer":
                realBlit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&OnBlit;
            case "glClear":
                realClear = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&OnClear;
            case "glGenTextures":
                realGenTextures = (delegate* unmanaged<int, uint*, void>)real;
                return (IntPtr)(delegate* unmanaged<int, uint*, void>)&OnGenTextures;
            case "glDeleteTextures":
                realDeleteTextures = (delegate* unmanaged<int, uint*, void>)real;
                return (IntPtr)(delegate* unmanaged<int, uint*, void>)&OnDeleteTextures;
            case "glTexStorage2D":
                realTexStorage = (delegate* unmanaged<uint, int, uint, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, int, int, void>)&OnTexStorage;
            case "glCompileShader":
                realCompileShader = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&OnCompileShader;
            case "glLinkProgram":
                realLinkProgram = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&OnLinkProgram;
            // The five draw functions differ in signature, so each has its own pointer and
            // forwarder, but they are booked together under Draw.
            case "glDrawArrays":
                realDrawArrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, void>)&OnDrawArrays;
            case "glDrawElements":
                realDrawElements = (delegate* unmanaged<uint, int, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, void*, void>)&OnDrawElements;
            case "glDrawArraysInstanced":
                realDrawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, void>)&OnDrawArraysInstanced;
            case "glDrawElementsInstanced":
                realDrawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, void*, int, void>)&OnDrawElementsInstanced;
            case "glDrawRangeElements":
                realDrawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&OnDrawRangeElements;
            // Other functions go to the library unchanged, so they are neither counted nor slowed.
            default:
                return real;
        }
    }

    /// <summary>When set, each counted call but draws and clears is written here with its sizes and who made it.</summary>
    public static List<string>? Trace { get; set; }

    /// <summary>
    /// Adds one line to Trace, or nothing while it is null. The callers pass the call's name and
    /// its figures, and this method appends the game code that led to it.
    /// </summary>
    private static void Note(string what)
    {
        if (Trace is { } trace)
        {
            // Skipping two frames leaves out Note and its forwarder. The filter then drops the
            // graphics library's frames and keeps the four nearest methods in the game's
            // namespaces, innermost first, so a line reads like "teximage 256x128 <- Inner.Draw <
            // Outer.Draw". File information is not asked for, as only type and method names are
            // used.
            var stack = new StackTrace(2, false).GetFrames()
                .Select(static f => f.GetMethod())
                .Where(static m => m?.DeclaringType?.Namespace?.StartsWith("Tornaby", StringComparison.Ordinal) == true)
                .Take(4)
                .Select(static m => m!.DeclaringType!.Name + "." + m.Name);
            trace.Add(what + " <- " + string.Join(" < ", stack));
        }
    }

    private static long Begin() => Stopwatch.GetTimestamp();

    /// <summary>
    /// Books one finished call. With `began` at 100 and the clock now at 350, a clear adds 1 to
    /// counts[10] and 250 to ticks[10].
    /// </summary>
    private static void End(int call, long began)
    {
        counts[call]++;
        ticks[call] += Stopwatch.GetTimestamp() - began;
    }

    /// <summary>
    /// The attribute lets native code call the method through its address; managed code cannot call
    /// it directly. Its parameters have to be blittable, and no exception may leave it, since there
    /// is no managed caller to catch it. The same holds for the forwarders below.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnFlush()
    {
        var began = Begin();
        realFlush();
        End(Flush, began);
    }

    [UnmanagedCallersOnly]
    private static void OnFinish()
    {
        var began = Begin();
        // glFinish returns only once the earlier commands are complete, so the time booked here
        // includes that wait.
        realFinish();
        End(Finish, began);
    }

    [UnmanagedCallersOnly]
    private static void OnBindFramebuffer(uint target, uint framebuffer)
    {
        var began = Begin();
        realBindFramebuffer(target, framebuffer);
        // The target is written in hexadecimal, as OpenGL's constants usually are, and the
        // framebuffer as a plain number; 0 is the default framebuffer.
        Note($"bindfb {target:x} {framebuffer}");
        End(BindFramebuffer, began);
    }

    [UnmanagedCallersOnly]
    private static void OnTexSubImage(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        var began = Begin();
        realTexSubImage(target, level, x, y, width, height, format, type, pixels);
        // Widened before multiplying, so the product cannot overflow an int. An update of 256x128
        // adds 32,768.
        texelsUploaded += (long)width * height;
        // Takes its own reading of the clock, because End, which books the time, returns nothing
        // to print.
        Note($"texsub {width}x{height} at {x},{y} {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0.00}ms");
        End(TexSubImage, began);
    }

    [UnmanagedCallersOnly]
    private static void OnTexImage(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels)
    {
        var began = Begin();
        realTexImage(target, level, internalFormat, width, height, border, format, type, pixels);
        // Only the size is noted: `pixels` may be null, which allocates the texture without
        // filling it.
        Note($"teximage {width}x{height}");
        End(TexImage, began);
    }

    [UnmanagedCallersOnly]
    private static void OnReadPixels(int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        var began = Begin();
        realReadPixels(x, y, width, height, format, type, pixels);
        End(ReadPixels, began);
    }

    [UnmanagedCallersOnly]
    private static IntPtr OnFenceSync(uint condition, uint flags)
    {
        var began = Begin();
        // The handle is kept until the call is booked and then returned unchanged, since the
        // library needs it to wait on this fence.
        var fence = realFenceSync(condition, flags);
        End(FenceSync, began);
        return fence;
    }

    [UnmanagedCallersOnly]
    private static uint OnClientWaitSync(IntPtr fence, uint flags, ulong timeout)
    {
        var began = Begin();
        // The status tells the library whether the fence was signalled or the timeout ran out, so
        // it has to be passed back as it came.
        var result = realClientWaitSync(fence, flags, timeout);
        End(ClientWaitSync, began);
        return result;
    }

    [UnmanagedCallersOnly]
    private static void OnCopyTexSubImage(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height)
    {
        var began = Begin();
        // Copies from the framebuffer into a texture, so no pixels come from the program and
        // texelsUploaded stays as it is.
        realCopyTexSubImage(target, level, xOffset, yOffset, x, y, width, height);
        End(CopyTexSubImage, began);
    }

    [UnmanagedCallersOnly]
    private static void OnBlit(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter)
    {
        var began = Begin();
        realBlit(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, mask, filter);
        // The figures are opposite corners, not a position and a size: 0,0-1280,720 covers 1280 by
        // 720 pixels.
        Note($"blit {sx0},{sy0}-{sx1},{sy1} to {dx0},{dy0}-{dx1},{dy1} {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0.00}ms");
        End(BlitFramebuffer, began);
    }

    [UnmanagedCallersOnly]
    private static void OnClear(uint mask)
    {
        var began = Begin();
        realClear(mask);
        Note($"clear {mask:x}");
        End(Clear, began);
    }

    [UnmanagedCallersOnly]
    private static void OnGenTextures(int n, uint* names)
    {
        var began = Begin();
        realGenTextures(n, names);
        // Must follow the real call, which is what fills `names`. The line gives the number of
        // textures made and the first name only.
        Note($"gentex {n} -> {names[0]}");
        End(GenTextures, began);
    }

    [UnmanagedCallersOnly]
    private static void OnDeleteTextures(int n, uint* names)
    {
        var began = Begin();
        realDeleteTextures(n, names);
        // The driver only reads this array, so the first name can still be printed after the
        // textures are deleted.
        Note($"deltex {n} {names[0]}");
        End(DeleteTextures, began);
    }

    [UnmanagedCallersOnly]
    private static void OnTexStorage(uint target, int levels, uint format, int width, int height)
    {
        var began = Begin();
        realTexStorage(target, levels, format, width, height);
        // Allocates the storage for all levels at once without sending pixels, so only the
        // dimensions and the number of levels are noted.
        Note($"texstorage {width}x{height} levels {levels}");
        End(TexStorage, began);
    }

    [UnmanagedCallersOnly]
    private static void OnCompileShader(uint shader)
    {
        var began = Begin();
        // A driver may put off part of the compiling, in which case some of its cost shows up in a
        // later call instead of here.
        realCompileShader(shader);
        Note($"compile {shader}");
        End(CompileShader, began);
    }

    [UnmanagedCallersOnly]
    private static void OnLinkProgram(uint program)
    {
        var began = Begin();
        realLinkProgram(program);
        // Prints the program's own number, which is not that of the shaders in the compile lines.
        Note($"link {program}");
        End(LinkProgram, began);
    }

    [UnmanagedCallersOnly]
    private static void OnDrawArrays(uint mode, int first, int count)
    {
        var began = Begin();
        // Draws leave no Trace line; they show only in the count and the time.
        realDrawArrays(mode, first, count);
        End(Draw, began);
    }

    [UnmanagedCallersOnly]
    private static void OnDrawElements(uint mode, int count, uint type, void* indices)
    {
        var began = Begin();
        // `indices` may be an offset into the bound index buffer instead of an address, so it is
        // passed on and not read.
        realDrawElements(mode, count, type, indices);
        End(Draw, began);
    }

    [UnmanagedCallersOnly]
    private static void OnDrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        var began = Begin();
        // Counts as one draw however many instances it asks for.
        realDrawArraysInstanced(mode, first, count, instances);
        End(Draw, began);
    }

    [UnmanagedCallersOnly]
    private static void OnDrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        var began = Begin();
        realDrawElementsInstanced(mode, count, type, indices, instances);
        End(Draw, began);
    }

    [UnmanagedCallersOnly]
    private static void OnDrawRangeElements(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        var began = Begin();
        // `start` and `end` bound the index values, while `count` says how many are used; all
        // three go to the driver untouched.
        realDrawRangeElements(mode, start, end, count, type, indices);
        End(Draw, began);
    }
}

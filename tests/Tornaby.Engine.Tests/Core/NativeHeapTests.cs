using System.Diagnostics;
using System.Runtime.InteropServices;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Tests.Core;

public sealed class NativeHeapTests
{
    private const int Mb = 1024 * 1024;

    // A freed large block raises the C library's threshold to its size; without a fixed threshold the pictures
    // made afterwards come from the heap, where a freed one keeps its room while a neighbour lives.
    [Fact]
    public void LargeBlocksGoBackAtFreeEvenAfterALargerOneWasFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.MapBlocksFrom(NativeHeap.LargeBlockBytes);
        Marshal.FreeHGlobal(Touched(8 * Mb));
        var blocks = new IntPtr[80];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Touched(Mb);
        }

        // Every other block freed: held in the heap, their room could only go back from its top.
        var before = ResidentMb();
        for (var i = 0; i < blocks.Length; i += 2)
        {
            Marshal.FreeHGlobal(blocks[i]);
        }

        var after = ResidentMb();
        for (var i = 1; i < blocks.Length; i += 2)
        {
            Marshal.FreeHGlobal(blocks[i]);
        }

        Assert.True(before - after >= 30, $"resident {before:0} MB before freeing 40 MB of blocks, {after:0} MB after");
    }

    private static IntPtr Touched(int bytes)
    {
        var block = Marshal.AllocHGlobal(bytes);
        Marshal.Copy(new byte[bytes], 0, block, bytes);
        return block;
    }

    private static double ResidentMb() => Process.GetCurrentProcess().WorkingSet64 / (double)Mb;
}

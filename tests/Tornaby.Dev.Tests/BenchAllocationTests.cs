/*
 * Measures the managed memory that one step and one draw of the bench scene allocate once it has
 * settled, and requires both to be zero.
 */
using SkiaSharp;
using Tornaby.Engine;

namespace Tornaby.Dev.Tests;

public sealed class BenchAllocationTests
{
    [Fact]
    public void BenchScene_IdleFrame_AllocatesNothing()
    {
        World.Reset();
        BenchScene.Register(200, 30);
        Scenes.Load(BenchScene.Name);
        using var bitmap = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(bitmap);
        // One-time costs such as JIT compilation and first-use buffers fall into these thirty
        // frames instead of the measured one.
        for (var i = 0; i < 30; i++)
        {
            World.Step(Time.FixedFrame);
            RenderPipeline.Draw(canvas, 640, 360);
        }

        // The counter covers the current thread only and never goes down, so a collection in
        // between cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(Time.FixedFrame);
        var step = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        RenderPipeline.Draw(canvas, 640, 360);
        var draw = GC.GetAllocatedBytesForCurrentThread() - before;
        // The world is shared, so it is cleared before the assertion, which would skip this line
        // if it threw.
        World.Reset();

        // Comparing the pair shows both byte counts in a failure, so it is plain whether the step
        // or the draw allocated.
        Assert.Equal((0L, 0L), (step, draw));
    }
}

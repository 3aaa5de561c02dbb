/*
 * Runs the bench scene for thirty unmeasured frames and then twenty measured ones, each a pointer
 * move, a world step and a draw, so that what is allocated on first use stays out of the count.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Dev;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Desktop.Tests;

/// <summary>A frame of moving sprites and outlined labels, with the pointer fed as the window does, allocates nothing.</summary>
[Collection("World")]
public sealed class IdleFrameTests : IDisposable
{
    public IdleFrameTests() => World.Reset();

    [Fact]
    public void A_warm_frame_of_the_bench_scene_allocates_nothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        BenchScene.Register(sprites: 50, labels: 10);
        Scenes.Load(BenchScene.Name);
        for (var i = 0; i < 30; i++)
        {
            Frame(surface, i);
        }

        // The worst single frame is kept rather than an average, so one allocating frame in twenty
        // is enough to fail.
        var worst = 0L;
        for (var i = 0; i < 20; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(surface, i);
            worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Drawing nothing would allocate nothing too, so the zero below needs proof that items
        // were drawn.
        Assert.True(RenderPipeline.LastItemCount > 0);
        Assert.Equal(0, worst);
    }

    public void Dispose() => World.Reset();

    private static void Frame(SKSurface surface, int i)
    {
        Input.FeedPointerMove(new Vector2(100 + i, 200));
        World.Step(Time.FixedFrame);
        RenderPipeline.Draw(surface.Canvas, 1280, 720);
    }
}

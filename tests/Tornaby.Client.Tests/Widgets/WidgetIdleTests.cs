using SkiaSharp;
using Tornaby.Client.Menus.Widgets;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class WidgetIdleTests : IDisposable
{
    public WidgetIdleTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void TheGallery_AllocatesNothingOnAFrame_WithItsMarqueeScrolling()
    {
        using var scope = new LanguageScope();
        new SceneObject("camera").AddComponent<Camera>();
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        var empty = FrameBytes(canvas);

        var gallery = WidgetGallery.Build();
        var moving = FrameBytes(canvas, warmUp: 120);

        Assert.Equal(AnimatedText.ATState.Move, gallery.Marquee.CurrentState);
        Assert.Equal(empty, moving);
    }

    private static long FrameBytes(SKCanvas canvas, int warmUp = 30)
    {
        for (var i = 0; i < warmUp; i++)
        {
            Frame(canvas);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Frame(canvas);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Frame(SKCanvas canvas)
    {
        Frames.Step(1, 1280, 720);
        RenderPipeline.Draw(canvas, 1280, 720);
    }
}

using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class IdleFrameTests : IDisposable
{
    public IdleFrameTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void KitPieces_AllocateNothingOnAnIdleFrame_BeyondTheEmptyWorld()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var empty = IdleBytes();

        StartScreen.Build().Progress.Value = 0.3f;
        Ui.Screen("Kit",
            Ui.Column(
                    Ui.Button(Tone.Green, "KEY_YES", out _, price: "120"),
                    Ui.Panel(Ui.Chip(IconKind.Coin, out _)),
                    Ui.Card(Tone.Violet, Ui.Icon(IconKind.Gem)),
                    Ui.List(out _, 300, 200, "KEY_PLEASE_WAIT"))
                .Pin(Spot.Left));

        Assert.Equal(empty, IdleBytes());
    }

    private static long IdleBytes()
    {
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        for (var i = 0; i < 30; i++)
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

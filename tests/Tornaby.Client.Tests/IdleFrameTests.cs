/*
 * Checks that interface pieces add no allocation to an idle frame. Each test first measures a
 * world with only a camera, then adds its pieces and expects exactly the same byte count. The
 * world is shared state, so it is reset before and after each test.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which the shared world needs.
/// </summary>
[Collection("World")]
public sealed class IdleFrameTests : IDisposable
{
    public IdleFrameTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void KitPieces_AllocateNothingOnAnIdleFrame_BeyondTheEmptyWorld()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var empty = Frames.IdleBytes(warmUp: 30);

        StartScreen.Build().Progress.Value = 0.3f;
        Ui.Screen("Kit",
            Ui.Column(
                    Ui.Button(Tone.Green, "KEY_YES", out _, price: "120"),
                    Ui.Panel(Ui.Chip(IconKind.Coin, out _)),
                    Ui.Card(Tone.Violet, Ui.Icon(IconKind.Gem)),
                    Ui.List(out _, 300, 200, "KEY_PLEASE_WAIT"))
                .Pin(Spot.Left));

        // The warm-up frames keep one-off work, such as building the pieces, out of the
        // measurement.
        Assert.Equal(empty, Frames.IdleBytes(warmUp: 30));
    }

    [Fact]
    public void APulsingPicture_KeepsItsRestingRaster_AndAllocatesNothingOnAFrame()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var empty = Frames.IdleBytes(warmUp: 30);

        var mark = Ui.Picture("deck/up", 60, 60).Pin(Spot.Center);
        Ui.Screen("Pulse", mark);
        var pulse = Animate.Pulse(mark, 0.18f, 0.9f);
        var sprite = (ArtSprite)mark.GetComponent<Image>()!.Sprite!;
        // The result is dropped: these frames only let the picture settle before its rasters are
        // counted.
        Frames.IdleBytes(warmUp: 30);
        var rasters = sprite.RasterCount;

        Assert.Equal(empty, Frames.IdleBytes(warmUp: 0));
        Assert.Equal(rasters, sprite.RasterCount);
        // Proves that the pulse was really moving during the measured frame; a still picture would
        // pass the two checks above for nothing.
        Assert.NotEqual(1f, mark.Transform.LocalScale.X);

        // Held still it stays at rest, on the same raster.
        pulse.SetTrigger("stop");
        Frames.IdleBytes(warmUp: 5);
        Assert.Equal((1f, rasters), (mark.Transform.LocalScale.X, sprite.RasterCount));
    }
}

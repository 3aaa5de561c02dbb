/*
 * Measures the bytes allocated on a frame with only a camera, then with the widget gallery added,
 * and requires both figures to be equal.
 */
using SkiaSharp;
using Tornaby.Client.Menus.Widgets.Gallery;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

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
        // This baseline holds whatever the frame loop itself allocates, so the comparison charges
        // the gallery only with what it adds.
        var empty = Frames.IdleBytes(canvas, warmUp: 30);

        var gallery = WidgetGallery.Build();
        // The longer warm-up gets the marquee into its Move state, which the next check confirms;
        // a resting marquee would prove little.
        var moving = Frames.IdleBytes(canvas, warmUp: 120);

        Assert.Equal(AnimatedText.ATState.Move, gallery.Marquee.CurrentState);
        Assert.Equal(empty, moving);
    }
}

using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>A fade drawn on the graphics card through a screen-sized layer keeps that texture only while it lasts.</summary>
[Collection("World")]
public sealed class LayerTextureTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    public LayerTextureTests()
    {
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Fact]
    public void A_fading_group_holds_its_layer_while_it_fades_and_none_once_it_is_over()
    {
        using var host = GlWindow.Open("Tornaby layers", Width, Height);

        // A panel over the whole screen, half faded, as the battle's intro is when it goes.
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas, ui: true);
        panel.Rect.AnchorMin = System.Numerics.Vector2.Zero;
        panel.Rect.AnchorMax = System.Numerics.Vector2.One;
        panel.AddComponent<Image>().Color = Color.Hex("#343a68");
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;

        var settled = Frames(host, 5);
        Assert.True(RenderPipeline.LastLayerCount > 0);
        var fading = Frames(host, 5);
        Assert.Equal(settled, fading);

        group.Alpha = 1f;
        var over = Frames(host, 2);
        Assert.Equal(0, RenderPipeline.LastLayerCount);
        Assert.True(fading - over >= Width * Height * 4, $"the graphics cache held {fading} bytes while fading and {over} after");
    }

    public void Dispose() => World.Reset();

    private static long Frames(WindowHost host, int count)
    {
        GlWindow.Frames(host, count);
        return host.GraphicsCacheBytes;
    }
}

/*
 * Checks the render pipeline from scene to pixels: most tests build a few coloured objects, draw
 * them with Render and read single pixels to see which object won. Some also ask for corners, ray
 * hits or the visible object, since these have to agree with what is drawn. World and interface Y
 * point up while bitmap rows count down, so an offset of +300 shows up 300 rows higher. The world
 * is static and is reset before and after each test.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.Rendering;

/// <summary>
/// The world, the screen size and the strict fault list are static, and tests in one collection do
/// not run in parallel with each other.
/// </summary>
[Collection("World")]
public sealed class PipelineTests : IDisposable
{
    public PipelineTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void OverlayCanvas_ScalesDesignSize_AndDrawsOverTheWorld_YUp()
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Black;
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        var bar = new SceneObject("bar", canvas, ui: true);
        // Anchors at both bottom corners stretch the bar across the canvas, so SizeDelta adds
        // nothing to its width and sets its height alone.
        bar.Rect.AnchorMin = new Vector2(0, 0);
        bar.Rect.AnchorMax = new Vector2(1, 0);
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        bar.Rect.SizeDelta = new Vector2(0, 108);
        bar.AddComponent<Image>().Color = Color.Red;

        using var bitmap = Render(960, 540);

        // A tenth of the design height at the bottom: 54 pixels at half size.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(480, 520));
        // The bar fills rows 486 to 539, so this row lies just above it.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(480, 480));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1080, 1350)]
    public void ScreenCanvas_KeepsTheWholeDesignInAnyWindow_AndReachesItsEdges(int width, int height)
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Black;
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        var design = new SceneObject("design", canvas, ui: true);
        design.Rect.SizeDelta = Canvas.DesignSize;
        design.AddComponent<Image>().Color = Color.Red;

        using var bitmap = Render(width, height);

        var corners = design.Rect.GetWorldCorners();
        // Half a pixel of slack absorbs rounding in the scaled corners.
        Assert.All(corners, c => Assert.True(c.X >= -0.5f && c.X <= width + 0.5f && c.Y >= -0.5f && c.Y <= height + 0.5f, $"{c} is outside {width}x{height}"));
        var size = corners.Max(c => c.X) - corners.Min(c => c.X);
        var tall = corners.Max(c => c.Y) - corners.Min(c => c.Y);
        // Inside the window on both axes and filling one of them, the design is as large as it can
        // be without losing a part.
        Assert.True(MathF.Abs(size - width) < 1f || MathF.Abs(tall - height) < 1f, $"the design fills neither axis: {size}x{tall}");
        // The canvas, unlike the design within it, must match the window on both axes, so that
        // what is anchored to its edges reaches the window's edges.
        var whole = canvas.Rect.GetWorldCorners();
        Assert.Equal(width, whole.Max(c => c.X) - whole.Min(c => c.X), 1);
        Assert.Equal(height, whole.Max(c => c.Y) - whole.Min(c => c.Y), 1);
    }

    [Fact]
    public void WorldRenderers_SortByLayerThenOrder()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var front = new SceneObject("front").AddComponent<Square>();
        front.SortingLayer = "Character1";
        front.Tint = Color.Green;
        var back = new SceneObject("back").AddComponent<Square>();
        back.SortingLayer = "Character0";
        // A high order on the lower layer must not lift this square over the other, because the
        // layer is compared first.
        back.SortingOrder = 100;
        back.Tint = Color.Blue;

        using var bitmap = Render(100, 100);
        // Color.Green is full green, which Skia calls Lime.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(50, 50));
    }

    [Fact]
    public void FadingGroup_DrawsAsOneLayer_SoOverlapsDontShowThrough()
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Black;
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        var popup = new SceneObject("popup", canvas, ui: true);
        popup.AddComponent<CanvasGroup>().Alpha = 0.5f;
        popup.AddComponent<Image>().Color = Color.Red;
        var button = new SceneObject("button", popup, ui: true);
        button.AddComponent<Image>().Color = Color.Red;

        // A tag that hangs far outside the group's own rect fades with it, and is not cut off by its layer.
        var tag = new SceneObject("tag", button, ui: true);
        tag.Rect.SizeDelta = new Vector2(60, 60);
        tag.Rect.AnchoredPosition = new Vector2(400, 0);
        tag.AddComponent<Image>().Color = Color.Red;

        using var bitmap = Render(1920, 1080);

        // Popup and button overlap here. Faded together they give half of 255, about 128; faded
        // one by one, the second would cover half of what is left and bring it to about 191.
        var centre = bitmap.GetPixel(960, 540);
        Assert.InRange(centre.Red, 120, 136);
        // The tag reaches 30 pixels to each side of its centre at +400, so this point is inside
        // it, near its right edge.
        Assert.InRange(bitmap.GetPixel(960 + 400 + 25, 540).Red, 120, 136);
        Assert.Equal(1, RenderPipeline.LastLayerCount);
    }

    [Fact]
    public void NestedCanvas_WithItsOwnSorting_SortsAmongRenderers_AndASwitchedOffCanvasHidesItsTree()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var under = new SceneObject("under").AddComponent<Square>();
        under.SortingLayer = "Character6";
        under.SortingOrder = 100;
        under.Tint = Color.Blue;
        var over = new SceneObject("over").AddComponent<Square>();
        over.SortingLayer = "OverCanvas2";
        over.Tint = Color.Green;

        var root = new SceneObject("hud", ui: true).AddComponent<Canvas>();
        root.Mode = CanvasMode.Screen;
        root.SortingLayer = "Canvas0";
        var panel = new SceneObject("panel", root.Object, ui: true);
        panel.Rect.Stretch();
        panel.Tag = "Panel";
        var own = panel.AddComponent<Canvas>();
        // This takes the panel out of the root canvas's place in the order, so its own layer and
        // order decide where it is drawn.
        own.OverrideSorting = true;
        own.SortingLayer = "Canvas1";
        own.SortingOrder = 11;
        panel.AddComponent<Image>().Color = Color.Red;

        // All three objects cover the window's centre. Hiding them from the top down shows green,
        // red and then blue, which proves the order OverCanvas2, Canvas1, Character6.
        var centre = new Vector2(96, 54);
        using (var bitmap = Render(192, 108))
        {
            Assert.Equal(SKColors.Lime, bitmap.GetPixel(96, 54));
        }

        over.Enabled = false;
        using (var bitmap = Render(192, 108))
        {
            Assert.Equal(SKColors.Red, bitmap.GetPixel(96, 54));
        }

        // These two show that the panel can be hit and found while its canvas is on; without them,
        // its absence further down would prove nothing.
        Assert.Contains(EventSystem.RaycastAll(centre), hit => hit.Tag == "Panel");
        Assert.Same(panel, ScreenQuery.FindVisible("panel"));

        // Switching the canvas off hides the panel and lets rays through, without deactivating anything.
        own.Enabled = false;
        using (var bitmap = Render(192, 108))
        {
            Assert.Equal(SKColors.Blue, bitmap.GetPixel(96, 54));
        }

        Assert.DoesNotContain(EventSystem.RaycastAll(centre), hit => hit.Tag == "Panel");
        Assert.Null(ScreenQuery.FindVisible("panel"));
        Assert.True(panel.ActiveInHierarchy);
    }

    [Fact]
    public void UnknownSortingLayer_IsAFault_AndSortsWithDefault()
    {
        // The switch and the fault list are static, so the test starts with an empty list, and the
        // finally block restores both even when an assertion fails.
        Strict.Clear();
        Strict.Enabled = true;
        try
        {
            var square = new SceneObject("typo").AddComponent<Square>();
            square.SortingLayer = "Charater3";
            // A known layer, set on a canvas, must add no fault, as the list is compared whole
            // below.
            new SceneObject("ui", ui: true).AddComponent<Canvas>().SortingLayer = "Canvas1";
            // An unknown name does not throw; its index falls back to that of Default.
            Assert.Equal(SortingLayers.IndexOf("Default"), square.SortingLayerIndex);
            Assert.Equal(["sorting layer: no sorting layer named 'Charater3'"], Strict.Faults);
        }
        finally
        {
            Strict.Enabled = false;
            Strict.Clear();
        }
    }

    [Fact]
    public void CameraWithAPicture_DrawsOnlyItsOwnTreeIntoIt_AndTheScreenLeavesThatTreeOut()
    {
        var screenCamera = new SceneObject("camera").AddComponent<Camera>();
        screenCamera.OrthographicSize = 5;
        screenCamera.Background = Color.Black;

        // The rig stands where the screen camera also looks, so only the rule keeps it off the screen.
        var rig = new SceneObject("rig");
        var rigCamera = rig.AddComponent<Camera>();
        // Half-height 2 over 20 pixels gives 5 pixels a unit, so the square centred at -2 covers
        // columns 5 to 15 and has its middle at (10, 10).
        rigCamera.OrthographicSize = 2;
        // A clear background leaves the empty part of the texture transparent, so the screen
        // behind the picture shows through.
        rigCamera.Background = new Color(0, 0, 0, 0);
        using var texture = new RenderTexture(40, 20);
        rigCamera.TargetTexture = texture;
        var inside = new SceneObject("inside", rig).AddComponent<Square>();
        inside.Tint = Color.Red;
        inside.Transform.LocalPosition = new Vector2(-2, 0);
        var outside = new SceneObject("outside").AddComponent<Square>();
        outside.Tint = Color.Blue;
        outside.Transform.LocalPosition = new Vector2(4, 0);

        var ui = new SceneObject("ui", ui: true);
        ui.AddComponent<Canvas>();
        var picture = new SceneObject("picture", ui, ui: true);
        picture.Rect.SizeDelta = new Vector2(400, 200);
        picture.Rect.AnchoredPosition = new Vector2(0, 300);
        picture.AddComponent<Image>().Sprite = texture;

        using var bitmap = Render(1920, 1080);

        // A second camera that draws into a texture must not become the main one.
        Assert.Same(screenCamera, Camera.Main);
        Assert.Equal(new Color(1, 0, 0, 1), texture.PixelAt(10, 10));
        Assert.Equal(0f, texture.PixelAt(30, 10).A);

        // The rig's square is not on screen at the world's origin; the picture shows it left of its middle.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(880, 540));
        // The image shows the texture ten times as large, centred at (960, 240) with its left edge
        // at 760, so texture columns 10 and 30 appear at 860 and 1060.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(860, 240));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(1060, 240));
    }

    [Fact]
    public void ATreeUnderNoCanvas_DrawsAloneFillingThePicture_AndNeverOnTheScreen()
    {
        new SceneObject("camera").AddComponent<Camera>().Background = Color.Black;
        var card = new SceneObject("card", ui: true);
        card.Rect.SizeDelta = new Vector2(200, 100);
        card.Rect.AnchoredPosition = new Vector2(900, 500);
        card.AddComponent<Image>().Color = Color.Blue;
        var corner = new SceneObject("corner", card, ui: true);
        // With anchors and pivot all at (1, 1), the square's top right corner sits on the card's.
        corner.Rect.AnchorMin = corner.Rect.AnchorMax = corner.Rect.Pivot = new Vector2(1, 1);
        corner.Rect.SizeDelta = new Vector2(50, 50);
        corner.AddComponent<Image>().Color = Color.Red;

        using var screen = Render(400, 300);
        using var picture = new SKBitmap(100, 50);
        using (var canvas = new SKCanvas(picture))
        {
            RenderPipeline.DrawAlone(canvas, card.Rect, 100, 50);
        }

        Assert.Equal(SKColors.Black, screen.GetPixel(200, 150));
        // The card fills the picture despite its own offset, at half its size. The corner square
        // shrinks to 25 pixels, covering columns 75 to 99 and rows 0 to 24, so this point is red
        // and the one at the lower left is blue.
        Assert.Equal(SKColors.Red, picture.GetPixel(90, 5));
        Assert.Equal(SKColors.Blue, picture.GetPixel(10, 40));
    }

    /// <summary>
    /// Sets the screen size before the step, so that whatever reads it during the frame sees the
    /// new window, and draws last. Only the canvas is disposed here; the bitmap belongs to the
    /// caller.
    /// </summary>
    private static SKBitmap Render(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        World.Step(Time.FixedFrame);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, width, height);
        return bitmap;
    }

    /// <summary>
    /// Draws a square 2 units wide around its object's position, so objects at the same place
    /// overlap fully. At half-height 5 in a window of 100 pixels it covers 40 to 60 on both axes.
    /// </summary>
    private sealed class Square : Renderer
    {
        public override void Draw(DrawContext context) =>
            context.Canvas.DrawRect(DrawContext.ToCanvas(new Rect(-1, -1, 2, 2)), Paints.Solid(context.Tint(Tint)));
    }
}

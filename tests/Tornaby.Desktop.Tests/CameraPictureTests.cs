/*
 * Renders cameras into small textures and reads single pixels back, to check that the textures
 * live on the graphics card and follow what moves. Each test opens a GL window, gives a camera a
 * texture to draw into, shows that texture in an Image on a canvas, steps some frames through
 * GlWindow.Frames and then samples the texture. Rig builds that chain for the shared-page test,
 * and Square is what the cameras see. World is static, so it is reset before and after each test.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>A camera's picture in a window on the graphics card is drawn there, and shows what the camera sees.</summary>
[Collection("World")]
public sealed class CameraPictureTests : IDisposable
{
    public CameraPictureTests()
    {
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Fact]
    public void A_camera_picture_is_drawn_on_the_card_each_frame_and_shows_what_moved()
    {
        using var host = GlWindow.Open("Tornaby pictures", 640, 360);

        var rig = new SceneObject("rig");
        var camera = rig.AddComponent<Camera>();
        camera.OrthographicSize = 2;
        camera.Background = new Color(0, 0, 0, 0);
        using var texture = new RenderTexture(40, 20);
        camera.TargetTexture = texture;
        var square = new SceneObject("square", rig).AddComponent<Square>();
        square.Tint = Color.Red;
        // The view is 4 units high over 20 pixels, which gives 5 pixels a unit: a centre at x = -2
        // lands at pixel 20 - 10 = 10, and one at x = 2 at pixel 30. The samples below are taken
        // at those two centres.
        square.Transform.LocalPosition = new Vector2(-2, 0);
        var ui = new SceneObject("ui", ui: true);
        ui.AddComponent<Canvas>();
        new SceneObject("picture", ui, ui: true).AddComponent<Image>().Sprite = texture;

        GlWindow.Frames(host, 2);
        Assert.True(texture.OnCard);
        Assert.Equal(new Color(1, 0, 0, 1), texture.PixelAt(10, 10));
        Assert.Equal(0f, texture.PixelAt(30, 10).A);

        // The next frame draws the picture anew: the square has moved right.
        square.Transform.LocalPosition = new Vector2(2, 0);
        GlWindow.Frames(host, 1);
        Assert.Equal(0f, texture.PixelAt(10, 10).A);
        Assert.Equal(new Color(1, 0, 0, 1), texture.PixelAt(30, 10));
    }

    [Fact]
    public void Pictures_share_one_page_on_the_card_and_each_shows_only_its_own_camera()
    {
        using var host = GlWindow.Open("Tornaby pictures", 640, 360);

        var ui = new SceneObject("ui", ui: true);
        ui.AddComponent<Canvas>();
        var red = Rig("red", Color.Red, new Vector2(-2, 0), ui);
        var blue = Rig("blue", Color.Blue, new Vector2(2, 0), ui);
        // The count is static and may already include other pages, so it is read before the first
        // frame and only its growth is checked.
        var pages = RenderTexture.PageCount;
        GlWindow.Frames(host, 2);

        Assert.True(red.OnPage && blue.OnPage);
        Assert.Equal(pages + 1, RenderTexture.PageCount);
        Assert.Equal((new Color(1, 0, 0, 1), 0f), (red.PixelAt(10, 10), red.PixelAt(30, 10).A));
        Assert.Equal((0f, new Color(0, 0, 1, 1)), (blue.PixelAt(10, 10).A, blue.PixelAt(30, 10)));

        // A picture given back leaves its region clear for the next; the last one leaves the page, empty, for
        // the picture after it.
        red.Dispose();
        // Disposed by hand below and again at the end of the scope, so Dispose has to bear a
        // second call.
        using var green = Rig("green", Color.Green, new Vector2(-2, 0), ui);
        GlWindow.Frames(host, 1);
        Assert.Equal(new Color(0, 1, 0, 1), green.PixelAt(10, 10));
        Assert.Equal(0f, green.PixelAt(30, 10).A);
        blue.Dispose();
        green.Dispose();
        Assert.Equal(pages + 1, RenderTexture.PageCount);
        using var white = Rig("white", Color.White, new Vector2(-2, 0), ui);
        GlWindow.Frames(host, 1);
        Assert.True(white.OnPage);
        Assert.Equal(pages + 1, RenderTexture.PageCount);
        Assert.Equal(new Color(1, 1, 1, 1), white.PixelAt(10, 10));
        // Blue was drawn at this spot in its own region, so leftover pixels would show here if
        // white were given that region.
        Assert.Equal(0f, white.PixelAt(30, 10).A);
    }

    public void Dispose() => World.Reset();

    // A camera that sees one square, its picture shown on the canvas.
    private static RenderTexture Rig(string name, Color color, Vector2 at, SceneObject ui)
    {
        var rig = new SceneObject(name);
        var camera = rig.AddComponent<Camera>();
        camera.OrthographicSize = 2;
        camera.Background = new Color(0, 0, 0, 0);
        var texture = new RenderTexture(40, 20);
        camera.TargetTexture = texture;
        var square = new SceneObject("square", rig).AddComponent<Square>();
        square.Tint = color;
        square.Transform.LocalPosition = at;
        new SceneObject("picture " + name, ui, ui: true).AddComponent<Image>().Sprite = texture;
        return texture;
    }


    private sealed class Square : Renderer
    {
        /// <summary>
        /// Two units a side around the object's own origin, so the object's position alone decides
        /// where the square appears.
        /// </summary>
        public override void Draw(DrawContext context) =>
            context.Canvas.DrawRect(DrawContext.ToCanvas(new Rect(-1, -1, 2, 2)), Paints.Solid(context.Tint(Tint)));
    }
}

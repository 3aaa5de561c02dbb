/*
 * Checks which rasters survive a scene switch by counting how often two pictures are rasterised.
 * Both are drawn in the first scene and only one in the second; after the settling frames the one
 * still shown must not have been rasterised again, while the other needs a new raster.
 */
using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Tests;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class ArtTests : StrictWorld
{
    [Fact]
    public void A_closed_scenes_pictures_let_go_of_their_rasters_once_the_next_scene_has_drawn_its_own()
    {
        var shown = Assert.IsType<ArtSprite>(Art.Get("kit/logo"));
        var left = Assert.IsType<ArtSprite>(Art.Get("menu/cloud"));
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        void Draw(ArtSprite sprite) => sprite.Draw(canvas, SKRect.Create(0, 0, 50, 30), paint, 1f);

        Scenes.Register("Menu", static () => { });
        Scenes.Register("Battle", static () => { });
        Scenes.ReturnsMemoryOnSwitch = true;
        try
        {
            Scenes.Load("Menu");
            World.Step(Time.FixedFrame);
            Draw(shown);
            Draw(left);
            var (shownRasters, leftRasters) = (shown.RasterCount, left.RasterCount);

            // The next scene shows one of the two pictures; the other's raster goes once the new scene has settled.
            Scenes.Load("Battle");
            // The bound is inclusive, so this runs SettleFrames + 1 frames, and the shown picture
            // is drawn in each of them to stay in use.
            for (var frame = 0; frame <= Art.SettleFrames; frame++)
            {
                World.Step(Time.FixedFrame);
                Art.ReleaseIdleRasters();
                Draw(shown);
            }

            // This draw makes the release visible: it adds one to the count only if the raster was
            // gone.
            Draw(left);
            Assert.Equal(shownRasters, shown.RasterCount);
            Assert.Equal(leftRasters + 1, left.RasterCount);
        }
        finally
        {
            Scenes.ReturnsMemoryOnSwitch = false;
        }
    }
}

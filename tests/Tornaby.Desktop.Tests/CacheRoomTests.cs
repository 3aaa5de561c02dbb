using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Desktop.Tests;

/// <summary>Art drawn every frame stays on the graphics card however many bodies keep pictures there.</summary>
[Collection("World")]
public sealed class CacheRoomTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    public CacheRoomTests()
    {
        SharedDisplay.Ensure();
        World.Reset();
    }

    [Fact]
    public void A_picture_drawn_every_frame_is_uploaded_once_while_kept_bodies_fill_more_than_the_cache_limit()
    {
        using var host = GlWindow.Open("Tornaby cache", Width, Height, countGraphicsCalls: true);

        // Window-sized bodies, each kept as its own picture on the card, as a long list's cards are once seen.
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var keptBefore = HeldPicture.KeptBytes;
        for (var i = 0; i < 14; i++)
        {
            var body = new SceneObject("Body", canvas, ui: true);
            body.Rect.AnchorMin = Vector2.Zero;
            body.Rect.AnchorMax = Vector2.One;
            body.AddComponent<KeptBody>().Shade = i;
        }

        // A piece of art over them, drawn from a picture in memory that the card keeps a copy of.
        using var pixels = new SKBitmap(600, 400);
        pixels.Erase(SKColors.Orange);
        var art = new SceneObject("Art", canvas, ui: true);
        art.Rect.SizeDelta = new Vector2(600, 400);
        art.AddComponent<Image>().Sprite = new ImageSprite(SKImage.FromBitmap(pixels));

        GlWindow.Frames(host, 30);
        Assert.True(HeldPicture.KeptBytes - keptBefore > 40L * 1024 * 1024, $"kept {HeldPicture.KeptBytes - keptBefore} bytes");
        var uploads = GlCalls.Counts[Array.IndexOf(GlCalls.Names, "texsub")];
        GlWindow.Frames(host, 10);
        Assert.Equal(uploads, GlCalls.Counts[Array.IndexOf(GlCalls.Names, "texsub")]);
    }

    public void Dispose() => World.Reset();


    // A flat body drawn through a kept picture, as the kit's panels are.
    private sealed class KeptBody : Graphic
    {
        private readonly HeldPicture held = new();
        private readonly Action<DrawContext, Rect> drawFace;

        public KeptBody() => drawFace = DrawFace;

        public long Shade { get; set; }

        public override void Draw(DrawContext context, Rect rect)
        {
            if (!held.Draw(context, rect, Shade, 0f, drawFace))
            {
                DrawFace(context, rect);
            }
        }

        protected override void OnDestroy() => held.Dispose();

        private void DrawFace(DrawContext context, Rect rect)
        {
            using var paint = new SKPaint { Color = context.Tint(new Color(0.1f, 0.1f, 0.2f + (Shade * 0.05f), 1f)) };
            context.Canvas.DrawRect(DrawContext.ToCanvas(rect), paint);
        }
    }
}

/*
 * Finds the repository's content/art folder by walking up from the test binaries, loads figure
 * drawings out of it, and renders the world to bitmaps that tests read or save. Render writes the
 * shared Screen size and by default steps the shared World, so a test using it must not run beside
 * another that touches them.
 */
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Tests.Sprites;

/// <summary>The art folder of the repository and a raster render helper.</summary>
internal static class Art
{
    public static readonly string[] Heroes = ["hero-gunner", "hero-butcher", "hero-sniper"];

    public static string Folder
    {
        get
        {
            // The nearest ancestor holding content/art wins; Parent is null above the root, which
            // ends the walk in the throw.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "art");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new DirectoryNotFoundException("content/art");
        }
    }

    public static SvgArt Hero(string name) => SvgArt.Load(Path.Combine(Folder, "figures", name + ".svg"));

    /// <summary>Steps one frame and draws the world into a new bitmap.</summary>
    public static SKBitmap Render(int width, int height, bool step = true)
    {
        Screen.Width = width;
        Screen.Height = height;
        if (step)
        {
            World.Step(Time.FixedFrame);
        }

        // The caller owns the bitmap and disposes it; only the canvas ends here.
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, width, height);
        return bitmap;
    }

    public static void Save(SKBitmap bitmap, string fileName)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), fileName), data.ToArray());
    }
}

using SkiaSharp;

namespace Tornaby.Desktop;

/// <summary>What a window surface shows, read back as a picture, whichever way it draws.</summary>
internal static class SurfacePixels
{
    /// <summary>The surface's pixels as a new picture; none before the first frame or when they can't be read.</summary>
    public static SKBitmap? Read(SKSurface? surface, int width, int height)
    {
        if (surface is null)
        {
            return null;
        }

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            bitmap.Dispose();
            return null;
        }

        return bitmap;
    }
}

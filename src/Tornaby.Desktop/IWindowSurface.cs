using SkiaSharp;

namespace Tornaby.Desktop;

/// <summary>Where a frame is drawn: the window's framebuffer through OpenGL, or memory uploaded to it.</summary>
internal interface IWindowSurface : IDisposable
{
    bool IsGpu { get; }

    /// <summary>What draws: the OpenGL renderer's name, or "raster".</summary>
    string Name { get; }

    /// <summary>Bytes the drawing keeps in its cache of textures (uploaded pictures); none when drawing in memory.</summary>
    long CachedBytes { get; }

    /// <summary>The canvas for a frame of that pixel size; the surface follows resizes.</summary>
    SKCanvas Begin(int width, int height);

    /// <summary>The frame drawn so far, read back into a picture of the window's size.</summary>
    SKBitmap? Read();

    /// <summary>Flushes the frame and shows it.</summary>
    void Present();
}

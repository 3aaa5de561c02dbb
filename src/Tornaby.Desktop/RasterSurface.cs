using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tornaby.Desktop;

/// <summary>Skia drawing in memory, uploaded to the window through a streaming texture each frame.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private readonly SDL_Renderer* renderer;
    private SDL_Texture* texture;
    private SKSurface? surface;
    private SKPixmap? pixels;
    private int width;
    private int height;

    private RasterSurface(SDL_Renderer* renderer) => this.renderer = renderer;

    public bool IsGpu => false;

    public string Name => "raster";

    public long CachedBytes => 0;

    public static RasterSurface? Create(SDL_Window* window, bool vsync, out string reason)
    {
        // The software renderer draws into the window as it is; another could recreate the window for
        // OpenGL, which is what this path is there to do without.
        var renderer = SDL_CreateRenderer(window, "software");
        if (renderer == null)
        {
            reason = $"no renderer for the window ({SDL_GetError()})";
            return null;
        }

        SDL_SetRenderVSync(renderer, vsync ? 1 : 0);
        reason = "";
        return new RasterSurface(renderer);
    }

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || width != this.width || height != this.height)
        {
            Release();
            this.width = width;
            this.height = height;

            // ARGB8888 is laid out B, G, R, A in memory: Skia's BGRA.
            texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"no drawing surface of {width}x{height}");
            pixels = surface.PeekPixels();
        }

        return surface.Canvas;
    }

    public SKBitmap? Read() => SurfacePixels.Read(surface, width, height);

    public void Present()
    {
        surface!.Flush();
        SDL_UpdateTexture(texture, null, pixels!.GetPixels(), pixels.RowBytes);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
    }

    public void Dispose()
    {
        Release();
        SDL_DestroyRenderer(renderer);
    }

    private void Release()
    {
        pixels?.Dispose();
        surface?.Dispose();
        if (texture != null)
        {
            SDL_DestroyTexture(texture);
        }

        texture = null;
        surface = null;
        pixels = null;
    }
}

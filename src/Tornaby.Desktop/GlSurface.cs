using System.Diagnostics;
using SDL;
using SkiaSharp;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using static SDL.SDL3;

namespace Tornaby.Desktop;

/// <summary>Skia drawing on the window's OpenGL context, straight into the default framebuffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;

    /// <summary>
    /// Bytes of textures kept for later frames, besides the bodies' kept pictures (<see cref="HeldPicture"/>), which
    /// the graphics library cannot let go and which the limit grows by. A screen's own pictures fit well inside;
    /// with drawing done in system memory (software OpenGL) every kept texture is resident, so pictures of closed
    /// screens must go.
    /// </summary>
    public const long CacheLimitBytes = 40L * 1024 * 1024;

    /// <summary>Textures not drawn for this long are let go; checked every <see cref="PurgeEveryFrames"/> frames.</summary>
    public const long UnusedMilliseconds = 10_000;

    public const int PurgeEveryFrames = 300;

    /// <summary>
    /// Frames into a new scene after which the textures it has not drawn since it began go at once, when switches
    /// return memory (<see cref="Scenes.ReturnsMemoryOnSwitch"/>): the closed screen's pictures and layers.
    /// </summary>
    public const int SceneSettleFrames = 30;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int width;
    private int height;
    private int frames;
    private Scene? scene;
    private int sceneFrames;
    private long sceneBegan;
    private bool layeredBefore;
    private long limit = CacheLimitBytes;

    private GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRGlInterface glInterface, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.glInterface = glInterface;
        this.context = context;
    }

    public bool IsGpu => true;

    public string Name { get; private init; } = "OpenGL";

    public long CachedBytes
    {
        get
        {
            context.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Asks for the attributes the context needs; call before the window is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
    }

    /// <summary>Null (with the reason) when the window has no usable OpenGL.</summary>
    public static GlSurface? Create(SDL_Window* window, bool vsync, bool countCalls, out string reason)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext == null)
        {
            reason = $"no OpenGL context ({SDL_GetError()})";
            return null;
        }

        SDL_GL_MakeCurrent(window, glContext);
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);

        // Asking SDL for EGL entry points on a GLX context can crash; Skia does without them.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0
            : countCalls ? GlCalls.Wrap(name, SDL_GL_GetProcAddress(name)) : SDL_GL_GetProcAddress(name));
        var name = RendererName();
        var options = OptionsFor(name);
        var context = glInterface is null ? null : options is null ? GRContext.CreateGl(glInterface) : GRContext.CreateGl(glInterface, options);
        if (glInterface is null || context is null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(glContext);
            reason = "Skia cannot draw on this OpenGL";
            return null;
        }

        reason = "";
        context.SetResourceCacheLimit(CacheLimitBytes);
        return new GlSurface(window, glContext, glInterface, context) { Name = name };
    }

    // On a software driver, anti-aliased shapes the library would draw through a multisampled mask atlas (the kit's
    // icons, stroked paths, a pie's clip) cost a target of four samples a pixel and a resolve the game thread waits
    // on in every frame; without stencil buffers they are masks made on the processor, kept from frame to frame.
    // A graphics card keeps the library's own choice.
    private static GRContextOptions? OptionsFor(string rendererName) =>
        WindowHost.IsSoftwareGl(rendererName) ? new GRContextOptions { AvoidStencilBuffers = true, AllowPathMaskCaching = true } : null;

    private static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)getString(GlRenderer));
        return name is { Length: > 0 } ? $"OpenGL {name}" : "OpenGL";
    }

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || width != this.width || height != this.height)
        {
            surface?.Dispose();
            target?.Dispose();
            this.width = width;
            this.height = height;
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"no drawing surface of {width}x{height}");
        }

        return surface.Canvas;
    }

    /// <summary>What the cache of textures holds now, by kind; for the bench.</summary>
    public string DescribeCache()
    {
        using var dump = new CacheDump();
        context.DumpMemoryStatistics(dump);
        return dump.Describe();
    }

    public SKBitmap? Read() => SurfacePixels.Read(surface, width, height);

    /// <summary>Milliseconds spent so far in showing frames (the swap), after their drawing was handed over.</summary>
    public double SwapMilliseconds { get; private set; }

    public void Present()
    {
        // Held pictures the library counts against its limit but may not let go; were they left inside it, a list
        // whose bodies or cards are all kept (the shop) would leave no room for the art drawn in the frame, and every picture
        // of art would go at the end of each frame and be uploaded again in the next.
        var held = HeldPicture.KeptBytes + HeldTree.HeldBytes;
        if (CacheLimitBytes + held != limit)
        {
            limit = CacheLimitBytes + held;
            context.SetResourceCacheLimit(limit);
        }

        context.Flush();
        var swapping = Stopwatch.GetTimestamp();
        SDL_GL_SwapWindow(window);
        SwapMilliseconds += Stopwatch.GetElapsedTime(swapping).TotalMilliseconds;
        ReleaseLayers();
        if (++frames % PurgeEveryFrames == 0)
        {
            context.PurgeUnusedResources(UnusedMilliseconds);
        }

        if (World.ActiveScene != scene)
        {
            scene = World.ActiveScene;
            sceneFrames = 0;
            sceneBegan = Stopwatch.GetTimestamp();
        }

        if (++sceneFrames == SceneSettleFrames && Scenes.ReturnsMemoryOnSwitch)
        {
            context.PurgeUnusedResources((long)Stopwatch.GetElapsedTime(sceneBegan).TotalMilliseconds);
        }
    }

    // A fading group or figure draws through a screen-sized texture (rounded up to 1536x1024 at 1280x720, 6 MB),
    // which the context keeps for the next layer. It is kept while the fades go on and let go at the first frame
    // that draws none, so a fade that is over holds nothing.
    private void ReleaseLayers()
    {
        var layered = RenderPipeline.LastLayerCount > 0;
        if (layeredBefore && !layered)
        {
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        layeredBefore = layered;
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.AbandonContext(false);
        context.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(glContext);
    }
}

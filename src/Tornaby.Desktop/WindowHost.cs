using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using static SDL.SDL3;

namespace Tornaby.Desktop;

/// <summary>
/// The game's window: opens it, feeds its events to <see cref="Input"/>, steps the world and draws
/// it every frame. The game runs it with <see cref="Run"/>; tools drive the frames themselves.
/// </summary>
public sealed unsafe partial class WindowHost : IDisposable
{
    /// <summary>Longest step a frame may take, so a stall does not leap the game forward.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;
    private readonly SoundDevice? sound;
    private float pointScale = 1f;
    private bool disposed;
    private Action? unbindPlatform;
    private bool closeRequested;
    private readonly string? placementFile;

    private WindowHost(SDL_Window* window, IWindowSurface surface, SoundDevice? sound, string? placementFile)
    {
        this.window = window;
        this.surface = surface;
        this.sound = sound;
        this.placementFile = placementFile;
        BindPlatform();
        UpdateScreen();
        KeepWindowedPlace();
    }

    /// <summary>True when Skia draws with OpenGL; false on the in-memory fallback.</summary>
    public bool IsGpu => surface.IsGpu;

    /// <summary>What draws the frames, for logs and the bench.</summary>
    public string GraphicsName => surface.Name;

    /// <summary>Bytes of uploaded pictures the drawing keeps for later frames.</summary>
    public long GraphicsCacheBytes => surface.CachedBytes;

    /// <summary>What the cache of uploaded pictures holds, by kind; for the bench.</summary>
    public string DescribeGraphicsCache() => surface is GlSurface gl ? gl.DescribeCache() : "";

    /// <summary>The player closed the window (or the game, or a signal, asked to quit).</summary>
    public bool CloseRequested
    {
        get => Volatile.Read(ref closeRequested);
        private set => Volatile.Write(ref closeRequested, value);
    }

    public bool IsMinimised { get; private set; }

    /// <summary>Opens the window, or returns null with one line saying why it cannot.</summary>
    public static WindowHost? Open(WindowOptions options, out string error)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        // Without a Wayland session, asking for one first only prints the Wayland library's complaint about its
        // runtime folder; an X display is then the one there is.
        if (OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or ""
            && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = $"no display to open the window on ({SDL_GetError()})";
            return null;
        }

        // A size asked for on the command line wins over the one the window had when the game last closed.
        var placement = options.Size is null && options.PlacementFile is { } file ? WindowPlacement.Read(file) : null;
        var (width, height) = options.Size ?? (placement is { } kept ? (kept.Width, kept.Height) : DefaultSize());
        const SDL_WindowFlags shape = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        IWindowSurface? surface = null;
        SDL_Window* window = null;
        if (!options.Raster)
        {
            GlSurface.RequestAttributes();
            window = SDL_CreateWindow(options.Title, width, height, shape | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window == null)
            {
                Log.Warning($"drawing in memory: no OpenGL window ({SDL_GetError()})");
            }
            else
            {
                surface = GlSurface.Create(window, options.VSync, options.CountGraphicsCalls, out var reason);
                if (surface is null)
                {
                    Log.Warning($"drawing in memory: {reason}");
                    SDL_DestroyWindow(window);
                    window = null;
                }
            }
        }

        if (surface is null)
        {
            window = SDL_CreateWindow(options.Title, width, height, shape);
            if (window == null)
            {
                error = $"cannot open a window ({SDL_GetError()})";
                SDL_Quit();
                return null;
            }

            surface = RasterSurface.Create(window, options.VSync, out var reason);
            if (surface is null)
            {
                error = $"cannot draw in the window: {reason}";
                SDL_DestroyWindow(window);
                SDL_Quit();
                return null;
            }
        }

        error = "";
        if (placement is not null)
        {
            Restore(window, placement);
        }

        return new WindowHost(window, surface, options.Sound ? SoundDevice.Open() : null, options.PlacementFile);
    }

    /// <summary>The game's loop until the window closes; then the world hears it quit. Returns the exit code.</summary>
    public int Run()
    {
        // Ctrl+C or a stop from the system ends the game as closing the window does, so it saves.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!CloseRequested)
        {
            PumpEvents();
            var now = clock.Elapsed.TotalSeconds;
            var delta = Math.Clamp((float)(now - last), 0f, MaxFrameSeconds);
            last = now;
            var scene = World.ActiveScene;
            World.Step(delta);

            // A scene that came in at the end of this step has not started its behaviours, which fill its texts and
            // counts: the last picture stays one frame longer rather than show the new scene's bare template.
            if (!ReferenceEquals(scene, World.ActiveScene))
            {
                continue;
            }

            if (IsMinimised)
            {
                // Nothing to show; do not spin while the window is away.
                Thread.Sleep(16);
                continue;
            }

            Draw();
        }

        World.Quit();
        return 0;
    }

    /// <summary>Draws the world at the window's pixel size and shows it.</summary>
    public void Draw()
    {
        UpdateScreen();
        if (Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        var canvas = surface.Begin(Screen.Width, Screen.Height);
        RenderPipeline.Draw(canvas, Screen.Width, Screen.Height);
        var presenting = Stopwatch.GetTimestamp();
        surface.Present();
        PresentMilliseconds += Stopwatch.GetElapsedTime(presenting).TotalMilliseconds;
    }

    /// <summary>Draws a frame as <see cref="Draw"/> does and hands back what the window shows; for tools.</summary>
    public SKBitmap? DrawAndRead()
    {
        UpdateScreen();
        if (Screen.Width <= 0 || Screen.Height <= 0)
        {
            return null;
        }

        var canvas = surface.Begin(Screen.Width, Screen.Height);
        RenderPipeline.Draw(canvas, Screen.Width, Screen.Height);
        var picture = surface.Read();
        surface.Present();
        return picture;
    }

    /// <summary>
    /// Milliseconds spent so far handing frames over and showing them: on the graphics card the drawing itself
    /// happens there (on software OpenGL, the filling of every pixel); for the bench.
    /// </summary>
    public double PresentMilliseconds { get; private set; }

    /// <summary>Of <see cref="PresentMilliseconds"/>, those spent in the swap that shows the frame (none when drawing in memory).</summary>
    public double SwapMilliseconds => surface is GlSurface gl ? gl.SwapMilliseconds : 0;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        KeepPlacement();
        unbindPlatform?.Invoke();
        sound?.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        CloseRequested = true;
    }

    private static (int Width, int Height) DefaultSize()
    {
        const int width = 1280;
        const int height = 720;
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
        {
            return (width, height);
        }

        // A smaller display gets 80% of itself, still at 16:9.
        var scale = MathF.Min(1f, MathF.Min(usable.w * 0.8f / width, usable.h * 0.8f / height));
        return ((int)(width * scale), (int)(height * scale));
    }

    private void UpdateScreen()
    {
        int pixelWidth, pixelHeight, pointWidth, pointHeight;
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        SDL_GetWindowSize(window, &pointWidth, &pointHeight);
        Screen.Width = pixelWidth;
        Screen.Height = pixelHeight;
        pointScale = pointWidth > 0 ? pixelWidth / (float)pointWidth : 1f;
        var density = SDL_GetWindowDisplayScale(window);
        Screen.Density = density > 0 ? density : 1f;
    }
}

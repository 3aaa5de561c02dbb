using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Kit;

/// <summary>The game's SVG art by name ("kit/harbour-dusk"), loaded once and kept.</summary>
public static class Art
{
    /// <summary>Frames a picture may go undrawn before its rasters are let go (a closed screen's art).</summary>
    public const int IdleFrames = 600;

    /// <summary>
    /// Frames a new scene has to draw its art before the pictures it left undrawn let go of their rasters, when
    /// switches return memory (<see cref="Scenes.ReturnsMemoryOnSwitch"/>): the menu's backdrop does not wait out a
    /// battle's first ten seconds.
    /// </summary>
    public const int SettleFrames = 30;

    // A picture read ahead that is not done by then (a starved worker pool) is read on the frame's thread instead.
    private static readonly TimeSpan AheadLimit = TimeSpan.FromSeconds(2);

    private static readonly Dictionary<string, Sprite?> Loaded = [];
    private static readonly List<ArtSprite> Sprites = [];
    private static readonly ConcurrentDictionary<string, Task<SKPicture?>> Ahead = new(StringComparer.Ordinal);
    private static string? root;
    private static Scene? scene;
    private static long sceneFrame;

    /// <summary>The art folder: content/art beside the build output or above it in the source tree.</summary>
    public static string Root
    {
        get => root ??= Find();
        set => root = value;
    }

    /// <summary>Pictures loaded so far (each is kept: the art folder bounds them).</summary>
    public static int LoadedCount => Loaded.Count;

    /// <summary>Whether the art folder holds a picture of that name, without loading it.</summary>
    public static bool Has(string name) => Loaded.TryGetValue(name, out var known) ? known is not null : File.Exists(Path.Combine(Root, name + ".svg"));

    /// <summary>Whether two names hold the same drawing (a figure that stands in for another).</summary>
    public static bool SameSource(string a, string b)
    {
        var first = Path.Combine(Root, a + ".svg");
        var second = Path.Combine(Root, b + ".svg");
        return a == b || (File.Exists(first) && File.Exists(second) && File.ReadAllText(first) == File.ReadAllText(second));
    }

    /// <summary>
    /// Starts loading pictures on a worker, so that the screen that first shows them finds them read: the start
    /// screen's, while the window opens.
    /// </summary>
    public static void LoadAhead(params string[] names)
    {
        var folder = Root;
        foreach (var name in names)
        {
            if (!Loaded.ContainsKey(name) && !Ahead.ContainsKey(name))
            {
                Ahead[name] = Task.Run(() => Read(Path.Combine(folder, name + ".svg")));
            }
        }
    }

    public static Sprite? Get(string name)
    {
        if (Loaded.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        var picture = Ahead.TryRemove(name, out var ahead) && ahead.Wait(AheadLimit) ? ahead.GetAwaiter().GetResult() : Read(Path.Combine(Root, name + ".svg"));
        if (ahead is { IsCompleted: false })
        {
            ahead.ContinueWith(static late => late.Result?.Dispose(), TaskScheduler.Default);
        }
        sprite = null;
        if (picture is not null)
        {
            var art = new ArtSprite(picture) { Name = name };
            Sprites.Add(art);
            sprite = art;
        }

        if (sprite is null)
        {
            Strict.Fault("art", $"no picture '{name}'");
        }

        Loaded[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Lets go of the rasters of every picture nothing drew for <see cref="IdleFrames"/> frames; run as a frame
    /// system, it looks once every <see cref="IdleFrames"/> frames, and once <see cref="SettleFrames"/> frames into
    /// each scene.
    /// </summary>
    public static void ReleaseIdleRasters()
    {
        if (World.ActiveScene != scene)
        {
            scene = World.ActiveScene;
            sceneFrame = Time.FrameCount;
        }

        var idleFrames = IdleFrames;
        if (Scenes.ReturnsMemoryOnSwitch && Time.FrameCount - sceneFrame == SettleFrames)
        {
            idleFrames = SettleFrames;
        }
        else if (Time.FrameCount % IdleFrames != 0)
        {
            return;
        }

        foreach (var sprite in Sprites)
        {
            sprite.ReleaseRastersIdleFor(idleFrames);
        }
    }

    // The document's model of the drawing is large and only needed to make the picture: the sprite keeps a copy of
    // the picture of its own and the document goes. Touches no game state, so it may run on a worker.
    private static SKPicture? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var svg = new SKSvg();
        return svg.Load(path) is { } picture ? SvgPictures.Detach(picture) : null;
    }

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "art");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content", "art");
    }
}

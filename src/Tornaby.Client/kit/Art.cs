using Svg.Skia;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>The game's SVG art by name ("kit/harbour-dusk"), loaded once and kept.</summary>
public static class Art
{
    private static readonly Dictionary<string, Sprite?> Loaded = [];
    private static readonly List<SKSvg> Documents = [];
    private static string? root;

    /// <summary>The art folder: content/art beside the build output or above it in the source tree.</summary>
    public static string Root
    {
        get => root ??= Find();
        set => root = value;
    }

    /// <summary>Whether the art folder holds a picture of that name, without loading it.</summary>
    public static bool Has(string name) => Loaded.TryGetValue(name, out var known) ? known is not null : File.Exists(Path.Combine(Root, name + ".svg"));

    /// <summary>Whether two names hold the same drawing (a figure that stands in for another).</summary>
    public static bool SameSource(string a, string b)
    {
        var first = Path.Combine(Root, a + ".svg");
        var second = Path.Combine(Root, b + ".svg");
        return a == b || (File.Exists(first) && File.Exists(second) && File.ReadAllText(first) == File.ReadAllText(second));
    }

    public static Sprite? Get(string name)
    {
        if (Loaded.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        var path = Path.Combine(Root, name + ".svg");
        sprite = null;
        if (File.Exists(path))
        {
            // The document owns its picture: it lives as long as the sprite does.
            var svg = new SKSvg();
            if (svg.Load(path) is { } picture)
            {
                Documents.Add(svg);
                sprite = new ArtSprite(picture) { Name = name };
            }
        }

        if (sprite is null)
        {
            Strict.Fault("art", $"no picture '{name}'");
        }

        Loaded[name] = sprite;
        return sprite;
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

using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// Pictures by name from the art folder ("figures/hero-gunner" is figures/hero-gunner.svg or .png).
/// Loaded once and kept while in use. A missing picture is a fault under test and a visible stand-in in play.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SvgArt> Arts = new(StringComparer.Ordinal);

    // The sweep count at each name's last look-up, so art no screen has asked for lately can go.
    private static readonly Dictionary<string, int> LastAsked = new(StringComparer.Ordinal);

    // Pictures made in code have no file to load again from: they are always kept.
    private static readonly HashSet<string> Made = new(StringComparer.Ordinal);
    private static int sweeps;
    private static string? folder;

    /// <summary>The art folder; by default the nearest "content/art" above the program or working folder.</summary>
    public static string Folder
    {
        get => folder ??= FindFolder();
        set
        {
            folder = value;
            Clear();
        }
    }

    /// <summary>Pictures and parsed drawings held now (the sweep lets go of those no screen asks for).</summary>
    public static int LoadedCount => Sprites.Count + Arts.Count;

    /// <summary>A picture by name; the missing-picture stand-in (and a fault) when there is none.</summary>
    public static Sprite Get(string name)
    {
        LastAsked[name] = sweeps;
        if (Sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        sprite = TryLoad(name);
        if (sprite is null)
        {
            Strict.Fault("picture", $"no picture '{name}' in {Path.GetFileName(Folder)}");
            return MissingSprite.Instance;
        }

        Sprites[name] = sprite;
        return sprite;
    }

    /// <summary>One group of an SVG picture by id ("figures/hero-gunner", "head").</summary>
    public static Sprite Get(string name, string groupId)
    {
        var key = name + "#" + groupId;
        LastAsked[key] = sweeps;
        LastAsked[name] = sweeps;
        if (Sprites.TryGetValue(key, out var sprite))
        {
            return sprite;
        }

        sprite = Art(name)?.Group(groupId);
        if (sprite is null)
        {
            Strict.Fault("picture", $"no group '{groupId}' in picture '{name}'");
            return MissingSprite.Instance;
        }

        Sprites[key] = sprite;
        return sprite;
    }

    /// <summary>A parsed SVG by name, for puppets and sub-pictures; null (and a fault) when missing.</summary>
    public static SvgArt? Art(string name)
    {
        LastAsked[name] = sweeps;
        if (Arts.TryGetValue(name, out var art))
        {
            return art;
        }

        var path = Path.Combine(Folder, name + ".svg");
        if (!File.Exists(path))
        {
            Strict.Fault("picture", $"no vector picture '{name}'");
            return null;
        }

        art = SvgArt.Load(path);
        Arts[name] = art;
        return art;
    }

    public static bool Contains(string name) => Sprites.ContainsKey(name) || Arts.ContainsKey(name)
        || File.Exists(Path.Combine(Folder, name + ".svg")) || File.Exists(Path.Combine(Folder, name + ".png"));

    /// <summary>Adds a picture made in code (or replaces one), under a name.</summary>
    public static void Register(string name, Sprite sprite)
    {
        Sprites[name] = sprite;
        Made.Add(name);
    }

    public static void RegisterSvg(string name, string svgText)
    {
        Made.Add(name);
        var art = SvgArt.Parse(svgText, name);
        Arts[name] = art;
        Sprites[name] = art.Whole;
    }

    public static void Clear()
    {
        Sprites.Clear();
        Arts.Clear();
        LastAsked.Clear();
        Made.Clear();
    }

    /// <summary>
    /// Lets go of the loaded art nobody asked for since the sweep before last; pictures still on screen keep
    /// living with the objects that show them, and anything asked for again is loaded again. A scene switch
    /// calls it, so a closed screen's art (the heroes of a battle that is over) does not pile up.
    /// </summary>
    public static int Sweep()
    {
        var dropped = 0;
        foreach (var (name, asked) in LastAsked.ToArray())
        {
            if (asked >= sweeps - 1 || Made.Contains(name))
            {
                continue;
            }

            LastAsked.Remove(name);
            if (Sprites.Remove(name) | Arts.Remove(name))
            {
                dropped++;
            }
        }

        sweeps++;
        return dropped;
    }

    /// <summary>
    /// Drops the rasters of every picture kept (the art stays and rasterises again when next drawn). A scene
    /// draws its art at scales of its own: the sizes a battle's zooming camera passed through would otherwise
    /// stay with the figures the menu keeps showing, a few more with every battle.
    /// </summary>
    public static void ReleaseRasters()
    {
        foreach (var sprite in Sprites.Values)
        {
            (sprite as SvgSprite)?.ReleaseRasters();
        }

        foreach (var art in Arts.Values)
        {
            art.ReleaseRasters();
        }
    }

    private static Sprite? TryLoad(string name)
    {
        var svg = Path.Combine(Folder, name + ".svg");
        if (File.Exists(svg))
        {
            return Art(name)?.Whole;
        }

        foreach (var extension in (ReadOnlySpan<string>)[".png", ".jpg", ".jpeg"])
        {
            var path = Path.Combine(Folder, name + extension);
            if (File.Exists(path))
            {
                var sprite = ImageSprite.Decode(File.ReadAllBytes(path), name);
                if (sprite is null)
                {
                    Strict.Fault("picture", $"'{name}{extension}' is not a picture");
                }

                return sprite;
            }
        }

        return null;
    }

    private static string FindFolder()
    {
        foreach (var start in (ReadOnlySpan<string>)[AppContext.BaseDirectory, Directory.GetCurrentDirectory()])
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "art");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content", "art");
    }
}

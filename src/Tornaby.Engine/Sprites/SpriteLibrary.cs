namespace Tornaby.Engine;

/// <summary>
/// Pictures by name from the art folder ("figures/hero-gunner" is figures/hero-gunner.svg or .png).
/// Loaded once and kept. A missing picture is a fault under test and a visible stand-in in play.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SvgArt> Arts = new(StringComparer.Ordinal);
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

    /// <summary>A picture by name; the missing-picture stand-in (and a fault) when there is none.</summary>
    public static Sprite Get(string name)
    {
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
    public static void Register(string name, Sprite sprite) => Sprites[name] = sprite;

    public static void RegisterSvg(string name, string svgText)
    {
        var art = SvgArt.Parse(svgText, name);
        Arts[name] = art;
        Sprites[name] = art.Whole;
    }

    /// <summary>Pays the SVG reader's first-use cost on a worker thread, so the first figure loads fast.</summary>
    public static Task WarmUp() => Task.Run(static () =>
        SvgSprite.FromText("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><circle cx=\"4\" cy=\"4\" r=\"3\"/></svg>"));

    public static void Clear()
    {
        Sprites.Clear();
        Arts.Clear();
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

using Tornaby.Engine.Core;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Clips by name: those registered from code (presets, packs) and those read from the clip folder
/// (NAME.json, loaded on first use and kept). A missing clip is a fault and an empty clip in play.
/// </summary>
public static class Clips
{
    private static readonly Dictionary<string, AnimationClip> ByName = new(StringComparer.Ordinal);
    private static string? folder;

    /// <summary>Where clip files are read from; by default the nearest content/clips above the program.</summary>
    public static string Folder
    {
        get => folder ??= FindFolder();
        set
        {
            folder = value;
            ByName.Clear();
        }
    }

    public static AnimationClip Register(AnimationClip clip)
    {
        ByName[clip.Name] = clip;
        return clip;
    }

    public static bool Contains(string name) => ByName.ContainsKey(name) || File.Exists(PathOf(name));

    public static AnimationClip Get(string name)
    {
        if (ByName.TryGetValue(name, out var clip))
        {
            return clip;
        }

        var path = PathOf(name);
        try
        {
            clip = ClipJson.Parse(name, File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Strict.Fault("clip", exception is FormatException ? exception.Message : $"no clip '{name}' in {Folder}");
            clip = new AnimationClip(name, 0f);
        }

        ByName[name] = clip;
        return clip;
    }

    /// <summary>Names of the clip files in the folder.</summary>
    public static List<string> FileNames()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        var names = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.json"))
        {
            names.Add(System.IO.Path.GetFileNameWithoutExtension(file));
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    internal static void Clear() => ByName.Clear();

    private static string PathOf(string name) => System.IO.Path.Combine(Folder, name + ".json");

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "clips");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return System.IO.Path.Combine(AppContext.BaseDirectory, "content", "clips");
    }
}

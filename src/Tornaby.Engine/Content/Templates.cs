using Tornaby.Engine.Core;

namespace Tornaby.Engine.Content;

/// <summary>Templates by resource path, and resources of any other kind by path.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByPath = new(StringComparer.Ordinal);

    public static IEnumerable<Template> All => ByPath.Values;

    /// <summary>
    /// Registers a builder. It receives the parent (or null) and returns the root it built under it;
    /// the root object should be created inactive-safe, since it wakes as it is built.
    /// </summary>
    public static Template Register(string path, Func<SceneObject?, SceneObject> build)
    {
        var template = new Template(path, build);
        ByPath[path] = template;
        return template;
    }

    /// <summary>The template at that path, or null (a fault under test).</summary>
    public static Template? Load(string path)
    {
        if (ByPath.TryGetValue(path, out var template))
        {
            return template;
        }

        Strict.Fault("template", $"no template at '{path}'");
        return null;
    }

    public static bool Contains(string path) => ByPath.ContainsKey(path);

    /// <summary>Every template whose path starts with the folder ("HUDCards/").</summary>
    public static List<Template> LoadAll(string folder) =>
        [.. ByPath.Values.Where(t => t.Path.StartsWith(folder, StringComparison.Ordinal)).OrderBy(t => t.Path, StringComparer.Ordinal)];

    public static SceneObject? Instantiate(string path, SceneObject? parent = null) => Load(path)?.Instantiate(parent);

    public static void Unregister(string path) => ByPath.Remove(path);

    internal static void Clear() => ByPath.Clear();
}

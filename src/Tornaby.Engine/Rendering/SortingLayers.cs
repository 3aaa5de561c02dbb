using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Named drawing layers, back to front. Renderers and canvases draw by (layer, order in layer,
/// creation). Unknown names sort with "Default".
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> Names =
    [
        "Background", "Default",
        "Character0", "Character1", "Character2", "Character3", "Character4", "Character5", "Character6",
        "Effects", "Canvas0", "Canvas1", "Canvas2", "OverCanvas0", "OverCanvas1", "OverCanvas2", "Overlay",
    ];

    public static IReadOnlyList<string> All => Names;

    public static int IndexOf(string? name)
    {
        var index = name is null ? -1 : Names.IndexOf(name);
        return index >= 0 ? index : Names.IndexOf("Default");
    }

    public static bool Contains(string? name) => name is not null && Names.Contains(name);

    /// <summary>A name given to a renderer or canvas: an unknown one is a content fault, and sorts with "Default".</summary>
    internal static string Checked(string name)
    {
        if (!Contains(name))
        {
            Strict.Fault("sorting layer", $"no sorting layer named '{name}'");
        }

        return name;
    }

    /// <summary>Adds a layer in front of all others, if it is not known yet.</summary>
    public static void Add(string name)
    {
        if (!Names.Contains(name))
        {
            Names.Add(name);
        }
    }
}

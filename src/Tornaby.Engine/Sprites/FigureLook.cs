using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// Looks applied to a whole figure (every renderer below an object, inactive ones too). Objects tagged
/// <see cref="NoColorChangeTag"/> keep their colour, with what is under them; objects tagged
/// <see cref="ShadowTag"/> keep their sorting layer.
/// </summary>
public static class FigureLook
{
    public const string NoColorChangeTag = "NoColorChange";
    public const string ShadowTag = "Shadow";

    /// <summary>Moves every renderer of the figure to the layer, except those under a "Shadow" object.</summary>
    public static void SetSortingLayer(SceneObject root, string layer) =>
        Visit(root, layer, static (r, l) => r.SortingLayer = l, ShadowTag);

    private static void Visit<T>(SceneObject node, T value, Action<Renderer, T> apply, string exemptTag)
    {
        if (node.Tag == exemptTag)
        {
            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
            {
                apply(renderer, value);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], value, apply, exemptTag);
        }
    }
}

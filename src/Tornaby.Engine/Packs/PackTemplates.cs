using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Packs;

/// <summary>
/// Builds objects from templates described as data:
/// {"name", "tag", "active", "position": [x, y], "scale": [x, y], "rotation" (degrees),
///  "components": [{"type": ..., ...}], "children": [...]}.
/// Component kinds are registered by the code that owns them (sprite renderers, animators, colliders).
/// </summary>
public static class PackTemplates
{
    private static readonly Dictionary<string, Action<SceneObject, JSONObject, AssetPack>> Components = new(StringComparer.Ordinal)
    {
        ["SpriteRenderer"] = AttachSprite,
    };

    /// <summary>Adds (or replaces) how a component kind named in templates is attached to an object.</summary>
    public static void RegisterComponent(string type, Action<SceneObject, JSONObject, AssetPack> attach) => Components[type] = attach;

    /// <summary>Builds the tree under <paramref name="parent"/>; unknown component kinds are content faults.</summary>
    public static SceneObject Build(JSONObject description, AssetPack pack, SceneObject? parent)
    {
        var node = new SceneObject(description.GetString("name", "Object"), parent);
        node.Tag = description.GetString("tag", node.Tag);
        node.Transform.LocalPosition = Vector(description["position"], Vector2.Zero);
        node.Transform.LocalScale = Vector(description["scale"], Vector2.One);
        node.Transform.LocalRotation = description.GetFloat("rotation");
        if (description["components"] is { IsArray: true } components)
        {
            foreach (var component in components)
            {
                var type = component.GetString("type");
                if (Components.TryGetValue(type, out var attach))
                {
                    attach(node, component, pack);
                }
                else
                {
                    Strict.Fault("template", $"{pack.Id}: no component kind '{type}' on '{node.Name}'");
                }
            }
        }

        if (description["children"] is { IsArray: true } children)
        {
            foreach (var child in children)
            {
                Build(child, pack, node);
            }
        }

        if (!description.GetBool("active", true))
        {
            node.SetActive(false);
        }

        return node;
    }

    // {"type": "SpriteRenderer", "sprite": entry name, "sortingLayer", "order", "centred"}: a picture of the
    // pack; "centred" puts the picture's middle on the object instead of its top-left corner.
    private static void AttachSprite(SceneObject node, JSONObject component, AssetPack pack)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = pack.GetSprite(component.GetString("sprite"));
        renderer.SortingLayer = component.GetString("sortingLayer", renderer.SortingLayer);
        renderer.SortingOrder = component.GetInt("order");
        if (component.GetBool("centred"))
        {
            node.Transform.LocalPosition -= renderer.LocalBounds.Center;
        }
    }

    private static Vector2 Vector(JSONObject? value, Vector2 fallback) =>
        value is { IsArray: true, Count: >= 2 } ? new Vector2(value[0].AsFloat, value[1].AsFloat) : fallback;
}

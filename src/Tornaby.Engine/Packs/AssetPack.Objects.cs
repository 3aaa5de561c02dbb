using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Engine.Packs;

public sealed partial class AssetPack
{
    /// <summary>Objects built from this pack's templates that still exist.</summary>
    public IReadOnlyList<SceneObject> Instances
    {
        get
        {
            instances.RemoveAll(static o => o.IsDestroyed);
            return instances;
        }
    }

    /// <summary>A template entry as an engine template (path "id/name"); its copies are tracked by the pack.</summary>
    public Template? GetTemplate(string name)
    {
        if (Entry(name, "template") is not { } entry)
        {
            return null;
        }

        if (templates.TryGetValue(entry.Name, out var held))
        {
            return held;
        }

        if (entry.Kind != PackEntryKind.Template || GetJson(entry.Name) is not { } description)
        {
            Strict.Fault("pack", $"{Id}: '{name}' is not a template");
            return null;
        }

        var template = new Template($"{Id}/{entry.Name}", parent => Build(description, parent));
        templates[entry.Name] = template;
        return template;
    }

    public SceneObject? Instantiate(string name, SceneObject? parent = null) => GetTemplate(name)?.Instantiate(parent);

    /// <summary>
    /// Closes the pack. With <paramref name="unloadAllLoadedObjects"/> the objects built from its templates
    /// are destroyed; without, they live on. Decoded sprites are dropped by the pack either way; whatever
    /// still shows one keeps it.
    /// Either way the pack gives nothing more and leaves <see cref="AssetPacks"/>.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded)
        {
            return;
        }

        IsLoaded = false;
        AssetPacks.Remove(this);
        if (unloadAllLoadedObjects)
        {
            foreach (var instance in instances)
            {
                World.Destroy(instance);
            }
        }

        instances.Clear();
        sprites.Clear();
        templates.Clear();
    }

    private SceneObject Build(JSONObject description, SceneObject? parent)
    {
        if (!IsLoaded)
        {
            Strict.Fault("pack", $"{Id} is unloaded; its templates build empty objects");
            return new SceneObject(description.GetString("name", "Object"), parent);
        }

        var root = PackTemplates.Build(description, this, parent);
        instances.Add(root);
        return root;
    }
}

using Tornaby.Engine.Core;

namespace Tornaby.Engine.Content;

/// <summary>
/// A named recipe for a tree of objects (a hero, a card, a popup). Instantiating builds a fresh tree
/// whose root is named after the template with "(Clone)" appended, as copies always are.
/// </summary>
public sealed class Template(string path, Func<SceneObject?, SceneObject> build)
{
    public const string CloneSuffix = "(Clone)";

    /// <summary>The resource path it is registered under ("Units/Gunner").</summary>
    public string Path { get; } = path;

    /// <summary>The last part of the path.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var root = build(parent);
        if (parent is not null && root.Parent != parent)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        root.Name = Name + CloneSuffix;
        return root;
    }

    public T Instantiate<T>(SceneObject? parent = null)
        where T : class =>
        Instantiate(parent).GetComponent<T>()
            ?? throw new InvalidOperationException($"template '{Path}' has no {typeof(T).Name} on its root");

    public override string ToString() => Path;
}

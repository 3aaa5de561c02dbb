/*
 * Holds a scene's name, build index and ordered root objects, which the engine edits in place and
 * callers see through a read-only view.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>
    /// Wraps the live list without copying it, so adding or removing a root inside a foreach makes
    /// the enumerator throw.
    /// </summary>
    public SceneRoots Roots => new(roots);

    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject value) => roots.Add(value);

    internal void RemoveRoot(SceneObject value) => roots.Remove(value);

    internal int IndexOfRoot(SceneObject value) => roots.IndexOf(value);

    public override string ToString() => Name;
}

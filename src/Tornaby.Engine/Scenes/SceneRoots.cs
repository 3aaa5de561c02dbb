using System.Collections;
using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>
/// A scene's root objects, read-only. A foreach over it uses the list's own enumerator, so walking the
/// roots every frame allocates nothing (a foreach over the interface would box one each time).
/// </summary>
public readonly struct SceneRoots(List<SceneObject> roots) : IReadOnlyList<SceneObject>
{
    public int Count => roots.Count;

    public SceneObject this[int index] => roots[index];

    public List<SceneObject>.Enumerator GetEnumerator() => roots.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => roots.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => roots.GetEnumerator();
}

namespace Tornaby.Engine.Core;

/// <summary>Finding objects and components across the active and the persistent scene.</summary>
public static partial class World
{
    /// <summary>Every root of the active and the persistent scene, in order.</summary>
    public static IEnumerable<SceneObject> Roots()
    {
        foreach (var root in PersistentScene.Roots.ToArray())
        {
            yield return root;
        }

        foreach (var root in ActiveScene.Roots.ToArray())
        {
            yield return root;
        }
    }

    /// <summary>The first component of that type in any scene, in creation order of roots.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Roots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots())
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }

        return found;
    }

    public static SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    /// <summary>Active objects carrying the tag.</summary>
    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in Roots())
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.Tag == tag && node.ActiveInHierarchy)
                {
                    found.Add(node);
                }
            }
        }

        return found;
    }

    /// <summary>An active object by name, anywhere.</summary>
    public static SceneObject? FindByName(string name)
    {
        foreach (var root in Roots())
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.Name == name && node.ActiveInHierarchy)
                {
                    return node;
                }
            }
        }

        return null;
    }
}

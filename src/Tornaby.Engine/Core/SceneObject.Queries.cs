namespace Tornaby.Engine.Core;

/// <summary>Look-ups on and below one object. Children are visited in sibling order, depth first.</summary>
public sealed partial class SceneObject
{
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first match on this object or a descendant, in display order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A descendant by slash-separated path of names ("Panel/Title"), direct children first.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The first descendant with this name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>True for this object and every descendant, visited depth first in sibling order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    /// <summary>
    /// Calls every public or private instance method of that name without parameters on this
    /// object's behaviours. Missing receivers are allowed.
    /// </summary>
    public void SendMessage(string method) => Deliver(method, null, false, required: false);

    /// <summary>
    /// <see cref="SendMessage(string)"/> with one argument: receivers taking one parameter of a fitting type
    /// get it, parameterless ones are called without it.
    /// </summary>
    public void SendMessage(string method, object? argument) => Deliver(method, argument, true, required: false);

    /// <summary>Like <see cref="SendMessage(string)"/>, but a message nobody receives is a fault.</summary>
    public void SendRequiredMessage(string method) => Deliver(method, null, false, required: true);

    public void SendRequiredMessage(string method, object? argument) => Deliver(method, argument, true, required: true);

    private void Deliver(string method, object? argument, bool hasArgument, bool required)
    {
        var delivered = false;
        foreach (var component in components.ToArray())
        {
            if (component is Behaviour behaviour && MessageTable.TryInvoke(behaviour, method, argument, hasArgument))
            {
                delivered = true;
            }
        }

        if (required && !delivered)
        {
            Strict.Fault("message", $"'{Name}' has no receiver for {method}");
        }
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.CollectInChildren(found, includeInactive);
        }
    }
}

namespace Tornaby.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a tag, ordered children and components. Every object has a
/// <see cref="Transform"/> (a <see cref="RectTransform"/> for interface objects).
/// </summary>
/// <remarks>
/// Creating an object puts it in the active scene (at the root) and wakes its behaviours at once if it
/// is active. See <see cref="Behaviour"/> for the order of callbacks.
/// </remarks>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private List<Action>? whenDestroyed;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private SceneObject? parent;

    public SceneObject(string name = "Object", SceneObject? parent = null, bool ui = false)
    {
        Name = name;
        Id = World.NextId();
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent is { IsDestroyed: false })
        {
            Parent = parent;
            Scene = parent.Scene;
            parent.children.Add(this);
        }
        else
        {
            Scene = World.ActiveScene;
            Scene.AddRoot(this);
        }

        activeInHierarchy = activeSelf && (Parent?.activeInHierarchy ?? true);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Creation order across the process; draw and tick ties break on it.</summary>
    public long Id { get; }

    public Transform Transform { get; }

    /// <summary>The rect transform of an interface object; throws for a world object.</summary>
    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not an interface object");

    public SceneObject? Parent
    {
        get => parent;
        private set
        {
            parent = value;
            Transform.Moved();
        }
    }

    public Scene Scene { get; internal set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroy has been asked for and runs at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal IReadOnlyList<Component> ComponentList => components;

    public SceneObject GetChild(int index) => children[index];

    public int SiblingIndex
    {
        get => Parent is null ? Scene.IndexOfRoot(this) : Parent.children.IndexOf(this);
        set
        {
            var list = Parent is null ? Scene.RootList : Parent.children;
            var index = Math.Clamp(value, 0, list.Count - 1);
            list.Remove(this);
            list.Insert(index, this);
            World.LayoutDirty = true;
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        World.LayoutDirty = true;
        RefreshActive();
    }

    /// <summary>Moves this object under a new parent (null: the scene root).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be its own ancestor");
            }
        }

        var world = Transform.LocalToWorld;
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }

        if (worldPositionStays)
        {
            Transform.SetLocalFromWorld(world);
        }

        World.LayoutDirty = true;
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed");
        }

        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            World.Register(behaviour);
            if (ActiveInHierarchy)
            {
                behaviour.Activate();
            }
        }

        return component;
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Destroys this object after <paramref name="seconds"/> of scaled time.</summary>
    public void Destroy(float seconds) => World.Destroy(this, seconds);

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void DontDestroyOnLoad() => MoveToScene(World.PersistentScene);

    /// <summary>Makes this object a root of <paramref name="scene"/>, with everything under it.</summary>
    internal void MoveToScene(Scene scene)
    {
        if (Parent is not null)
        {
            SetParent(null);
        }

        if (Scene == scene)
        {
            return;
        }

        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroyNow();
        }

        var wasActive = ActiveInHierarchy;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Behaviour behaviour)
            {
                behaviour.Teardown(wasActive);
            }
        }

        IsDestroyed = true;
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }

        DestroyCallbacks.Run(ref whenDestroyed);

        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else if (!Parent.IsDestroyed)
        {
            Parent.children.Remove(this);
        }

        World.LayoutDirty = true;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Runs <paramref name="callback"/> once this object is destroyed.</summary>
    internal void WhenDestroyed(Action callback) => (whenDestroyed ??= []).Add(callback);

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    private void RefreshActive()
    {
        var now = activeSelf && (Parent?.activeInHierarchy ?? true);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (now)
        {
            // Components first, then children: a parent's behaviours wake before its children's.
            for (var i = 0; i < components.Count && activeInHierarchy; i++)
            {
                if (components[i] is Behaviour behaviour)
                {
                    behaviour.Activate();
                }
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour behaviour)
                {
                    behaviour.Deactivate();
                }
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
        }
    }
}

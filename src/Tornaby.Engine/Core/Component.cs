namespace Tornaby.Engine.Core;

/// <summary>A part attached to one <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private List<Action>? whenDestroyed;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => Object.Transform;

    public RectTransform Rect => Object.Rect;

    public string Name => Object.Name;

    public bool IsDestroyed { get; private set; }

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Object.GetComponentInParent<T>();

    public bool CompareTag(string tag) => Object.CompareTag(tag);

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => World.DestroyComponent(this);

    internal virtual void Attach(SceneObject target) => owner = target;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        DestroyCallbacks.Run(ref whenDestroyed);
    }

    /// <summary>Runs <paramref name="callback"/> once this component is destroyed, with its object or alone.</summary>
    internal void WhenDestroyed(Action callback) => (whenDestroyed ??= []).Add(callback);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}

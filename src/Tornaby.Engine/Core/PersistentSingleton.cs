namespace Tornaby.Engine.Core;

/// <summary>
/// A behaviour of which one lives at a time, by default across scene loads. A second one destroys its
/// own object as soon as it wakes, before its subclass hears anything, and leaves the live one alone.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour
    where T : PersistentSingleton<T>
{
    private static T? current;

    /// <summary>The live one, or null when there is none or it was destroyed.</summary>
    protected static T? Current
    {
        get => current.Exists() ? current : null;
        set => current = value;
    }

    /// <summary>Whether the live one moves to the persistent scene when it wakes.</summary>
    protected virtual bool SurvivesSceneLoads => true;

    protected sealed override void Awake()
    {
        if (current.Exists() && current != this)
        {
            World.DestroyImmediate(Object);
            return;
        }

        current = (T)this;
        if (SurvivesSceneLoads)
        {
            Object.DontDestroyOnLoad();
        }

        OnAwake();
    }

    /// <summary>Wake-up work of the live one only.</summary>
    protected virtual void OnAwake()
    {
    }

    protected sealed override void OnDestroy()
    {
        if (current != this)
        {
            return;
        }

        current = null;
        OnRelease();
    }

    /// <summary>Clean-up when the live one goes; a destroyed duplicate never gets here.</summary>
    protected virtual void OnRelease()
    {
    }
}

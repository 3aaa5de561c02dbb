using System.Collections;

namespace Tornaby.Engine.Core;

/// <summary>
/// A component with a lifecycle. The order, for one behaviour:
/// <list type="number">
/// <item><see cref="Awake"/>: at once when added to an active object, otherwise on the object's first
/// activation. Everything created while a scene builds is awake before anything of it starts.</item>
/// <item><see cref="OnEnable"/>: right after Awake, and whenever the behaviour or its object becomes active again.</item>
/// <item><see cref="Start"/>: once, at the start of the next frame, before the first <see cref="Update"/>.</item>
/// <item>Each frame, in creation order: <see cref="Update"/>, then routines and delayed calls, then
/// <see cref="LateUpdate"/>; layout and end-of-frame waits follow.</item>
/// <item><see cref="OnDisable"/> on deactivation; <see cref="OnDestroy"/> when destroyed, if it woke.</item>
/// </list>
/// Deactivating the object stops its routines and delayed calls; disabling the behaviour alone does not.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!Awoken || !Object.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                World.Guard(this, OnEnable);
                World.QueueStart(this);
            }
            else
            {
                World.Guard(this, OnDisable);
            }
        }
    }

    /// <summary>Awake and OnEnable have run and the object is active.</summary>
    public bool IsActiveAndEnabled => enabled && Awoken && !IsDestroyed && Object.ActiveInHierarchy;

    public bool Awoken { get; private set; }

    public bool Started { get; internal set; }

    internal long Order { get; set; }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (true) or resumed (false). Focus loss is not a pause.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>
    /// Runs the routine that this behaviour's parameterless method of that name returns ("Step3"), at once
    /// up to its first wait. A missing method is a fault and gives an ended routine.
    /// </summary>
    public Routine StartRoutine(string methodName)
    {
        if (MessageTable.RoutineBody(this, methodName) is { } body)
        {
            return Routines.Start(this, body, methodName);
        }

        Strict.Fault("routine", $"{GetType().Name} on '{Name}' has no routine named {methodName}");
        return Routines.Ended(this);
    }

    /// <summary>Stops one routine; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour that was started by that name.</summary>
    public void StopRoutine(string methodName) => Routines.StopAll(this, methodName);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> after <paramref name="seconds"/> of scaled time. Calls stack.</summary>
    public void Invoke(Action method, float seconds) => Routines.Invoke(this, method, seconds, -1f);

    /// <summary>Cancels every pending call of that method's name.</summary>
    public void CancelInvoke(Action method) => Routines.CancelInvoke(this, method.Method.Name);

    public void CancelInvoke() => Routines.CancelInvoke(this, null);

    public bool IsInvoking(Action method) => Routines.IsInvoking(this, method.Method.Name);

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!Awoken)
        {
            Awoken = true;
            World.Guard(this, Awake);
            if (IsDestroyed || !Object.ActiveInHierarchy)
            {
                return;
            }
        }

        if (enabled)
        {
            World.Guard(this, OnEnable);
            World.QueueStart(this);
        }
    }

    internal void Deactivate()
    {
        Routines.StopAll(this);
        Routines.CancelInvoke(this, null);
        if (Awoken && enabled)
        {
            World.Guard(this, OnDisable);
        }
    }

    internal void RunStart()
    {
        // An object already doomed (a duplicate that destroyed itself in Awake) never starts.
        if (Started || !IsActiveAndEnabled || Object.IsDestroyPending)
        {
            return;
        }

        Started = true;
        World.Guard(this, Start);
    }

    internal void Teardown(bool wasActive)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (wasActive)
        {
            Deactivate();
        }
        else
        {
            Routines.StopAll(this);
            Routines.CancelInvoke(this, null);
        }

        if (Awoken)
        {
            World.Guard(this, OnDestroy);
        }

        World.Unregister(this);
    }
}

using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the children its clips name. Stepped
/// in the animation phase of each frame, in creation order, by scaled time (or unscaled) times
/// <see cref="Speed"/>. Triggers latch until a transition consumes them or they are reset; several
/// set in one frame are applied in the order they were set. A disabled animator holds still; one
/// whose object was deactivated starts over from its default states when it is active again, unless
/// <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    private readonly List<LayerRun> layers = [];
    private AnimatorController? controller;
    private long triggerSequence;
    private bool everBound;
    private (string State, int Layer, float Time)? pendingPlay;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetParameters();
            if (Awoken && Object.ActiveInHierarchy)
            {
                Rebind();
            }
        }
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Steps by real time, so it moves while the game's time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    public bool KeepStateOnDisable { get; set; }

    /// <summary>
    /// It has a controller and is bound on an active object; false again once its object is
    /// deactivated (unless it keeps its state), until it is active again.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public int LayerCount => layers.Count;

    /// <summary>A state of some layer was entered (also the default states at binding).</summary>
    public event Action<AnimatorStateInfo>? StateEntered;

    public event Action<AnimatorStateInfo>? StateExited;

    /// <summary>Every clip event, before it is delivered to the object's behaviours.</summary>
    public event Action<ClipEvent>? EventFired;

    public void SetTrigger(string name)
    {
        if (Lookup(name, AnimatorParameterType.Trigger, "trigger") is { } parameter)
        {
            parameter.Sequence = ++triggerSequence;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Lookup(name, AnimatorParameterType.Trigger, "trigger") is { } parameter)
        {
            parameter.Sequence = 0;
        }
    }

    /// <summary>Whether the trigger is set and not yet consumed.</summary>
    public bool GetTrigger(string name) => parameters.TryGetValue(name, out var p) && p.Sequence > 0;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name);

    /// <summary>The first layer always counts fully; weights of the others are clamped to 0..1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && layer < layers.Count)
        {
            layers[layer].Weight = Mathf.Clamp01(weight);
        }
    }

    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Layer.Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public bool IsInState(string state, int layer = 0) =>
        HasLayer(layer) && layers[layer].Current.Name == state;

    /// <summary>Whether the layer is still fading out of its previous state.</summary>
    public bool IsInTransition(int layer = 0) => HasLayer(layer) && layers[layer].FromState >= 0;

    /// <summary>Where the layer is; an unbound animator reports an unnamed state.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        HasLayer(layer) ? layers[layer].Info(layer) : new AnimatorStateInfo("", 0f, 0f, false, layer);

    /// <summary>A wait for routines: resumes once the layer is in that state.</summary>
    public Wait WaitForState(string state, int layer = 0) => Wait.Until(() => IsInState(state, layer));

    /// <summary>
    /// Jumps to a state of the first layer that has it, at a normalised time. Asked of an animator
    /// that is not bound yet, it happens as soon as it is.
    /// </summary>
    public void Play(string state, float normalizedTime = 0f) => Play(state, -1, normalizedTime);

    public void Play(string state, int layer, float normalizedTime)
    {
        if (!IsInitialized && controller is not null)
        {
            pendingPlay = (state, layer, normalizedTime);
            return;
        }

        for (var i = 0; i < layers.Count; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }

            var index = layers[i].Layer.IndexOf(state);
            if (index >= 0)
            {
                Enter(i, index, normalizedTime);
                Sample();
                return;
            }
        }

        Strict.Fault("animator", $"'{Object.Name}' has no state '{state}' to play");
    }

    /// <summary>Starts every layer over from its default state and binds the clips' targets afresh.</summary>
    public void Rebind()
    {
        ClearBindings();
        layers.Clear();
        if (controller is null)
        {
            IsInitialized = false;
            return;
        }

        foreach (var layer in controller.Layers)
        {
            layers.Add(new LayerRun(layer));
        }

        IsInitialized = true;
        everBound = true;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Layer.States.Count > 0)
            {
                Enter(i, layers[i].Layer.DefaultIndex, 0f);
            }
        }

        if (pendingPlay is var (pendingState, pendingLayer, pendingTime))
        {
            pendingPlay = null;
            Play(pendingState, pendingLayer, pendingTime);
        }

        Sample();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds before <see cref="Speed"/>.</summary>
    public void Step(float deltaTime)
    {
        if (!IsInitialized)
        {
            return;
        }

        Settle();
        var dt = deltaTime * Speed;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Layer.States.Count == 0)
            {
                continue;
            }

            Advance(i, dt);

            // A clip event may have switched the animator or its object off.
            if (!IsActiveAndEnabled)
            {
                return;
            }

            RunTransitions(i);
        }

        Sample();
    }

    protected override void Awake() => AnimationSystem.Add(this);

    protected override void OnEnable()
    {
        if (!IsInitialized && controller is not null)
        {
            // Starting over after a deactivation also drops the parameters set before it.
            if (everBound)
            {
                ResetParameters();
            }

            Rebind();
        }
    }

    protected override void OnDisable()
    {
        // Deactivating the object (rather than switching the animator off) starts it over next time.
        if (!Object.ActiveInHierarchy && !KeepStateOnDisable)
        {
            IsInitialized = false;
        }
    }

    /// <summary>Calls <paramref name="callback"/> each time the layer enters <paramref name="state"/>.</summary>
    public void OnStateEnter(string state, Action callback, int layer = 0) =>
        StateEntered += info =>
        {
            if (info.Layer == layer && info.Name == state)
            {
                callback();
            }
        };

    protected override void OnDestroy() => AnimationSystem.Remove(this);

    private void ResetParameters()
    {
        parameters.Clear();
        triggerSequence = 0;
        if (controller is null)
        {
            return;
        }

        foreach (var (name, (type, value)) in controller.Parameters)
        {
            parameters[name] = new Parameter(type) { Value = value };
        }
    }

    private bool HasLayer(int layer) => layer >= 0 && layer < layers.Count && layers[layer].Layer.States.Count > 0;

    private Parameter? Lookup(string name, AnimatorParameterType type, string kind)
    {
        if (parameters.TryGetValue(name, out var parameter) && parameter.Type == type)
        {
            return parameter;
        }

        if (Strict.Enabled)
        {
            Strict.Fault(kind, $"animator '{controller?.Name ?? "none"}' on '{Object.Name}' does not declare {type} '{name}'");
        }

        return null;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (Lookup(name, type, "parameter") is { } parameter)
        {
            parameter.Value = value;
        }
    }

    private float Get(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    /// <summary>Written by clips that animate a float parameter; never a fault.</summary>
    internal void WriteFloat(string name, float value)
    {
        if (parameters.TryGetValue(name, out var parameter))
        {
            parameter.Value = value;
        }
    }

    private sealed class Parameter(AnimatorParameterType type)
    {
        public AnimatorParameterType Type { get; } = type;

        public float Value { get; set; }

        /// <summary>For triggers: when it was set (0 = not set); earlier triggers apply first.</summary>
        public long Sequence { get; set; }
    }
}

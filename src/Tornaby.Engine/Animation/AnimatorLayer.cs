namespace Tornaby.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers above the first override what is below them by their
/// weight, for the properties their current clip animates.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];

    internal AnimatorLayer(string name, float weight)
    {
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    /// <summary>The weight an animator starts with.</summary>
    public float Weight { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried from whatever state is current, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Where the layer starts; unless set, its first state.</summary>
    public string? DefaultState { get; set; }

    internal int DefaultIndex
    {
        get
        {
            var index = DefaultState is null ? 0 : IndexOf(DefaultState);
            return index < 0 ? 0 : index;
        }
    }

    public AnimatorState State(string name, AnimationClip? clip = null)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"layer '{Name}' already has a state '{name}'");
        }

        var state = new AnimatorState(name, clip);
        states.Add(state);
        return state;
    }

    public AnimatorTransition AnyState(string target)
    {
        var transition = new AnimatorTransition(target);
        anyState.Add(transition);
        return transition;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public override string ToString() => Name;
}

namespace Tornaby.Engine.Animation;

/// <summary>A state of a layer: a clip (or nothing) played at a speed, and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>Null for an empty state, which holds still and counts as played at once.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public float Length => Clip?.Length ?? 0f;

    /// <summary>A method called on the animated root's behaviours whenever the state is entered.</summary>
    public string? EnterMessage { get; set; }

    /// <summary>A method called on the animated root's behaviours whenever the state is left.</summary>
    public string? ExitMessage { get; set; }

    public AnimatorState OnEnter(string method)
    {
        EnterMessage = method;
        return this;
    }

    public AnimatorTransition To(string target)
    {
        var transition = new AnimatorTransition(target);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}

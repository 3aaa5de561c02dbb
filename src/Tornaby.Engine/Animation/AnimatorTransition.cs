namespace Tornaby.Engine.Animation;

/// <summary>
/// A move to another state of the same layer, taken when all conditions hold and, with an exit time,
/// once the current state has played that fraction of its clip. Triggers in the conditions are
/// consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<TransitionCondition> conditions = [];

    internal AnimatorTransition(string target) => Target = target;

    public string Target { get; }

    public IReadOnlyList<TransitionCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state (1 = the end of one pass).</summary>
    public float ExitTime { get; private set; } = 1f;

    /// <summary>Seconds over which the new state fades in over the old one; 0 switches at once.</summary>
    public float Duration { get; private set; }

    public AnimatorTransition If(string parameter) => Add(new(parameter, ConditionMode.If));

    public AnimatorTransition IfNot(string parameter) => Add(new(parameter, ConditionMode.IfNot));

    public AnimatorTransition Greater(string parameter, float threshold) => Add(new(parameter, ConditionMode.Greater, threshold));

    public AnimatorTransition Less(string parameter, float threshold) => Add(new(parameter, ConditionMode.Less, threshold));

    public AnimatorTransition Is(string parameter, int value) => Add(new(parameter, ConditionMode.Equals, value));

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExit(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades from the old state into the new one over <paramref name="seconds"/>.</summary>
    public AnimatorTransition Crossfade(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    private AnimatorTransition Add(TransitionCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    public override string ToString() => $"-> {Target}";
}

namespace Tornaby.Engine.Animation;

/// <summary>
/// States, transitions, layers and declared parameters, shared by every animator that plays it.
/// Triggers that the game sends but this controller ignores are declared with <see cref="Ignores"/>,
/// so that an undeclared trigger can fail a test.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> layers = [];

    public AnimatorController(string name)
    {
        Name = name;
        layers.Add(new AnimatorLayer("Base", 1f));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorLayer Base => layers[0];

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => parameters;

    public AnimatorController Trigger(params string[] names)
    {
        foreach (var name in names)
        {
            parameters[name] = (AnimatorParameterType.Trigger, 0f);
        }

        return this;
    }

    /// <summary>Declares triggers that are sent to this animator and deliberately do nothing.</summary>
    public AnimatorController Ignores(params string[] names) => Trigger(names);

    public AnimatorController Bool(string name, bool value = false) => Declare(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorController Int(string name, int value = 0) => Declare(name, AnimatorParameterType.Int, value);

    public AnimatorController Float(string name, float value = 0f) => Declare(name, AnimatorParameterType.Float, value);

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState State(string name, AnimationClip? clip = null) => Base.State(name, clip);

    /// <summary>An any-state transition on the base layer.</summary>
    public AnimatorTransition AnyState(string target) => Base.AnyState(target);

    public AnimatorLayer Layer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, weight);
        layers.Add(layer);
        return layer;
    }

    private AnimatorController Declare(string name, AnimatorParameterType type, float value)
    {
        parameters[name] = (type, value);
        return this;
    }

    public override string ToString() => Name;
}

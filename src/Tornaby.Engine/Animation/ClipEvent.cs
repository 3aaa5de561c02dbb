namespace Tornaby.Engine;

/// <summary>
/// A call at a time in a clip: <see cref="Method"/> is invoked on the animated root's behaviours with
/// <see cref="Argument"/> (an int, float, string or any object; null calls it without one).
/// </summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null)
{
    public int IntArgument => Argument is int value ? value : 0;

    public float FloatArgument => Argument switch
    {
        float value => value,
        int value => value,
        _ => 0f,
    };

    public string StringArgument => Argument as string ?? "";
}

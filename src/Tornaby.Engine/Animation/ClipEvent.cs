namespace Tornaby.Engine.Animation;

/// <summary>
/// A call at a time in a clip: <see cref="Method"/> is invoked on the animated root's behaviours with
/// <see cref="Argument"/> (an int, float, string or any object; null calls it without one). An event that
/// gives several values carries them as <see cref="ClipValues"/>; a method taking the event reads each.
/// </summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null)
{
    public int IntArgument => Argument switch
    {
        int value => value,
        ClipValues values => values.Int,
        _ => 0,
    };

    public float FloatArgument => Argument switch
    {
        float value => value,
        int value => value,
        ClipValues values => values.Float,
        _ => 0f,
    };

    public string StringArgument => Argument switch
    {
        string value => value,
        ClipValues values => values.String,
        _ => "",
    };
}

namespace Tornaby.Engine.Animation;

/// <summary>
/// Where a layer is: its state, how far through (1 = one full pass; a looping state counts up past
/// 1, one per pass), and the clip's length in seconds.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, int Layer)
{
    public bool IsName(string name) => Name == name;
}

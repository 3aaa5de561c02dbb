namespace Tornaby.Client.Heroes.Effects;

/// <summary>An effect counted in stacks: a second one of its kind adds to the held one instead of replacing it.</summary>
public interface IStackEffect
{
    int Stack { get; set; }
}

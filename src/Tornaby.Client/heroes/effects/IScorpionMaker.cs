namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose scorpions grow with their stack.</summary>
public interface IScorpionMaker
{
    float GetScorpionCurrrentDamage(int scorpionStack);
}

namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose curse strikes its holder after the holder acts, and who keeps a list of its curses.</summary>
public interface ICurseMaker
{
    void DoComiserCurse(Actor owner, int actionID, float delayTime, AE_ComiserCurse curse);

    void CheckComiserCurseTime(AE_ComiserCurse curse, float delayTime);

    void AddComiserCurseEffectRef(AE_ComiserCurse curse);
}

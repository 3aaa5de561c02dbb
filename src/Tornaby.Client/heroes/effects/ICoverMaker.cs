namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero that places covers: it shoots back for a covered ally and keeps a list of its covers.</summary>
public interface ICoverMaker
{
    void DoCover(Actor target, int actionID, float delayTime, Actor victim);

    void CheckCoverTime(AE_Cover cover);

    void AddCoverEffectRef(AE_Cover cover);
}

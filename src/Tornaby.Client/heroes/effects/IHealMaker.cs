namespace Tornaby.Client.Heroes.Effects;

/// <summary>The healer whose blessings heal their holder over time or once at the end.</summary>
public interface IHealMaker
{
    void DoHealOverTime(Actor owner, float heal, int actionID);

    void DoHealAfterTime(Actor owner, float heal, int actionID);

    void ClearBlesParticle();
}

namespace Tornaby.Client.Heroes.Effects;

/// <summary>The hero whose parrot strikes its holder after the holder acts.</summary>
public interface IPirateMaker
{
    void DoAB2(Actor owner, int actionID, float delayTime, ActionType actionType);

    void ClearIdleState();

    void SpawnParrot(Actor target, bool isSyncing);
}

namespace Tornaby.Client.Heroes.Effects;

/// <summary>A suspect mark that only a resync brings; always live and never ticked.</summary>
public sealed class AE_ComiserSuspect(int effectTimeLeft, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public override AEnum Kind => AEnum.AE_ComiserSuspect;

    public override bool IsActive() => true;

    public override void ReduceTime()
    {
        // Never counted down.
    }
}

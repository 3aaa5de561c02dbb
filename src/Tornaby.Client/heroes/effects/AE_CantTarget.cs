namespace Tornaby.Client.Heroes.Effects;

/// <summary>Nobody can pick its holder as a target; it also strips the holder's mechanic shield.</summary>
public sealed class AE_CantTarget(int effectTimeLeft, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public override AEnum Kind => AEnum.AE_CantTarget;

    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        owner = target;
        target.SetEffect(Kind, this, isSyncing);
        target.SetEffect(AEnum.AE_MechanicShield, null, isSyncing);
    }
}

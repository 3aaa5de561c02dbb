namespace Tornaby.Client.Heroes.Effects;

/// <summary>Sahara's hiding: nobody can target her; its turns count up, as the turns she has stayed hidden.</summary>
public sealed class AE_SaharaSpecial(int effectTimeLeft, int actionID) : AbilityEffect(effectTimeLeft, actionID)
{
    public override AEnum Kind => AEnum.AE_SaharaSpecial;

    public int GetTime() => effectTimeLeft;

    public override void ReduceTime() => effectTimeLeft += 1;

    /// <summary>Her summon lands only now: from here her special card is the strike, which needs the rage.</summary>
    public override void AttachToTarget(Actor target, bool isSyncing)
    {
        base.AttachToTarget(target, isSyncing);
        target.OnAbilityActionTypeChanged();
    }
}

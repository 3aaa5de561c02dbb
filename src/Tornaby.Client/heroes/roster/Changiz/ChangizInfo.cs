using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Changiz's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ChangizInfo : BalanceRecord
{
    public float fst_damagePercent;
    public float fst_basedamage;
    public float sec_otherTargetsDRP;
    public float sec_TargetDRP;
    public float sec_basedamage;
    public float Special_hitPointTreshHold;
    public float Special_baseDamage;
    public int Special_EffectTime;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Mechanic's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class MechanicInfo : BalanceRecord
{
    public float fst_damagePercent;
    public float fst_basedamage;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_baseHeal;
    public float special_otherTargetsDRP;
    public float special_TargetDRP;
}

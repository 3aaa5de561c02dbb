using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Doctor's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class DoctorInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_HealMultiply;
    public float sec_BoostPercent;
    public int sec_EffectTime;
    public int Special_HealAmount;
}

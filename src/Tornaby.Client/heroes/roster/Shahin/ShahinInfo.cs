using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Shahin's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ShahinInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_damagePercent;
    public float fst_HeadShotPercent;
    public int fst_HeadShotTriggerNumber;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_basedamage;
    public float Special_damagePercent;
    public float Special_FirstDamageReductionPercent;
    public float Special_SecondDamageReductionPercent;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Kambiz's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class KambizInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_DamagePercent;
    public int fst_HeadShotTriggerNumber;
    public float sec_basedamage;
    public float Special_damageArmor;
    public int Special_EffectTime;
}

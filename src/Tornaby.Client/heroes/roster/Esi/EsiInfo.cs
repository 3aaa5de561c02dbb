using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Esi's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class EsiInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_boostPercent;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float sec_damagePercent;
    public int Special_baseDamage;
    public float Special_DamagePercent;
}

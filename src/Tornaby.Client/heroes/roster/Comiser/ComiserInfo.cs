using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Comiser's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ComiserInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_damageMultiplier;
    public float sec_basedamage;
    public int sec_curseEffectTime;
    public float Special_basedamage;
    public int Special_EffectTime;
}

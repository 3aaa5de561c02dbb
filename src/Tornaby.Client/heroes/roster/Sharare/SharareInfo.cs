using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sharare's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class SharareInfo : BalanceRecord
{
    public float fst_damagePercent;
    public float fst_basedamage;
    public float sec_RageBoost;
    public float sec_basedamage;
    public float Special_baseDamage;
    public float Special_damagePercent1;
    public float Special_damagePercent2;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Afsoon's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class AfsoonInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_boostPercent;
    public float fst_maxHitPoint;
    public float sec_basedamage;
    public float[] sec_damagePercent = [];
    public float Special_basedamage;
    public float Special_DamagePercent;
}

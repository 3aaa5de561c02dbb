using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Zinat's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ZinatInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public float sec_damagePercent;
    public int sec_EffectTime;
    public float Special_basedamage;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Swat's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class SwatInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_basedamage;
    public float Special_basedamageMiss;
    public int Special_EffectTime;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Parastar's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ParastarInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_healdamageMultiplier;
    public float sec_healPercent;
    public float sec_baseHeal;
    public int sec_effectTime;
    public int Special_EffectTime;
    public float Special_baseHeal;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Boxer's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class BoxerInfo : BalanceRecord
{
    public float fst_basedamage;
    public int fst_effectTime;
    public float fst_missPercent_1;
    public float fst_missPercent_2;
    public float fst_missPercent_3;
    public float sec_basedamage;
    public float sec_basedamage_Sec;
    public int Special_baseDamage;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>ChenLi's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ChenLiInfo : BalanceRecord
{
    public float fst_basedamage;
    public int fst_thornCount;
    public float sec_basedamage;
    public float Special_basedamage;
    public float Special_damagePercent;
    public float Special_ChancePercent;
    public int Special_EffectTime;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Ghobad's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class GhobadInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_damagePercent;
    public int fst_effectTime;
    public float sec_SheildAmount;
    public int sec_EffectTime;
    public int Special_basedamage;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Vezodez's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class VezodezInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public int sec_EffectTime;
    public int Special_SheildAmount;
    public int Special_EffectTime;
}

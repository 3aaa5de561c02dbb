using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Taghi's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class TaghiInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public float Special_basedamage;
    public int Special_EffectTime;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Ghabrkan's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class GhabrkanInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_MaxHeal;
    public float sec_baseHeal;
    public float Special_basedamage;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sasan's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class SasanInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_boosPercent;
    public float sec_basedamage;
    public int Special_basedamage;
}

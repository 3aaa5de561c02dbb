using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Sahara's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class SaharaInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public float sec_basedamage_sec;
    public float Special_basedamage;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>ZezOvuv's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ZezOvuvInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public float Special_basedamage;
    public float Special_shotNumbers;
    public float Special_DelayBetweenShots;
}

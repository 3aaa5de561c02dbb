using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Samurai's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class SamuraiInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_damagePercent;
    public int fst_HeadShotTriggerNumber;
    public float sec_basedamage;
    public float sec_healMultiplier;
    public float Special_basedamage;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Pirate's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class PirateInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_damageMultiplier;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_basedamage;
    public int Special_EffectTime;
    public int Special_ManaAmount;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Bijan's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class BijanInfo : BalanceRecord
{
    public float fst_basedamage_men;
    public float fst_basedamage_women;
    public float sec_basedamage;
    public int sec_manaChange;
    public int sec_EffectTime;
    public float Special_basedamage_mid;
    public float Special_basedamage_side;
    public int Special_EffectTime;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Mahpeykar's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class MahpeykarInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_basedamage_self;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_basedamage;
}

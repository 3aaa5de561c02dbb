using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Gypsy's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class GypsyInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_Allybasedamage;
    public float sec_basedamage;
    public int sec_EffectTime;
    public int sec_minStack;
    public int sec_maxStack;
    public bool sec_isPure;
    public float Special_basedamage;
    public float Special_linkdamage;
    public int Special_EffectTime;
    public bool Special_isPure;
}

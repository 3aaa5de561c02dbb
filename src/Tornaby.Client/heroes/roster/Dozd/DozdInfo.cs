using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Dozd's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class DozdInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_basedamage;
    public float sec_RageStealAmount;
    public float sec_RageFillAmount;
    public float Special_basedamage;
    public int Special_EffectTime;
}

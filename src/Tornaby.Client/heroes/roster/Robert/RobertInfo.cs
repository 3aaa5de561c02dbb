using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Robert's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class RobertInfo : BalanceRecord
{
    public float[] fst_MissChance = [];
    public float fst_basedamage;
    public float sec_basedamage;
    public float Special_baseDamage;
    public int Special_EffectTime;
}

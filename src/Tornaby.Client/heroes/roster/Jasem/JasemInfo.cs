using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Jasem's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class JasemInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_BluffChance;
    public float[] fst_Percents = [0.9f, 0.05f, 0.05f, 0f];
    public int fst_EffectTime = 1;
    public float fst_bombDamage;
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_basedamage;
    public int Special_EffectTime;
}

using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Rodarur's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class RodarurInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_basedamage_1;
    public float fst_basedamage_2;
    public float[] fst_damagePercent = [];
    public float[] fst_damagePercent_1 = [];
    public float[] fst_damagePercent_2 = [];
    public int fst_maxBulletCount;
    public float sec_damagePercent;
    public float Special_basedamage;
}

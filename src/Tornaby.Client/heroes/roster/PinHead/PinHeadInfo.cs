using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>PinHead's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class PinHeadInfo : BalanceRecord
{
    public float fst_basedamage;
    public float fst_damageMultiplier_1Enemy;
    public float[] fst_damageMultiplier_2Enemy = [];
    public float[] fst_damageMultiplier_3Enemy = [];
    public float sec_basedamage;
    public int sec_EffectTime;
    public float Special_basedamage;
}

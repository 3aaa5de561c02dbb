using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Zombie's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ZombieInfo : BalanceRecord
{
    public float fst_aliveBasedamage;
    public float fst_deadBasedamage;
    public float sec_deadBaseHeal;
    public float sec_selfBaseDamage;
    public float sec_enemyBaseDamage;
    public float Special_baseHeal;
    public float Special_damageMultiplier = 1.5f;
}

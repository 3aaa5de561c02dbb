using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Gambler's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class GamblerInfo : BalanceRecord
{
    public float fst_basedamage;
    public float[] sec_basedamage = [];
    public int Special_baseDamage;
}

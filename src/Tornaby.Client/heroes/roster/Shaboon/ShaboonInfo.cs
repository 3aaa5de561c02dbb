using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Shaboon's numbers as the server tunes them: the common head, then this hero's own fields.</summary>
public sealed class ShaboonInfo : BalanceRecord
{
    public float fst_basedamage;
    public float sec_SecondTargetDRP;
    public float sec_TargetDRP;
    public float sec_basedamage;
    public float Special_basedamage;
}

namespace Tornaby.Client.GameData;

/// <summary>
/// The head that every hero's balance record begins with; each hero's own record derives from it and adds
/// its tuning fields, read by field name from the hero's member of "HeroBalanceInfo".
/// </summary>
public class BalanceRecord
{
    /// <summary>Hit points at hero level 1.</summary>
    public float maxHitPoint;
    public int fst_ManaCost;
    public int sec_ManaCost;
    public int special_ManaCost;

    /// <summary>The hero's share in filling its side's rage bar each turn.</summary>
    public float specialChargeRate;
}

namespace Tornaby.Client.GameData;

/// <summary>One piggy-bank level: gems per win, its fill bounds, price and cooldowns.</summary>
public sealed class PiggyBankInfo
{
    public int gemPerWin;
    public int minValue;
    public int maxValue;
    public int price;
    public int buyCooldownDuration;
    public int maxCooldownDuration;
    public int minOff;
    public float offCoefficient;
}

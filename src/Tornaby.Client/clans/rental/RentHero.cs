namespace Tornaby.Client.Clans.Rental;

/// <summary>A hero as lent: its id and levels as the owner has them.</summary>
public struct RentHero
{
    public int heroId;
    public int heroLvl;
    public int ab1Lvl;
    public int ab2Lvl;
    public int spLvl;
    public float progression;
}

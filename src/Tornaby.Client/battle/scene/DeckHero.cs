namespace Tornaby.Client.Battle;

/// <summary>One hero of a deck as the server sends it; the JSON keys are the field names.</summary>
public sealed record DeckHero
{
    public int heroId = -1;
    public int heroLvl;
    public int ab1Lvl;
    public int ab2Lvl;
    public int spLvl;
    public bool isRented;
    public string? skin;
    public bool isBoosted;
}

namespace Tornaby.Server.EventLeague;

/// <summary>The league's reward kinds by their number on the wire, those the server delivers.</summary>
public static class EventRewards
{
    public const int Gold = 0;
    public const int Gem = 1;
    public const int Chest = 3;
    public const int HeroCard = 4;
    public const int Ab1Card = 5;
    public const int Ab3Card = 7;
    public const int NewHero = 8;
    public const int Skin = 9;
    public const int ExclusiveSkin = 10;
}

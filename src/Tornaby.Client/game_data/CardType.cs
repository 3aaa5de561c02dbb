namespace Tornaby.Client.GameData;

/// <summary>Kinds of card: the three abilities and the hero upgrade; video, gold and gem cards do not.</summary>
public enum CardType
{
    ab1 = 0,
    ab2 = 1,
    ab3 = 2,
    hero = 3,
    video = 4,
    gold = 5,
    gem = 6,
}

namespace Tornaby.Server.Profile;

/// <summary>One owned hero as stored: the level and held cards of the hero card and of its three ability cards.</summary>
public sealed record StoredHero(int HeroId, StoredCard Hero, StoredCard Ab1, StoredCard Ab2, StoredCard Special)
{
    /// <summary>A hero just collected: every card at level 1, none held.</summary>
    public static StoredHero New(int heroId) => new(heroId, StoredCard.First, StoredCard.First, StoredCard.First, StoredCard.First);
}

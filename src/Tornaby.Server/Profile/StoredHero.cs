namespace Tornaby.Server.Profile;

/// <summary>One owned hero as stored: the level and held cards of the hero card and of its three ability cards.</summary>
public sealed record StoredHero(int HeroId, StoredCard Hero, StoredCard Ab1, StoredCard Ab2, StoredCard Special)
{
    /// <summary>A hero just collected: every card at level 1, none held.</summary>
    public static StoredHero New(int heroId) => new(heroId, StoredCard.First, StoredCard.First, StoredCard.First, StoredCard.First);

    /// <summary>A card by its number on the wire: 0, 1, 2 the abilities, 3 the hero card.</summary>
    public StoredCard Card(int kind) => kind switch
    {
        ProfileCards.Ab1 => Ab1,
        ProfileCards.Ab2 => Ab2,
        ProfileCards.Special => Special,
        _ => Hero,
    };

    public StoredHero With(int kind, StoredCard card) => kind switch
    {
        ProfileCards.Ab1 => this with { Ab1 = card },
        ProfileCards.Ab2 => this with { Ab2 = card },
        ProfileCards.Special => this with { Special = card },
        _ => this with { Hero = card },
    };
}

namespace Tornaby.Server.Profile;

/// <summary>
/// Cards given to a player. Cards of a hero not yet owned make that hero, at level 1, every one of them
/// counted as a hero card: the client does the same, so both hold the same hero afterwards.
/// </summary>
public static class ProfileCards
{
    public const int Ab1 = 0;
    public const int Ab2 = 1;
    public const int Special = 2;
    public const int HeroCard = 3;
    public const int GoldCard = 5;
    public const int GemCard = 6;

    public static ProfileState Add(ProfileState state, int heroId, int kind, int count)
    {
        if (count < 1)
        {
            return state;
        }

        switch (kind)
        {
            case GoldCard:
                return state with { Gold = state.Gold + count };
            case GemCard:
                return state with { Gem = state.Gem + count };
            case > HeroCard:
                return state;
        }

        var heroes = new List<StoredHero>(state.Heroes);
        var index = heroes.FindIndex(hero => hero.HeroId == heroId);
        if (index < 0)
        {
            heroes.Add(StoredHero.New(heroId) with { Hero = new StoredCard(1, count) });
        }
        else
        {
            var card = heroes[index].Card(kind);
            heroes[index] = heroes[index].With(kind, card with { Cards = card.Cards + count });
        }

        return state with { Heroes = heroes };
    }
}

namespace Tornaby.Client.Clans.Chat;

/// <summary>A member's heroes on offer for the clan to borrow.</summary>
public sealed class HeroRentAdvertiseMessage : ClanMessage
{
    public List<Hero> rentAdvertisedHeroes = [];
    public bool removed;

    public sealed class Hero
    {
        public int heroId;
    }
}

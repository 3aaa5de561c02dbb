namespace Tornaby.Client.League;

/// <summary>The league's shop: the items everyone may buy, and the exclusive ones unlocked for gems.</summary>
public sealed class EventLeagueShop
{
    public List<EventLeagueRewardModel> normalItems = [];
    public List<EventLeagueRewardModel> premiumItems = [];
}

using Tornaby.Client.Clans.Rental;

namespace Tornaby.Client.Clans;

public sealed partial class ClanInfo
{
    /// <summary>The clan's advertisements; none until the rent tab first fetches them for this clan record.</summary>
    public List<RentAdHero>? rentHeroList;
}

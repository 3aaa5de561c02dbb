using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>"loadshop": the client asks for its shop again (its arena changed, or the tutorial ended) and hears "shopitems".</summary>
public sealed class ShopEvents(PersonalShop shop)
{
    public void Register(EventRouter router) => router.On<NoPayload>(Events.LoadShop, Load);

    private void Load(Request request, NoPayload payload) =>
        request.Push(Pushes.ShopItems, shop.Current(request.Data, request.Player.Uid, ProfileSection.Now(request)));
}

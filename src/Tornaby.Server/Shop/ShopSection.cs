using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Shop;

/// <summary>The sign-in answer's "shop": the player's shop as it stands.</summary>
public sealed class ShopSection(PersonalShop shop) : ILoginSection
{
    // The day's offer, a new arena or a first starter pack is stored here; read after it, the shop stores nothing.
    public void Update(Request request, Account account, SignInContext context) =>
        shop.SignedIn(request.Data, account.Uid, ProfileSection.Now(request));

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        answer with { Shop = shop.Current(request.Data, account.Uid, ProfileSection.Now(request)) };
}

using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Shop;

/// <summary>The sign-in answer's "shop": the player's shop as it stands.</summary>
public sealed class ShopSection(PersonalShop shop) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer) =>
        answer["shop"] = shop.Current(request.Data, account.Uid, ProfileSection.Now(request));
}

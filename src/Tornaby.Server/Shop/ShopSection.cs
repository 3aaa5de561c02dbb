using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Shop;

/// <summary>
/// The sign-in answer's "shop", from the account's stored shop. The shop refreshes at midnight on the
/// server's clock: the first sign-in of a new day makes and stores that day's offers.
/// </summary>
public sealed class ShopSection(GameDataCatalogue gameData) : ILoginSection
{
    private const double Day = 86_400;
    private readonly int bundles = (gameData.Tree("ShopInfo")?["bundleInfo"] as JsonArray)?.Count ?? 0;

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var now = ProfileSection.Now(request);
        var day = (long)Math.Floor(now / Day);
        var profile = ProfileStore.Load(request.Data, account.Uid) ?? StarterState.Create(gameData, now);
        var shop = ShopStore.Load(request.Data, account.Uid);
        if (shop is null || shop.Day != day)
        {
            shop = (shop ?? new ShopState()) with { Day = day, DailyOffer = DailyOfferDesign.Make(account.Uid, day, profile) };
            ShopStore.Save(request.Data, account.Uid, shop);
        }

        answer["shop"] = ShopDocument.Build(shop, profile.Arena < bundles ? profile.Arena : -1, ((day + 1) * Day) - now);
    }
}

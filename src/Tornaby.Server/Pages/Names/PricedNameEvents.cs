using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Names;

/// <summary>
/// "changeNameReq": a name changed from the settings, at the shop document's price for the changes made so far.
/// The acknowledgement says <c>ok</c>; a refused change takes no gems and counts nothing.
/// </summary>
public sealed class PricedNameEvents(GameDataCatalogue gameData)
{
    public void Register(EventRouter router) => router.On<PricedNameRequest>(Events.ChangeNameReq, Change);

    /// <summary>The shop document's name-change prices, in order.</summary>
    public IReadOnlyList<int> Prices()
    {
        var prices = gameData.Tree("ShopInfo")?["changeName"]?["gemPrices"] as JsonArray ?? [];
        return [.. prices.Select(price => price?.GetValue<int>() ?? 0)];
    }

    private void Change(Request request, PricedNameRequest payload)
    {
        var name = NameRules.Chosen(payload.Username)
            ?? throw new RequestRefused($"a name has {PlayerNames.MinLength} to {PlayerNames.MaxLength} letters, digits or punctuation");

        var uid = request.Player.Uid;
        var player = PagePlayerStore.Get(request.Data, uid);
        var price = PlayerNames.ChangePrice(Prices(), player.NameChanges);
        var profile = ProfileStore.Load(request.Data, uid) ?? throw new RequestRefused("the player has no profile yet");
        if (profile.Gem < price)
        {
            throw new RequestRefused($"the change costs {price} gems");
        }

        ProfileStore.Save(request.Data, uid, profile with { Gem = profile.Gem - price });
        PagePlayerStore.Save(request.Data, player with { NameChanges = player.NameChanges + 1 });
        AccountStore.SetName(request.Data, uid, name);
        request.Answer(new OkAnswer(true));
    }
}

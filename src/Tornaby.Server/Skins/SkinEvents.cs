using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Skins;

/// <summary>"buySkin": a skin of an owned hero for its catalogue price in gems; an exclusive skin is not sold.</summary>
public sealed class SkinEvents(GameDataCatalogue gameData)
{
    public void Register(EventRouter router) => router.On<BuySkinRequest>(Events.BuySkin, Buy);

    private void Buy(Request request, BuySkinRequest payload)
    {
        var state = ProfileRequests.Load(request);
        var skin = SkinCatalogue.Find(gameData, payload.skinID) ?? throw new RequestRefused("no such skin");
        if (skin.HeroId != payload.heroID || skin.Exclusive)
        {
            throw new RequestRefused("not for sale");
        }

        var unlocked = SkinCatalogue.Unlock(state, skin);
        if (state.Gem < skin.Price)
        {
            throw new RequestRefused("not enough gems");
        }

        ProfileRequests.Save(request, unlocked with { Gem = state.Gem - skin.Price });
    }
}

using System.Text.Json.Nodes;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Skins;

/// <summary>The skins of the "SkinInfo" game data, and what unlocking one does to a stored profile.</summary>
public static class SkinCatalogue
{
    public static CatalogueSkin? Find(GameDataCatalogue gameData, string? skinId)
    {
        if (string.IsNullOrEmpty(skinId) || gameData.Tree("SkinInfo")?["skins"] is not JsonArray skins)
        {
            return null;
        }

        foreach (var node in skins)
        {
            if (node is JsonObject skin && skin["skinID"]?.GetValue<string>() == skinId)
            {
                return new CatalogueSkin(
                    skinId,
                    skin["heroID"]?.GetValue<int>() ?? -1,
                    skin["skinType"]?.GetValue<string>() ?? "",
                    skin["price"]?.GetValue<int>() ?? 0,
                    skin["isExclusive"]?.GetValue<bool>() ?? false);
            }
        }

        return null;
    }

    /// <summary>
    /// The state with the skin unlocked; refused when its hero is not owned or the skin is, so a repeated
    /// request pays nothing twice.
    /// </summary>
    public static ProfileState Unlock(ProfileState state, CatalogueSkin skin)
    {
        if (!state.Heroes.Exists(hero => hero.HeroId == skin.HeroId))
        {
            throw new Link.RequestRefused("the skin's hero is not owned");
        }

        if (state.UnlockedSkins.Contains(skin.Id))
        {
            throw new Link.RequestRefused("skin already owned");
        }

        return state with { UnlockedSkins = [.. state.UnlockedSkins, skin.Id] };
    }
}

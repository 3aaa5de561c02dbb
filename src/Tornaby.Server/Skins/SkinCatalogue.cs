using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Tornaby.Server.GameData;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Skins;

/// <summary>The skins of the "SkinInfo" game data, and what unlocking one does to a stored profile.</summary>
public static class SkinCatalogue
{
    public static CatalogueSkin? Find(GameDataCatalogue gameData, string? skinId) =>
        string.IsNullOrEmpty(skinId) ? null : All(gameData).FirstOrDefault(skin => skin.Id == skinId);

    // A catalogue's game data never changes, so its skins are read once and kept beside it.
    private static readonly ConditionalWeakTable<GameDataCatalogue, IReadOnlyList<CatalogueSkin>> Read = [];

    /// <summary>Every skin of the game data, in its order.</summary>
    public static IReadOnlyList<CatalogueSkin> All(GameDataCatalogue gameData) =>
        Read.GetValue(gameData, static catalogue => [.. Skins(catalogue)]);

    private static IEnumerable<CatalogueSkin> Skins(GameDataCatalogue gameData)
    {
        if (gameData.Tree("SkinInfo")?["skins"] is not JsonArray skins)
        {
            yield break;
        }

        foreach (var node in skins)
        {
            if (node is JsonObject skin && skin["skinID"]?.GetValue<string>() is { Length: > 0 } id)
            {
                yield return new CatalogueSkin(
                    id,
                    skin["heroID"]?.GetValue<int>() ?? -1,
                    skin["skinType"]?.GetValue<string>() ?? "",
                    skin["price"]?.GetValue<int>() ?? 0,
                    skin["isExclusive"]?.GetValue<bool>() ?? false,
                    skin["releasedAt"]?.GetValue<long>());
            }
        }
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

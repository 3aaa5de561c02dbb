using Tornaby.Client.GameData;

namespace Tornaby.Client.Progression.Skins;

/// <summary>What the tools read of the skins: the catalogue, the packs fetched, and the panel on a hero.</summary>
public static class SkinAutomation
{
    public static int CatalogueCount() => SkinManager.All.Count;

    public static int DownloadedCount() => SkinManager.All.Count(skin => SkinManager.IsDownloaded(skin.skinID));

    public static void ShowPanel(int hero) => SkinPanel.Instance.Show((UnitName)hero);

    public static string Shown() => SkinPanel.Instance.currentSkinInfo?.skinID ?? "";

    /// <summary>The look on the deck's hero panel.</summary>
    public static string DeckShown() => Engine.Core.World.FindFirst<DeckSkins>()?.currentSkinInfo?.skinID ?? "";

    /// <summary>The skin the model in a deck slot wears, read from its template's figure.</summary>
    public static string SlotModel(int slot) =>
        Deck.DeckManager.Instance is { } deck && slot < deck.deckItems.Length && Deck.MenuModels.Figure(deck.deckItems[slot].actorModel) is { Art: { } art }
            ? art.Name.StartsWith(SkinModels.ArtPrefix, StringComparison.Ordinal) ? art.Name[SkinModels.ArtPrefix.Length..] : ""
            : "";

    public static string Worn(int hero) => PlayerProfile.heros.TryGetValue((UnitName)hero, out var owned) ? owned.skinID ?? "" : "";
}

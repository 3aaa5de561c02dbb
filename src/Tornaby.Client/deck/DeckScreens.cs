using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>Hangs the deck page on the main menu and lets the menu's models wear the catalogue's skins.</summary>
public static class DeckScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Deck, DeckLayout.Build);
        MenuActorPool.SkinModel = SkinModel;
        MenuActorPool.SkinHero = SkinHero;
        ActorHeadButton.SkinHero = SkinHero;
        DeckManager.SkinName = static skin => SkinManager.GetSkinName(skin);
        DeckManager.SkinFigure = static skin => SkinManager.GetSkinFigure(skin);
    }

    private static UnitName? SkinHero(string skinID) => SkinManager.GetSKinInfo(skinID) is { } skin ? (UnitName)skin.heroID : null;

    // A skin's own menu model counts only when it is a figure that moves; otherwise the plain hero stands in.
    private static SceneObject? SkinModel(string skinID)
    {
        if (SkinManager.GetSkinMenuPrefab(skinID)?.Instantiate() is not { } model)
        {
            return null;
        }

        if (MenuModels.Figure(model) is not null)
        {
            return model;
        }

        World.DestroyImmediate(model);
        return null;
    }
}

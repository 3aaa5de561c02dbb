/*
 * Connects the chest screens to the main menu through static hooks, so Install has to run before a
 * main page is filled; FillMain then adds the slots, the replay component and both timed chest
 * buttons to that page.
 */
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>Hangs the chest screens on the main menu: the slots on the main page and the card page.</summary>
public static class ChestScreens
{
    public static void Install()
    {
        // Removing first keeps a repeated Install from filling the page twice.
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
        MenuPages.Register(MenuState.Card, CardsCollectLayout.Build);
        // The world is searched only when a record exists; without a player component the answer
        // is false and the record stays.
        FirstViews.InterruptedChest = static () => ChestDisconnectPlayer.HasPendingChest() && World.FindFirst<ChestDisconnectPlayer>() is { } player && player.PlayChestCache();
        FirstViews.DropInterruptedChest = ChestDisconnectPlayer.ClearChestCache;
    }

    private static void FillMain(MainPage main)
    {
        ChestSlotsPanel.Fill(main.ChestSlots);
        main.Object.AddComponent<ChestDisconnectPlayer>();
        TimedChestButton.Build(crown: false).Object.SetParent(main.SideWidgets, worldPositionStays: false);
        TimedChestButton.Build(crown: true).Object.SetParent(main.SideWidgets, worldPositionStays: false);
    }
}

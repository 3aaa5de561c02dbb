using Tornaby.Client.Menus.Main;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;

namespace Tornaby.Client.Progression.Panel;

/// <summary>Hangs the inventory on the main menu: its button with the pages, its panel, and the dynamite beside the chest slots.</summary>
public static class InventoryScreens
{
    public static void Install()
    {
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    private static void FillMain(MainPage main)
    {
        InventoryButton.Build(main.Object);
        InventoryLayout.Build();
        DynamiteButton.Build(main.Object, main.ChestSlots.GetComponent<ChestSlotsPanel>());
    }
}

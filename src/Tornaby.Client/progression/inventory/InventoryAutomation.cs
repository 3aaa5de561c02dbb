using Tornaby.Client.Progression.Panel;

namespace Tornaby.Client.Progression;

/// <summary>What the tools read and set of the inventory on the device, for pictures of a stocked inventory.</summary>
public static class InventoryAutomation
{
    /// <summary>Gives the device's inventory a little of every usable tool, as a player past the tutorial holds.</summary>
    public static void Stock()
    {
        if (PlayerProfile.inventory is not { } inventory)
        {
            return;
        }

        Constants.TutorialStatus = false;
        Skins.SkinManager.OnTutorialEnded();

        int[] counts = [24, 1, 45, 0, 1, 2, 0, 6, 2, 0, 0];
        var tools = inventory.tools.InFieldOrder();
        for (var i = 0; i < tools.Length; i++)
        {
            tools[i].itemCount = counts[i];
        }

        inventory.tools.HeroFragment.SetNewItemIndicator(true);
        inventory.tools.ChestKey.SetNewItemIndicator(true);
    }

    public static int Count(int tool) => PlayerProfile.inventory?.GetToolItemByToolType((ToolType)tool)?.itemCount ?? -1;

    public static bool IsOpen() => InventoryManager.Instance?.InventoryIsOpen == true;

    public static bool IsForging() => InventoryManager.Instance?.Items.ForgeAnimationIsPlaying == true;
}

using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Panel;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus;

/// <summary>The inventory's ways out: to the deck for tickets, to the chest slots for the key and the dynamite.</summary>
public sealed partial class MenuManager
{
    public const float DeckShortcutDelay = 0.6f;
    public const float ChestShortcutDelay = 1.1f;

    public InventoryManager? inventoryManager => InventoryManager.Instance;

    /// <summary>Closes the inventory and opens the deck, where the ticket is spent on a hero or skin.</summary>
    public void ShortCutToDeck()
    {
        inventoryManager?.OnBackButtonClick(false);
        After(DeckShortcutDelay, GotoDeckMenu);
    }

    public void UseChestKeyShortcut() => ChestShortcut(ToolType.ChestKey);

    public void UseChestDynamiteShortcut() => ChestShortcut(ToolType.ChestsDynamite);

    private void ChestShortcut(ToolType tool)
    {
        if (ChestTools.GetUnlockableChestsCount(tool) < 1)
        {
            Toast(Texts.Get("KEY_CHESTS_DYNAMITE_NOT_USABLE"), Color.White);
            return;
        }

        inventoryManager?.OnBackButtonClick(true);
        After(ChestShortcutDelay, () =>
        {
            if (tool == ToolType.ChestsDynamite)
            {
                World.FindFirst<DynamiteButton>()?.SetChestDynamiteEffect();
            }
            else
            {
                ChestTools.SetChestKeyEffect();
            }
        });
    }
}

namespace Tornaby.Client.Progression.Skins;

/// <summary>A skin granted again: the skin fragments of its grade by the table the server sent, as the server pays them.</summary>
public static class SkinDuplicates
{
    /// <summary>Adds the fragments for a skin the player owns already, past the inventory's limit; the number added.</summary>
    public static int Pay(string skinID)
    {
        var fragments = SkinManager.GetDuplicateSkinFragmentCount(SkinManager.GetSKinInfo(skinID)?.skinType);
        if (fragments <= 0 || !PlayerProfile.HasSkin(skinID) || PlayerProfile.inventory is not { } inventory)
        {
            return 0;
        }

        inventory.AddItemsToInventory(inventory.TryToAddItemsToInventory(ToolType.SkinFragment, fragments, bypassLimit: true));
        return fragments;
    }
}

/*
 * Builds the player's inventory from JSON and carries the events that tell of changed tickets and
 * dynamite. The events are static, so subscribers stay attached when another inventory replaces
 * this one.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression;

/// <summary>The player's tools, tickets and fragments with the server's inventory settings.</summary>
public sealed partial class Inventory
{
    public InventoryTools tools = new();
    public InventoryConfigs configs = new();

    public static event Action? OnHeroTicketClaimed;

    public static event Action? OnSkinTicketClaimed;

    public static event Action? OnDynamiteClaimed;

    public static event Action? OnCorvelPassTicketChanged;

    /// <summary>Reads the document; the chest-tool limits are kept one second longer than sent.</summary>
    public static Inventory? FromJson(JSONObject? json)
    {
        var inventory = JsonRecords.Read<Inventory>(json);
        if (inventory is null)
        {
            return null;
        }

        // An explicit null in the JSON can replace the initial objects, and the lines below need
        // both.
        inventory.tools ??= new InventoryTools();
        inventory.configs ??= new InventoryConfigs();
        // A sent 600 becomes 601, so an unlocking chest counts for the key from 602 seconds left.
        inventory.configs.ChestKeyIgnoreTimeThreshold += 1;
        inventory.configs.ChestsDynamiteIgnoreTimeThreshold += 1;
        // The marks are not part of the JSON.
        inventory.tools.UpdateUnseenNewItems();
        return inventory;
    }

    public static void RaiseHeroTicketClaimed() => OnHeroTicketClaimed?.Invoke();

    public static void RaiseSkinTicketClaimed() => OnSkinTicketClaimed?.Invoke();

    public static void RaiseDynamiteClaimed() => OnDynamiteClaimed?.Invoke();

    public static void RaiseCorvelPassTicketChanged() => OnCorvelPassTicketChanged?.Invoke();
}

using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Chests.Screens;

namespace Tornaby.Client.Progression.Chests;

/// <summary>The chest key and the dynamite on the slots: which chests they can act on, and the blast that readies them.</summary>
public static class ChestTools
{
    /// <summary>Slot chests that wait, or unlock with more than the tool's limit left.</summary>
    public static int GetUnlockableChestsCount(ToolType tool)
    {
        var configs = PlayerProfile.inventory?.configs;
        var limit = tool == ToolType.ChestKey ? configs?.ChestKeyIgnoreTimeThreshold ?? 0 : configs?.ChestsDynamiteIgnoreTimeThreshold ?? 0;
        var count = 0;
        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            var chest = PlayerProfile.GetChest(slot);
            if (chest.hasValue && (chest.chestState is ChestState.locked or ChestState.queued
                || (chest.chestState == ChestState.unlocking && PlayerProfile.ChestSecondsLeft(slot) > limit)))
            {
                count++;
            }
        }

        return count;
    }

    // The next chest pop-up opened from a slot points at its key button.
    private static bool keyFocusPending;

    /// <summary>Whether a key focus waits for the next pop-up; taking it clears it.</summary>
    public static bool TakeKeyFocus()
    {
        var pending = keyFocusPending;
        keyFocusPending = false;
        return pending;
    }

    /// <summary>The inventory's key shortcut: the chests a key can open beat for a few seconds, and the next pop-up points at its key.</summary>
    public static void SetChestKeyEffect()
    {
        keyFocusPending = true;
        if (Engine.Core.World.FindFirst<ChestSlotsPanel>() is not { } panel)
        {
            return;
        }

        foreach (var view in panel.Slots)
        {
            var chest = PlayerProfile.GetChest(view.Slot);
            if (chest.hasValue && chest.chestState != ChestState.open)
            {
                var beat = view.Object.GetComponent<Engine.Animation.Animator>() ?? Engine.Animation.Animate.Pulse(view.Object, 0.08f, 0.7f);
                beat.SetTrigger("pulse");
                Menus.MenuManager.Instance?.After(4f, () => beat.SetTrigger("stop"));
            }
        }
    }

    /// <summary>
    /// Every waiting chest turns ready, also one about to finish; when any did, one dynamite is spent and the
    /// server told. Returns how many chests turned.
    /// </summary>
    public static int Blast()
    {
        var turned = 0;
        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            var chest = PlayerProfile.GetChest(slot);
            if (chest.hasValue && (chest.chestState is ChestState.locked or ChestState.queued
                || (chest.chestState == ChestState.unlocking && PlayerProfile.ChestSecondsLeft(slot) > 0)))
            {
                PlayerProfile.SetChestStateToOpen(slot);
                turned++;
            }
        }

        if (turned > 0)
        {
            InventoryActions.DynamiteUsed();
        }

        return turned;
    }
}

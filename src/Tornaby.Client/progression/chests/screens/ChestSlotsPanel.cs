using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>The four chest slots along the main page's bottom: a ready chest opens at a press, any other shows its pop-up.</summary>
public sealed class ChestSlotsPanel : Behaviour
{
    private readonly List<ChestSlotView> slots = [];

    public IReadOnlyList<ChestSlotView> Slots => slots;

    public static ChestSlotsPanel Fill(SceneObject row)
    {
        var panel = row.AddComponent<ChestSlotsPanel>();
        for (var slot = 0; slot < PlayerProfile.ChestSlotCount; slot++)
        {
            var view = ChestSlotView.Build(slot);
            view.Object.SetParent(row, worldPositionStays: false);
            view.Pressed = panel.Press;
            panel.slots.Add(view);
        }

        return panel;
    }

    /// <summary>Set where the dynamite is placed: taps wait while its blast runs.</summary>
    public DynamiteButton? Dynamite { get; set; }

    // The queued chest starts by itself once the chest before it has finished.
    protected override void Update()
    {
        if (ChestQueue.HasQueued() && !PlayerProfile.IsUnlocking())
        {
            ChestQueue.UnlockQueuedChestIfPossible(-1);
        }
    }

    private void Press(int slot)
    {
        var chest = PlayerProfile.GetChest(slot);
        if (MenuManager.Instance?.isCollectingCards == true || Dynamite?.dynamiteEffect == true)
        {
            return;
        }

        if (chest.chestState == GameData.Profile.ChestState.open || (chest.chestState == GameData.Profile.ChestState.unlocking && PlayerProfile.ChestSecondsLeft(slot) <= 0))
        {
            ChestOpening.OpenSlot(slot);
            return;
        }

        var popup = World.FindFirst<ChestPopup>(includeInactive: true) ?? ChestPopup.Build();
        popup.Show(slot);
    }
}

using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Panel;

/// <summary>The main page's way to the inventory: shown once the inventory is open to the player, marked while a tool is new.</summary>
public sealed class InventoryButton : Behaviour
{
    public KitButton Button { get; set; } = null!;

    public SceneObject NotifIndicator { get; set; } = null!;

    /// <summary>A tile beside the main page's column of ways, under the daily gem.</summary>
    public static InventoryButton Build(SceneObject page)
    {
        var tile = MenuTile.Build("InventoryButton", "inventory/chest-key", "KEY_INVENTORY", out var button)
            .Pin(Spot.TopLeft, 247, 403);
        tile.SetParent(page, worldPositionStays: false);
        var mark = Ui.Box(40, 40).Named("InventoryNewMark").Pin(Spot.TopRight, 4, 4);
        var body = mark.AddComponent<PanelBody>();
        (body.Kind, body.Tone, body.CornerRadius, body.RaycastTarget) = (PanelKind.Toned, Tone.Red, 20, false);
        mark.SetParent(tile, worldPositionStays: false);
        var inventory = tile.AddComponent<InventoryButton>();
        (inventory.Button, inventory.NotifIndicator) = (button, mark);
        button.AddListener(inventory.OpenInventoryPanel);
        return inventory;
    }

    public void OpenInventoryPanel() => InventoryManager.Instance?.OpenInventoryPanel();

    public void ToggleNotifIndicator(bool on) => NotifIndicator.SetActive(on);

    protected override void Start()
    {
        Tornaby.Client.Progression.Inventory.OnChanged += Refresh;
        MenuManager.OnOpenMainMenuEvent += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        Tornaby.Client.Progression.Inventory.OnChanged -= Refresh;
        MenuManager.OnOpenMainMenuEvent -= Refresh;
    }

    // Shown as soon as the feature opens (a first tool opens it at once); the mark follows the tools' marks.
    private void Refresh()
    {
        var inventory = PlayerProfile.inventory;
        Object.SetActive(inventory is { IsAvailable: true });
        ToggleNotifIndicator(inventory?.HasUnseenItem() == true);
    }
}

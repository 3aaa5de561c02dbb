using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The App Store editions' "restore" button at the end of the gem card's ribbon: the store hands out again what it
/// still holds unfinished, and the recovery sends it to the server. Hidden while purchases go through the web checkout.
/// </summary>
public sealed class RestorePurchaseButton : Behaviour
{
    public const float Width = 210f;

    public KitButton? button { get; set; }

    /// <summary>Whether the running edition shows the button: the App Store editions on the cross-store path.</summary>
    public static bool Shown => StorePaths.UsingStoreManager && Constants.store is Store.Mena_AppStore or Store.EU_AppStore or Store.CN_AppStore;

    /// <summary>The button, hidden on every other edition.</summary>
    public static SceneObject Build()
    {
        var node = Ui.Button(Tone.Blue, "KEY_RESTORE_PURCHASES", out var kit, Width).Named("RestorePurchases");
        node.Transform.LocalScale = new System.Numerics.Vector2(0.82f, 0.82f);
        node.AddComponent<RestorePurchaseButton>().button = kit;
        node.SetActive(Shown);

        // Bought on the web checkout, nothing waits in the store to be restored.
        node.AddComponent<Editions.DisableInDirectBuy>();
        return node;
    }

    protected override void Start() => button?.AddListener(() => MenuManager.Instance?.StartRestorePurchases());
}

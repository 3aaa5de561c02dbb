using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>
/// The shop document pushed while the menu is up ("shopitems"), and the request for a new one when the
/// player's arena changes, since the shop's chest prices follow the arena, and when the tutorial ends.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Asks the server for the shop again; it answers with "shopitems".</summary>
    public void ReloadShop() => Emit(Events.LoadShop);

    private void ListenForShop()
    {
        Listen(Pushes.ShopItems, OnShopItems);
        Listen(Pushes.BuyConfirm, OnBuyConfirm);
        if (!Constants.isTutorial)
        {
            // Every main-menu start sends a purchase still held in a log to the server again.
            After(0.5f, CheckPreviousPurchases);
        }
        PlayerProfile.OnArenaChangedEvent += OnArenaChangedForShop;
        OnTutorialFinishEvent += ReloadShop;
    }

    private void StopListeningForShop()
    {
        PlayerProfile.OnArenaChangedEvent -= OnArenaChangedForShop;
        OnTutorialFinishEvent -= ReloadShop;
    }

    private void OnShopItems(JSONObject? data) => PostToMenu(() => MT_OnShopItems(data ?? JSONObject.CreateObject()));

    private void MT_OnShopItems(JSONObject data)
    {
        PlayerProfile.SetShopItems(data);
        CheckNewShopNotification();
    }

    private void OnArenaChangedForShop(int arena) => ReloadShop();
}

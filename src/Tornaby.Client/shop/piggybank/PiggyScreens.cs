using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Main;

namespace Tornaby.Client.Shop;

/// <summary>Puts the piggy-bank button on the main page, beside the navigation buttons, and the subscription's timer on it.</summary>
public static class PiggyScreens
{
    public static void Install()
    {
        MainMenuLayout.FillMainPage -= Fill;
        MainMenuLayout.FillMainPage += Fill;
    }

    // Beside the daily gems, clear of the offer button below them and of the chest slots.
    private static void Fill(MainPage page)
    {
        // The subscription's timer lives as long as the main menu, beside the piggy bank's button.
        page.Object.AddComponent<Subscription.SubscriptionTimer>();
        var button = PiggyBankButtonHandler.Build().Object.Pin(Spot.TopLeft, 448, 200);
        button.SetParent(page.Object, worldPositionStays: false);
    }
}

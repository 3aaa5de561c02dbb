using Tornaby.Client.Core;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Shop;

/// <summary>
/// The waits of a payment made outside the game, on a checkout page: the Xsolla box, up while the player pays and
/// closed by the server's "buyconfirm", by the app's resume five seconds on, or by its own time-out; and the direct-buy
/// mark, which keeps the lost-link box away until the player is back.
/// </summary>
public static class CheckoutWait
{
    /// <summary>How long the Xsolla box waits for the player or the server before it lets the game go on.</summary>
    public const float XsollaWaitSeconds = 180f;

    /// <summary>After a resume, the time the payment has to be heard of before the waits end.</summary>
    public const float ResumeSeconds = 5f;

    private static int wait;
    private static string skuName = "";

    public static bool waitingForDirectBuy { get; private set; }

    public static bool waitingPopupForXsollaIsOnScreen { get; private set; }

    /// <summary>The Xsolla path's start: the purchase runs and its box shows until one of the ends comes.</summary>
    public static void StartXsolla(MenuManager menu, string sku)
    {
        StorePaths.SetbuyingItem(true, sku, 0);
        skuName = sku;
        waitingPopupForXsollaIsOnScreen = true;
        Constants.NoDisconnectDialog = true;
        menu.popupMessage.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text("KEY_CONNECTING_STORE_XSOLLA"));
        var mine = ++wait;
        menu.After(XsollaWaitSeconds, () =>
        {
            if (mine == wait && waitingPopupForXsollaIsOnScreen)
            {
                TerminateXsolla(true);
                menu.Toast(Text("KEY_PURCHASE_LATER"), Constants.whiteColor);
            }
        });
    }

    /// <summary>Ends the Xsolla wait once; <paramref name="error"/> counts the purchase as failed.</summary>
    public static void TerminateXsolla(bool error)
    {
        if (!waitingPopupForXsollaIsOnScreen)
        {
            return;
        }

        waitingPopupForXsollaIsOnScreen = false;
        wait++;
        Constants.NoDisconnectDialog = false;
        StorePaths.SetbuyingItem(false, skuName, error ? 1 : 0);
        if (MenuManager.Instance is { } menu && menu.popupMessage.isOpen)
        {
            menu.popupMessage.CloseWaitMessage();
        }
    }

    /// <summary>A checkout link was opened for direct buy: the player is away until the app resumes.</summary>
    public static void DirectBuyOpened()
    {
        waitingForDirectBuy = true;
        Constants.NoDisconnectDialog = true;
    }

    /// <summary>The app came back: the waits end five seconds on, time enough for a confirmation that was on its way.</summary>
    public static void OnResume(MenuManager menu)
    {
        if (waitingPopupForXsollaIsOnScreen)
        {
            Constants.Print(DebugLevel.ciritical, "[Xsolla] OnPauseOrFocus waitingPopupForXsollaIsOnScreen");
            var mine = wait;
            menu.After(ResumeSeconds, () =>
            {
                if (mine == wait)
                {
                    TerminateXsolla(false);
                }
            });
        }

        if (waitingForDirectBuy)
        {
            waitingForDirectBuy = false;
            menu.After(ResumeSeconds, () => Constants.NoDisconnectDialog = StorePaths.isBuyingItem);
        }
    }

    /// <summary>A new sign-in starts with no wait of the last one.</summary>
    public static void Reset()
    {
        wait++;
        waitingPopupForXsollaIsOnScreen = false;
        waitingForDirectBuy = false;
    }

    private static string Text(string key) => Constants.FormatString(TC.GetUIString(key));
}

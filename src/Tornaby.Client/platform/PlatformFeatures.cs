/*
 * Puts handlers into the menu's hooks, subscribes the banner to scene loading and fills in link
 * addresses that are still empty, all from Install. The social and other-games handlers run later,
 * when the menu calls them, and read the tutorial flag at that moment, so the same handler shows a
 * toast during the tutorial and opens its panel afterwards. Calling Install again replaces the
 * hooks and leaves one banner subscription.
 */
using Tornaby.Client.Core.Device;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Promo;
using Tornaby.Client.Rate;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>Hangs the platform's screens on the menu and names the pages the game links to.</summary>
public static class PlatformFeatures
{
    public static void Install()
    {
        MenuHooks.OpenSocialMedia = () =>
        {
            if (Constants.isTutorial)
            {
                MenuManager.Instance?.Toast(Texts.Get("KEY_UNLOCKED_AFTER_TUT"), Theme.TextGold);
                return;
            }

            SocialMediaPopUp.Find().OpenPanel();
        };
        MenuHooks.OpenOtherGames = OpenOtherGames;
        // Removing the handler first keeps a repeated Install from placing the banner twice per
        // scene load; on the first call the removal does nothing.
        Scenes.Loaded -= PlaceBanner;
        Scenes.Loaded += PlaceBanner;
        NameThePages();
    }

    /// <summary>The other games, once the tutorial is over.</summary>
    public static void OpenOtherGames()
    {
        if (Constants.isTutorial)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_UNLOCKED_AFTER_TUT"), Theme.TextGold);
            return;
        }

        CrossPromotionPanel.Instance.OpenPanel();
    }

    private static void PlaceBanner(Scene scene)
    {
        if (scene.Name == "MainMenu")
        {
            CrossLink.Place();
        }
    }

    private static void NameThePages()
    {
        if (DeviceLinks.DownloadSite.Length == 0)
        {
            DeviceLinks.DownloadSite = "https://tornaby.example";
        }

        // The Persian page alone decides for the pair: when it is empty both addresses are
        // written, otherwise both stay as they are.
        if (DeviceLinks.SocialPagePersian.Length == 0)
        {
            DeviceLinks.SocialPagePersian = "https://social.tornaby.example/instagram/tornaby.studio";
            DeviceLinks.SocialPageOther = "https://social.tornaby.example/instagram/tornaby.game";
        }

        if (DeviceLinks.BazaarApplicationId.Length == 0)
        {
            DeviceLinks.BazaarApplicationId = "ir.tornaby.game";
        }

        // All or nothing: a single entry already in the table keeps these five from being written.
        if (DeviceLinks.RatePages.Count == 0)
        {
            DeviceLinks.RatePages[RatePage.Bazaar] = "https://bazaar.tornaby.example/app/{id}?l=fa";
            DeviceLinks.RatePages[RatePage.Myket] = "https://myket.tornaby.example/app/{id}";
            DeviceLinks.RatePages[RatePage.GooglePlay] = "https://play.tornaby.example/store/apps/details?id={id}";
            DeviceLinks.RatePages[RatePage.AppStore] = "https://apps.tornaby.example/app/{id}?action=write-review";
            DeviceLinks.RatePages[RatePage.Sibapp] = "https://sibapp.tornaby.example/app/{id}";
        }
    }
}

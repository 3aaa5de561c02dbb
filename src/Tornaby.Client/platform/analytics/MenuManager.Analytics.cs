using Tornaby.Client.Analytics;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private static NewShopAnalytics? newShopAnalytics;
    private static MenuManager? newShopAnalyticsOwner;

    /// <summary>The shop funnel of the live main menu, made with it; none without a menu.</summary>
    public static NewShopAnalytics? NewShopAnalytics
    {
        get
        {
            var menu = Instance;
            if (menu is null)
            {
                return null;
            }

            if (newShopAnalytics is null || newShopAnalyticsOwner != menu)
            {
                newShopAnalytics?.Dispose();
                newShopAnalytics = new NewShopAnalytics();
                newShopAnalyticsOwner = menu;
            }

            return newShopAnalytics;
        }
    }
}

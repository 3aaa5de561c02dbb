/*
 * Adds the shop's event names to Events; "buyitems" carries a BuyRequest.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string LoadShop = "loadshop";
    public const string BuyItems = "buyitems";
}

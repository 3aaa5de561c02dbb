/*
 * Shop push names; "buyconfirm" covers both BuyConfirmed and BuyRefused.
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string ShopItems = "shopitems";
    public const string BuyConfirm = "buyconfirm";
}

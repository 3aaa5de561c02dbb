namespace Tornaby.Wire;

public static partial class Events
{
    public const string AddPreShopLog = "addPreShopLog";
    public const string RemovePreShopLog = "removePreShopLog";
    public const string DirectBuy = "directbuy";

    /// <summary>The stand-in store: an order for one product, and the player's answer on its sheet.</summary>
    public const string StoreOrder = "storeorder";
    public const string StorePay = "storepay";
}

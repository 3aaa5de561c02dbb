namespace Tornaby.Server.Payments;

/// <summary>
/// One order of the stand-in store: whose it is, the shop item and product, the price the shop document gave,
/// and how far it went: issued, then paid, cancelled or declined on the store's sheet, and a paid one credited.
/// </summary>
public sealed record StoreOrder(
    string OrderId, string Uid, int ItemType, int ItemIndex, string OfferId, string Product, int Price, string Store, string State)
{
    public const string Issued = "issued";
    public const string Paid = "paid";
    public const string Cancelled = "cancelled";
    public const string Declined = "declined";
    public const string Credited = "credited";
}

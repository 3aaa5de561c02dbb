namespace Tornaby.Client.Shop;

/// <summary>Why the store could not sell: the cross-store service's reasons, with PendingInit for a service not yet initialised.</summary>
public enum StoreFailure
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
    PendingInit = 8,
}

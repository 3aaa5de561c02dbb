namespace Tornaby.Server.Shop;

/// <summary>
/// The payment service of this server: there is no real one, so every receipt this store issued is taken
/// as paid. A receipt is its name and a random part; one that is not ours is refused.
/// </summary>
public static class StandInStore
{
    public const string ReceiptPrefix = "standin.";

    public static bool Issued(string? token) =>
        token is { Length: > 8 and <= 80 } && token.StartsWith(ReceiptPrefix, StringComparison.Ordinal);
}

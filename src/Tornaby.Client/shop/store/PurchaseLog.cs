/*
 * Keeps purchases that are not yet settled across restarts, so a recovery can still find them. The
 * first use parses the stored text into a dictionary, and later reads are answered from memory.
 * Put and Remove change that dictionary and then write the whole log back through Save, while Read
 * and ReadPurchase must mirror the field names used by Write and WritePurchase. Forget has to be
 * called when the account changes, or the previous account's entries would be served and saved on.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop;

/// <summary>
/// A device purchase log, saved per account under its key as one JSON object: a member per product, named by the
/// product id, holding the entry's fields by name and enumerations as numbers. An empty, "null" or unreadable text
/// reads as an empty log.
/// </summary>
public sealed class PurchaseLog(string key)
{
    /// <summary>
    /// Null means not loaded yet, which differs from a loaded log without entries.
    /// </summary>
    private Dictionary<BazaarSKU, PurchaseLogItem>? entries;

    /// <summary>
    /// Hands out the live dictionary, not a copy: a caller that removes entries while walking it
    /// should take a list first, as CheckPreviousPurchases does.
    /// </summary>
    public IReadOnlyDictionary<BazaarSKU, PurchaseLogItem> Entries => entries ??= Load();

    public bool Has(BazaarSKU sku) => Entries.ContainsKey(sku);

    public PurchaseLogItem? Get(BazaarSKU sku) => Entries.TryGetValue(sku, out var item) ? item : null;

    /// <summary>
    /// One entry per product: a second Put for the same skuIndex replaces the first, which is how
    /// the store's record is added to an entry logged without one.
    /// </summary>
    public void Put(PurchaseLogItem item)
    {
        // Forces the load; without it entries could still be null on the next line.
        _ = Entries;
        entries![item.skuIndex] = item;
        Save();
    }

    public bool Remove(BazaarSKU sku)
    {
        _ = Entries;
        if (!entries!.Remove(sku))
        {
            // Nothing changed, so nothing is written.
            return false;
        }

        Save();
        return true;
    }

    /// <summary>Forgets what was read, so the next use reads the stored log of the account signed in then.</summary>
    public void Forget() => entries = null;

    public string ToJson()
    {
        var log = JSONObject.CreateObject();
        foreach (var (sku, item) in Entries)
        {
            log.AddField(sku.ToString(), Write(item));
        }

        return log.Print();
    }

    private Dictionary<BazaarSKU, PurchaseLogItem> Load()
    {
        var text = SaveSystem.GetString(key, "");
        var log = new Dictionary<BazaarSKU, PurchaseLogItem>();
        if (text.Length == 0 || text == "null")
        {
            return log;
        }

        try
        {
            var tree = JSONObject.Parse(text);
            foreach (var name in tree.Keys)
            {
                if (Enum.TryParse<BazaarSKU>(name, out var sku) && Read(tree[name]!) is { } item)
                {
                    // The member's name decides the product, not the stored number: if PK_14900
                    // was saved as 3 and the enumeration now gives it 7, the entry gets 7.
                    log[sku] = item with { skuIndex = sku };
                }
            }
        }
        catch (System.Text.Json.JsonException exception)
        {
            Constants.Print(DebugLevel.ciritical, "[PurchaseLog] " + key + " does not read: " + exception.Message);
            // Drops entries read before the failure, so the log is never half loaded; the stored
            // text stays until the next Save overwrites it.
            log.Clear();
        }

        return log;
    }

    private void Save()
    {
        SaveSystem.SetString(key, ToJson());
        SaveSystem.Save();
    }

    /// <summary>
    /// Enumerations are stored as numbers, so renumbering ShopItemType or SpecialOfferType would
    /// change what saved entries mean.
    /// </summary>
    private static JSONObject Write(PurchaseLogItem item)
    {
        var entry = JSONObject.CreateObject();
        entry.AddField("skuIndex", (int)item.skuIndex);
        entry.AddField("errorCode", item.errorCode);
        entry.AddField("bazzarPurchase", item.bazzarPurchase is { } purchase ? WritePurchase(purchase) : JSONObject.CreateNull());
        entry.AddField("shopItemType", (int)item.shopItemType);
        entry.AddField("itemIndex", item.itemIndex);
        entry.AddField("offerID", item.offerID ?? "");
        entry.AddField("specialOfferType", (int)item.specialOfferType);
        return entry;
    }

    private static JSONObject WritePurchase(BazaarPurchase purchase)
    {
        var record = JSONObject.CreateObject();
        record.AddField("packageName", purchase.packageName);
        record.AddField("orderId", purchase.orderId);
        record.AddField("productId", purchase.productId);
        record.AddField("developerPayload", purchase.developerPayload);
        record.AddField("type", purchase.type);
        record.AddField("purchaseTime", purchase.purchaseTime);
        record.AddField("purchaseState", purchase.purchaseState);
        record.AddField("purchaseToken", purchase.purchaseToken);
        record.AddField("signature", purchase.signature);
        record.AddField("originalJson", purchase.originalJson);
        record.AddField("skuIndex", (int)purchase.skuIndex);
        return record;
    }

    private static PurchaseLogItem? Read(JSONObject entry)
    {
        if (!entry.IsObject)
        {
            return null;
        }

        // A JSON null or missing record becomes null, which HasIncompletePurchase counts as
        // incomplete.
        var record = entry["bazzarPurchase"] is { IsObject: true } purchase ? ReadPurchase(purchase) : null;
        return new PurchaseLogItem(
            (BazaarSKU)GameData.Numbers.Int(entry, "skuIndex"), GameData.Numbers.Int(entry, "errorCode"), record,
            (Catalogue.ShopItemType)GameData.Numbers.Int(entry, "shopItemType"), GameData.Numbers.Int(entry, "itemIndex", -1),
            entry.GetString("offerID"), (Offers.SpecialOfferType)GameData.Numbers.Int(entry, "specialOfferType"));
    }

    private static BazaarPurchase ReadPurchase(JSONObject record) => new(
        record.GetString("packageName"), record.GetString("orderId"), record.GetString("productId"),
        record.GetString("developerPayload"), record.GetString("type"), record.GetLong("purchaseTime"),
        GameData.Numbers.Int(record, "purchaseState"), record.GetString("purchaseToken"), record.GetString("signature"),
        record.GetString("originalJson"), (BazaarSKU)GameData.Numbers.Int(record, "skuIndex"));
}

/*
 * Exercises two purchase logs, BazzarStoreHandler.Log and StoreManager.Log, from the moment an
 * entry is put to the server answer that removes it. A test first prepares a log entry, stored
 * text or a purchase held by the billing, then calls the store code and checks both the callback's
 * answer and what the log holds. The logs, the chosen store and the billing faults are static, so
 * the constructor sets a known account and clears leftovers, and Dispose puts the edition back.
 * Log entries are also kept in memory, so a test that changes or reopens storage calls Forget
 * before reading.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The device's purchase logs: their stored form, what the server's answers take out of them, and what they never hold.</summary>
[Collection("World")]
public sealed class PurchaseLogTests : IDisposable
{
    private const string Account = "account-secret-uid";
    private readonly StorageScope scope = new();
    /// <summary>
    /// Field initialisers run before the constructor body and the test, so this keeps the store as
    /// it was before a test switches it.
    /// </summary>
    private readonly Store edition = Constants.store;

    public PurchaseLogTests()
    {
        Constants.OfflineMode = false;
        // The account id must be written before UpdateUID, which takes it up for the keys
        // SaveSystem builds; the other way round the logs would land under the previous account.
        EncryptedPreferences.Default.SetString(SaveSystem.UIDKey, Account);
        SaveSystem.UpdateUID();
        StorePaths.Reset();
        StandInBilling.Faults.Clear();
    }

    public void Dispose()
    {
        Constants.store = edition;
        StorePaths.Reset();
        scope.Dispose();
    }

    [Fact]
    public void A_logged_purchase_is_stored_per_account_by_product_and_reads_back_after_a_restart_without_the_account_id()
    {
        var record = new BazaarPurchase("tornaby", "order1", "PK_14900", "order1", "inapp", 5, 0, "order1", "", "{}", BazaarSKU.PK_14900);
        BazzarStoreHandler.Log.Put(PurchaseLogItem.For(BazaarSKU.PK_14900, ShopItemType.SpecialOffer, 2, "offer.7", SpecialOfferType.NewHero) with { bazzarPurchase = record });

        var stored = SaveSystem.GetString("PurchaseLog", "");
        var entry = JSONObject.Parse(stored)["PK_14900"]!;
        // Enums are stored as their numbers: PK_14900 is 8, SpecialOffer is 5 and NewHero is 3.
        // Renumbering one of them would change the meaning of entries already on a device.
        Assert.Equal((8, 5, 2, "offer.7", 3), (entry.GetInt("skuIndex"), entry.GetInt("shopItemType"), entry.GetInt("itemIndex"), entry.GetString("offerID"), entry.GetInt("specialOfferType")));
        Assert.Equal("order1", entry["bazzarPurchase"]!.GetString("developerPayload"));
        Assert.DoesNotContain(Account, stored, StringComparison.Ordinal);
        // SaveSystem was asked for plain "PurchaseLog", yet the preference exists under that name
        // followed by the account id. The id is thus in the key, while the stored text is checked
        // above to be without it.
        Assert.True(EncryptedPreferences.Default.HasKey("PurchaseLog" + Account));

        // The account is taken up again before the log is read, because the key depends on it.
        // Forget drops the entries in memory, so the record compared below has to come from the
        // reopened storage.
        scope.Reopen();
        SaveSystem.UpdateUID();
        BazzarStoreHandler.Log.Forget();
        Assert.Equal(record, BazzarStoreHandler.Log.Get(BazaarSKU.PK_14900)!.bazzarPurchase);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{not json")]
    public void A_log_that_does_not_read_is_empty(string text)
    {
        // StoreManager keeps its log under a key of its own, apart from the "PurchaseLog" key of
        // BazzarStoreHandler.
        SaveSystem.SetString("StoreManager_PurchaseLog", text);
        StoreManager.Log.Forget();
        Assert.Empty(StoreManager.Log.Entries);
    }

    /// <summary>
    /// The last value of a row is the number of entries left. The logged product has skuIndex 8, so
    /// an answer for 8 in the Bazzar edition empties the log whether it confirms or refuses, while
    /// an answer for 9 leaves the one entry.
    /// </summary>
    [Theory]
    [InlineData(Store.Bazzar, "{\"isConfirmed\":true,\"itemType\":2,\"itemIndex\":0,\"skuIndex\":8}", 0)]
    [InlineData(Store.Bazzar, "{\"isConfirmed\":false,\"skuIndex\":8}", 0)] // refused as invalid
    [InlineData(Store.Bazzar, "{\"isConfirmed\":false,\"isAdded\":true,\"skuIndex\":8}", 0)] // credited before
    [InlineData(Store.Bazzar, "{\"isConfirmed\":false,\"skuIndex\":9}", 1)] // another product's answer
    [InlineData(Store.GooglePlay, "{\"isConfirmed\":false,\"skuIndex\":8}", 1)] // the other edition's log is not this one
    [InlineData(Store.Sibapp, "{\"isConfirmed\":true,\"skuIndex\":8}", 1)] // direct buy keeps no log
    public void Every_answer_of_the_server_for_a_product_takes_its_entry_out_of_the_editions_log(Store store, string answer, int left)
    {
        Constants.store = store;
        // The entry goes into the Bazzar log whichever edition the row names, so a count of 1 in
        // the other editions shows that their answers did not touch it.
        BazzarStoreHandler.Log.Put(PurchaseLogItem.For(BazaarSKU.PK_14900, ShopItemType.Gem, 0, null, SpecialOfferType.Bundle));
        StorePaths.OnServerAnswered(JSONObject.Parse(answer));
        Assert.Equal(left, BazzarStoreHandler.Log.Entries.Count);
    }

    [Fact]
    public void A_second_purchase_of_a_product_with_an_unanswered_entry_is_refused_and_leaves_that_entry_as_it_was()
    {
        Constants.store = Store.Bazzar;
        var pending = PurchaseLogItem.For(BazaarSKU.PK_14900, ShopItemType.SpecialOffer, 1, "offer.1", SpecialOfferType.Bundle);
        BazzarStoreHandler.Log.Put(pending);
        (BazaarPurchase? Record, string Error, int Code) result = default;
        BazzarStoreHandler.BuyAndConsume(BazaarSKU.PK_14900, ShopItemType.SpecialOffer, 4, "offer.2", SpecialOfferType.Bundle, (r, e, c) => result = (r, e, c));
        // Code 2 is the pending answer. The result starts with code 0, so a callback that was not
        // called would fail here too.
        Assert.Equal((null, 2), (result.Record, result.Code));
        // The refused purchase asked for item 4 of offer.2, so an entry overwritten by it would no
        // longer equal the pending one for item 1 of offer.1.
        Assert.Equal(pending, BazzarStoreHandler.Log.Get(BazaarSKU.PK_14900));

        var crossStore = new List<StoreFailure>();
        StoreManager.Log.Put(pending);
        StoreManager.purchase(BazaarSKU.PK_14900, ShopItemType.SpecialOffer, 4, "offer.2", SpecialOfferType.Bundle, (_, _, reason) => crossStore.Add(reason));
        Assert.Equal([StoreFailure.ExistingPurchasePending], crossStore);
        Assert.Equal(pending, StoreManager.Log.Get(BazaarSKU.PK_14900));
    }

    // A purchase the store still holds unfinished is handed back for the item it was bought for, without a new
    // payment; for another item of the same product it stays held, or its receipt would be refused for that item and
    // the purchase finished uncredited.
    [Theory]
    [InlineData(Store.Bazzar, 1, true)]
    [InlineData(Store.Bazzar, 3, false)]
    [InlineData(Store.GooglePlay, 1, true)]
    [InlineData(Store.GooglePlay, 3, false)]
    public void A_purchase_the_store_holds_is_handed_back_only_for_the_item_it_was_bought_for(Store store, int index, bool handedBack)
    {
        Constants.store = store;
        var owned = JSONObject.CreateObject();
        owned.AddField("orderId", "order9");
        owned.AddField("productId", "PK_0");
        owned.AddField("purchaseTime", 5);
        // The item travels inside originalJson: gem pack index 1 under PK_0. The store code can
        // compare this with the requested index, so a row asking for 1 matches and a row asking
        // for 3 does not.
        owned.AddField("originalJson", StoreItem.Write(ShopItemType.Gem, 1, null, "order9", BazaarSKU.PK_0));
        var held = JSONObject.CreateArray();
        held.Add(owned);
        SaveSystem.SetString("StandInStore_Owned", held.Print());

        // Brings the two callbacks to one shape: code 2 from BazzarStoreHandler and
        // ExistingPurchasePending from StoreManager both become Pending. A list also shows a
        // callback that comes twice.
        var answers = new List<(string? OrderId, bool Pending)>();
        if (store == Store.Bazzar)
        {
            BazzarStoreHandler.BuyAndConsume(BazaarSKU.PK_0, ShopItemType.Gem, index, null, SpecialOfferType.Bundle, (r, _, code) => answers.Add((r?.orderId, code == 2)));
        }
        else
        {
            StoreManager.purchase(BazaarSKU.PK_0, ShopItemType.Gem, index, null, SpecialOfferType.Bundle, (_, p, reason) => answers.Add((p?.orderId, reason == StoreFailure.ExistingPurchasePending)));
        }

        Assert.Equal([handedBack ? ("order9", false) : (null, true)], answers);
        // Only the row's own store was called, so the sum of both logs is its count. A purchase
        // handed back is logged for the server's answer; one that stays held adds no entry.
        Assert.Equal(handedBack ? 1 : 0, BazzarStoreHandler.Log.Entries.Count + StoreManager.Log.Entries.Count);
        // Handing a purchase back does not consume it: the billing still holds it in both
        // outcomes.
        Assert.Single(StandInBilling.Unconsumed());
    }

    [Fact]
    public void A_store_that_never_initialised_sells_nothing_and_logs_nothing()
    {
        StandInBilling.Faults.Add("init");
        try
        {
            var answers = new List<int>();
            BazzarStoreHandler.BuyAndConsume(BazaarSKU.PK_14900, ShopItemType.Gem, 0, null, SpecialOfferType.Bundle, (_, _, code) => answers.Add(code));
            StoreManager.purchase(BazaarSKU.PK_14900, ShopItemType.Gem, 0, null, SpecialOfferType.Bundle, (_, _, reason) => answers.Add((int)reason));
            // Both handlers answer once and before returning, in the order they were called, each
            // with its own code for a store that is not ready.
            Assert.Equal([1, (int)StoreFailure.PendingInit], answers);
            Assert.Empty(BazzarStoreHandler.Log.Entries);
            Assert.Empty(StoreManager.Log.Entries);
        }
        finally
        {
            StandInBilling.Faults.Clear();
        }
    }

    /// <summary>
    /// 14900 and 1249000 lead to a product and back to the same price. 15000 leads to PK_0, whose
    /// own cost is 0, so the price cannot be recovered from that product.
    /// </summary>
    [Theory]
    [InlineData(14900, BazaarSKU.PK_14900)]
    [InlineData(15000, BazaarSKU.PK_0)]
    [InlineData(1249000, BazaarSKU.PK_1249000)]
    public void A_price_names_its_product_and_the_product_its_price(int price, BazaarSKU sku)
    {
        Assert.Equal(sku, BazzarStoreHandler.GetDynamicCostSkU(price));
        Assert.Equal(sku == BazaarSKU.PK_0 ? 0 : price, BazzarStoreHandler.GetCostBySku(sku));
        Assert.Equal(0, BazzarStoreHandler.GetCostBySku(BazaarSKU.PK_SUBS_MONTH));
        Assert.Equal(0, BazzarStoreHandler.GetCostBySku(BazaarSKU.pk_mena_gem_0));
    }
}

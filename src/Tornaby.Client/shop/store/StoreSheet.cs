using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop;

/// <summary>
/// The store's own sheet over the game: what is bought and its price in the edition's currency, with Pay, Decline
/// and the close cross to cancel. It answers once: a second click finds it answered.
/// </summary>
public static class StoreSheet
{
    private static PopupMessageManager? sheet;
    private static Action<string>? answer;

    public static bool IsOpen => sheet is { isOpen: true } && sheet.Exists();

    public static void Show(BazaarSKU sku, Catalogue.ShopItemType type, int index, int price, Action<string> onAnswer)
    {
        if (!sheet.Exists())
        {
            sheet = PopupMessageManager.Create();
        }

        answer = onAnswer;
        var text = Constants.FormatString(ItemName(type, index)) + "\n" + Constants.FormatString(string.Format(CultureInfo.InvariantCulture, TC.GetUIString("KEY_STORE_SHEET_TEXT"), ShopPriceProvider.Price(sku, price)));
        sheet!.ShowMessage(
            Constants.FormatString(TC.GetUIString("KEY_STORE_SHEET_TITLE")), text, Constants.FormatString(TC.GetUIString("KEY_STORE_PAY")), "", false, null, null,
            () => Answer("pay"),
            secButtonCB: () => Answer("decline"),
            secButtonInfo: Constants.FormatString(TC.GetUIString("KEY_STORE_DECLINE")),
            secButtonRed: true,
            // The box closes before a button's own action runs, so a close is a cancel only if no answer follows in the frame.
            onCloseCB: () => MenuManager.Instance?.After(0f, () => Answer("cancel")),
            closeWitchBackButton: true,
            infoTextKey: null);
    }

    /// <summary>Closes the sheet unanswered, for a purchase given up.</summary>
    public static void Close()
    {
        answer = null;
        if (IsOpen)
        {
            sheet!.CloseMessage();
        }
    }

    /// <summary>The price of an item of this toman cost as the edition's store shows it (<see cref="ShopPriceProvider.Price(int)"/>).</summary>
    public static string Price(int price) => ShopPriceProvider.Price(price);

    private static string ItemName(Catalogue.ShopItemType type, int index) => type switch
    {
        Catalogue.ShopItemType.Gem when index >= 0 && index < PlayerProfile.shopGemPacks.Count =>
            string.Format(CultureInfo.InvariantCulture, TC.GetUIString("KEY_STORE_GEMS"), PlayerProfile.shopGemPacks[index].gemAmount),
        Catalogue.ShopItemType.StarterPack => TC.GetUIString("KEY_STARTER_PACK"),
        Catalogue.ShopItemType.Subscription => TC.GetUIString("KEY_STORE_SUBSCRIPTION"),
        Catalogue.ShopItemType.Bundle => TC.GetUIString("KEY_STORE_BUNDLE"),
        Catalogue.ShopItemType.PiggyBank => TC.GetUIString("KEY_PIGGYBANK"),
        Catalogue.ShopItemType.BattlePass => BattlePass.config?.Info?.GetNameByLanguage() is { Length: > 0 } name ? name : TC.GetUIString("KEY_BATTLEPASS"),
        _ => TC.GetUIString("KEY_BUY"),
    };

    private static void Answer(string action)
    {
        var act = answer;
        answer = null;
        if (action != "cancel" && IsOpen)
        {
            sheet!.CloseMessage();
        }

        act?.Invoke(action);
    }
}

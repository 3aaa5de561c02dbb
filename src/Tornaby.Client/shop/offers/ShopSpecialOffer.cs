using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// A time-limited special offer as the shop document sends it; each kind holds its own items and says
/// what is left of them. Times count from the local receipt.
/// </summary>
public class ShopSpecialOffer
{
    public string offerID = "";
    public SpecialOfferType offerType;
    public long timeOutSeconds;
    public long timeInSeconds;
    public bool isEvent;
    public string[]? assetBundleLinks;
    public DateTimeOffset recivedTime;
    public string[]? title;
    public string[]? popupTitle;
    public bool lastChance;
    public string bannerImageLink = "";
    public string backgroundImageLink = "";
    public string popUpBackgroundImageLink = "";
    public string[]? backgroundAssetBundleLinks;
    public string[]? popupBackgroundAssetBundleLinks;
    public string popupBorderTopColor = "";
    public string popupBorderBotColor = "";
    public string popupTopColor = "";
    public string popupBotColor = "";
    public JSONObject? shopPopUpColorSettings;

    /// <summary>The show rule: at most this many pop-ups a run, only at this place, after this many battles or losses.</summary>
    public int popupShowLimit;
    public int popupNumber;
    public Starter.PopupShowRule popupShowRule;

    /// <summary>Special-offer pop-ups shown since the game started, whichever offer.</summary>
    public static int popupShowCount;

    public static void IncreasePopupShowCount() => popupShowCount++;

    /// <summary>The first link of the card's art pack; empty for none.</summary>
    public string backgroundAssetBundleLink => backgroundAssetBundleLinks is [var first, ..] ? first : "";

    /// <summary>The first link of the pop-up card's art pack; empty for none.</summary>
    public string popupBackgroundAssetBundleLink => popupBackgroundAssetBundleLinks is [var first, ..] ? first : "";

    public string GetTileByLanguage() => ByLanguage(title);

    public string GetPopUpTitleByLanguage() => ByLanguage(popupTitle);

    /// <summary>The element of the player's language, else the default language's; empty for none.</summary>
    public static string ByLanguage(string[]? texts)
    {
        if (texts is not { Length: > 0 })
        {
            return "";
        }

        var language = (int)Constants.language;
        return language < texts.Length ? texts[language] : texts[Math.Min((int)Constants.GetDefualtLanguage(), texts.Length - 1)];
    }

    /// <summary>Seconds the offer still runs, negative once it has ended.</summary>
    public int TimeOutSeconds => (int)(timeOutSeconds - (long)(Clock.UtcNow - recivedTime).TotalSeconds);

    /// <summary>One purchase of item <paramref name="index"/>.</summary>
    public virtual void ReduceSpecialOfferItem(int index)
    {
    }

    public virtual bool IsAnyThingLeftToBuy() => false;

    /// <summary>Reads one offer of kind <typeparamref name="T"/> and stamps its receipt; null for anything but an object.</summary>
    protected static T? Read<T>(JSONObject? json)
        where T : ShopSpecialOffer
    {
        var offer = json is { IsObject: true } ? JsonRecords.Read<T>(json) : null;
        if (offer is not null)
        {
            offer.recivedTime = Clock.UtcNow;
        }

        return offer;
    }

    /// <summary>One purchase of an item of a list, when the index holds one.</summary>
    protected static void Reduce<T>(IReadOnlyList<T>? items, int index)
        where T : SpecialOfferItem
    {
        if (items is not null && index >= 0 && index < items.Count)
        {
            items[index].buyLimit--;
        }
    }
}

using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Starter;

/// <summary>
/// A starter pack sold for money, alone or as one of a pair. Its end counts from receipt, five seconds
/// early so that a purchase never reaches the server after the offer has closed there.
/// </summary>
public sealed class StarterPackOffer
{
    /// <summary>Automatic pop-ups of any starter pack this run.</summary>
    public static int popupShowCount;

    public string offerID = "";
    public int cost;
    public uint originalCost;
    public bool timeLimit;
    public string offerName = "";
    public bool isNormalOffer;
    public uint relativeEndTimeInSec;
    public int offPercent;
    public string bgImageLink = "";
    public string charImageLink = "";
    public int popupShowLimit;
    public int popupNumber;
    public PopupShowRule popupShowRule;
    public bool isBought;
    public bool lastChance;
    public bool useNewStyle;
    public List<StarterPackItem> starterPackItems = [];
    public StarterPackItem? starterPackItemPlus;
    public StarterPackOfferColorConfig? colorConfig;
    public DateTimeOffset recievedTime;

    private TimeSpan relativeEnd;

    public TimeSpan RemainingTime => relativeEnd - (Clock.UtcNow - recievedTime);

    public bool IsAvailable => (!timeLimit || RemainingTime > TimeSpan.Zero || lastChance) && !isBought;

    /// <summary>Any reward is an inventory tool.</summary>
    public bool HasUSP => starterPackItems.Exists(IsTool) || (starterPackItemPlus is { } plus && IsTool(plus));

    public static StarterPackOffer? FromJson(JSONObject? json) => Prepared(json is { IsObject: true } ? JsonRecords.Read<StarterPackOffer>(json) : null);

    /// <summary>Every offer of an array; null for anything but an array.</summary>
    public static StarterPackOffer[]? DualFromJson(JSONObject? json)
    {
        if (json is not { IsArray: true })
        {
            return null;
        }

        var offers = new List<StarterPackOffer>();
        for (var i = 0; i < json.Count; i++)
        {
            if (FromJson(json[i]) is { } offer)
            {
                offers.Add(offer);
            }
        }

        return [.. offers];
    }

    public static void IncreasePopupShowCount() => popupShowCount++;

    /// <summary>
    /// May the pack pop up by itself at <paramref name="location"/>; a yes counts as shown. An after-tutorial
    /// rule turns into the login rule once asked.
    /// </summary>
    public bool CanShowPopUp(PopupShowRule location)
    {
        if (!IsAvailable)
        {
            return false;
        }

        // The after-tutorial moment comes once: the rule turns into the login rule at its first ask, so a later
        // after-tutorial ask meets a login rule and is refused.
        var afterTutorial = popupShowRule == PopupShowRule.AfterTutorial;
        if (afterTutorial)
        {
            popupShowRule = PopupShowRule.Login;
        }

        if (!(afterTutorial && location == PopupShowRule.AfterTutorial))
        {
            if (location == PopupShowRule.None)
            {
                IncreasePopupShowCount();
                return true;
            }

            if (location != popupShowRule)
            {
                return false;
            }
        }

        if (popupShowCount >= popupShowLimit || !BattlesReached())
        {
            return false;
        }

        IncreasePopupShowCount();
        return true;
    }

    /// <summary>The last-chance pop-up: no limit and nothing counted.</summary>
    public bool CanShowPopUpLastChance(PopupShowRule location) => IsAvailable && (location == PopupShowRule.None || location == popupShowRule);

    private bool BattlesReached()
    {
        switch (popupShowRule)
        {
            case PopupShowRule.NBattle when PlayerProfile.battleCount < popupNumber:
            case PopupShowRule.NBattleLoss when PlayerProfile.battleLossCount < popupNumber:
                return false;
            case PopupShowRule.NBattle:
                PlayerProfile.battleCount = 0;
                return true;
            case PopupShowRule.NBattleLoss:
                PlayerProfile.battleLossCount = 0;
                return true;
            default:
                return true;
        }
    }

    private static StarterPackOffer? Prepared(StarterPackOffer? offer)
    {
        if (offer is not null)
        {
            offer.relativeEnd = offer.relativeEndTimeInSec > 5 ? TimeSpan.FromSeconds(offer.relativeEndTimeInSec - 5) : TimeSpan.Zero;
            offer.recievedTime = Clock.UtcNow;
        }

        return offer;
    }

    private static bool IsTool(StarterPackItem item) => item.itemType is >= RewardType.HeroFragment and <= RewardType.SelfBoost;
}

using Tornaby.Client.Core.Packs;
using Tornaby.Client.Menus;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Popup;
using Tornaby.Client.Shop.Starter;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// The moments an offer pops up by itself, and the show rule each offer applies: at most its limit of pop-ups in a
/// run, only at its place, and after a battle only once enough battles (or losses) were counted, which then start
/// again from nought. A special offer and an arena bundle each keep one count for the run.
/// </summary>
public static class OfferPopups
{
    private static ShopPopUp Popup => ShopPopUp.Instance;

    /// <summary>The special or personal offer at <paramref name="location"/>; true when it passed and popped up.</summary>
    public static bool ShowSpecialOrPersonal(PopupShowRule location)
    {
        if (PlayerProfile.shopSpecialOffer is not SpecialOfferBundle offer || offer.TimeOutSeconds < 1 || !offer.IsAnyThingLeftToBuy())
        {
            return false;
        }

        if (!Passes(location, offer.popupShowRule, ShopSpecialOffer.popupShowCount, offer.popupShowLimit, offer.popupNumber))
        {
            return false;
        }

        ShopSpecialOffer.IncreasePopupShowCount();
        Popup.ShowPopUp(offer.BundleItems.Count >= 2 ? ShopItem.SpecialOffer : ShopItem.PersonalOffer);
        return true;
    }

    /// <summary>May the arena bundle pop up here; a yes counts, at no place too.</summary>
    public static bool CanShowPopUp(this ShopBundlePack pack, PopupShowRule location)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (pack.RemainingTime <= 0 || pack.PopUpImageLink.Length == 0
            || !LoadSpriteFromURL.Instance.IsImageDownloaded(Promo.RemotePicture.Resolve(pack.PopUpImageLink), true))
        {
            return false;
        }

        if (location != PopupShowRule.None && !Passes(location, pack.popupShowRule, ShopBundlePack.popupShowCount, pack.popupShowLimit, pack.popupNumber))
        {
            return false;
        }

        ShopBundlePack.popupShowCount++;
        return true;
    }

    /// <summary>
    /// The shared test of a place: the offer's own place, under its limit, and for the battle rules enough battles
    /// or losses, whose counter then starts again. No place passes without tests.
    /// </summary>
    public static bool Passes(PopupShowRule location, PopupShowRule rule, int shown, int limit, int number)
    {
        if (location == PopupShowRule.None)
        {
            return true;
        }

        if (location != rule || shown >= limit)
        {
            return false;
        }

        switch (rule)
        {
            case PopupShowRule.NBattle when PlayerProfile.battleCount < number:
            case PopupShowRule.NBattleLoss when PlayerProfile.battleLossCount < number:
                return false;
            case PopupShowRule.NBattle:
                PlayerProfile.battleCount = 0;
                break;
            case PopupShowRule.NBattleLoss:
                PlayerProfile.battleLossCount = 0;
                break;
        }

        return true;
    }

    /// <summary>
    /// The first menu screen after sign-in: a starter pack first, then the last-chance offer, a competitive league's
    /// board once a day, the arena bundle, the special or personal offer.
    /// </summary>
    public static void AtLogin()
    {
        if (Constants.isTutorial || ShopPopUp.IsShowing || MenuManager.Instance is not { IsBoxOpen: false } menu || menu.GetMenuState() != MenuState.Main)
        {
            return;
        }

        if (PlayerProfile.CanShowStarterPackPopup(PopupShowRule.Login) || PlayerProfile.CanShowStarterPackLastChancePopup(PopupShowRule.Login))
        {
            Popup.ShowPopUp(ShopItem.StarterPack);
        }
        else if (PlayerProfile.shopSpecialOfferLastChance is not null)
        {
            Popup.ShowPopUp(ShopItem.SpecialOffer);
        }
        else if (PlayerProfile.ShouldShowCompetitiveELShopPopup())
        {
            Popup.ShowPopUp(ShopItem.CompetitiveEL);
            Analytics.MenuAnalytics.Event("eventLeague:competitiveEL:leaderboardUnlock:popupOpened:mainmenu");
        }
        else if (PlayerProfile.shopBundlePack is { } pack && pack.CanShowPopUp(PopupShowRule.Login))
        {
            Popup.ShowPopUp(ShopItem.ArenaBundle);
        }
        else
        {
            ShowSpecialOrPersonal(PopupShowRule.Login);
        }
    }

    /// <summary>Back from a battle: after a loss the loss rules first; otherwise the battle rules.</summary>
    public static void AfterBattle(int winState)
    {
        if (ShopPopUp.IsShowing || MenuManager.Instance is not { IsBoxOpen: false })
        {
            return;
        }

        var pack = PlayerProfile.shopBundlePack;
        if (winState < 0)
        {
            if (PlayerProfile.CanShowStarterPackPopup(PopupShowRule.NBattleLoss) || PlayerProfile.CanShowStarterPackPopup(PopupShowRule.NBattle))
            {
                Popup.ShowPopUp(ShopItem.StarterPack);
            }
            else if (pack is not null && (pack.CanShowPopUp(PopupShowRule.NBattleLoss) || pack.CanShowPopUp(PopupShowRule.NBattle)))
            {
                Popup.ShowPopUp(ShopItem.ArenaBundle);
            }
            else if (!ShowSpecialOrPersonal(PopupShowRule.NBattleLoss))
            {
                ShowSpecialOrPersonal(PopupShowRule.NBattle);
            }

            return;
        }

        if (PlayerProfile.CanShowStarterPackPopup(PopupShowRule.NBattle))
        {
            Popup.ShowPopUp(ShopItem.StarterPack);
        }
        else if (pack is not null && pack.CanShowPopUp(PopupShowRule.NBattle))
        {
            Popup.ShowPopUp(ShopItem.ArenaBundle);
        }
        else
        {
            ShowSpecialOrPersonal(PopupShowRule.NBattle);
        }
    }

    /// <summary>Back on the main page after an arena upgrade: the new arena's bundle, when it has a rule at all.</summary>
    public static void AfterArenaUpgrade()
    {
        if (PlayerProfile.shopBundlePack is { popupShowRule: not PopupShowRule.None } pack && !ShopPopUp.IsShowing && pack.CanShowPopUp(PopupShowRule.None))
        {
            Popup.ShowPopUp(ShopItem.ArenaBundle);
        }
    }

    /// <summary>A second after the tutorial's referral question: the starter pack, by its after-tutorial rule.</summary>
    public static void AfterTutorial()
    {
        if (PlayerProfile.CanShowStarterPackPopup(PopupShowRule.AfterTutorial))
        {
            Popup.ShowPopUp(ShopItem.StarterPack);
        }
    }
}

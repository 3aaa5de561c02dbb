using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.League;
using Tornaby.Engine.Core;

namespace Tornaby.Client;

/// <summary>
/// The league shop's claim as the player state applies it before the claim is sent, and the once-a-day
/// pop-up of the competitive league's shop item.
/// </summary>
public static partial class PlayerProfile
{
    private const string CompetitivePopupLeagueKey = "lastShownCompELPopupLeagueId";
    private const string CompetitivePopupDayKey = "lastShownCompELPopupTime";

    /// <summary>Whether the league's art pack is on the device; the league's sprite loader answers it.</summary>
    public static Func<bool> EventLeagueArtReady { get; set; } = static () => false;

    /// <summary>
    /// Buys shop item <paramref name="index"/> with league currency. Gold, gems and cards arrive here; a card
    /// of a hero not owned brings no cards, and a named hero's extra price is taken for the new hero that the
    /// menus bring. Every other kind comes with the server's answer. False, with nothing changed, for an
    /// item the league does not sell.
    /// </summary>
    public static bool ClaimEventLeagueShopReward(int index, bool isPremium, UnitName? heroId = null)
    {
        if (eventLeague is not { } league || InformationAsset.Instance.eventLeagueConfig?.ShopItem(index, isPremium) is not { } item)
        {
            return false;
        }

        league.currency -= item.Cost;
        var hero = heroId ?? item.heroId;
        switch (item.type)
        {
            case EventReward.Gold:
                gold += item.amount;
                break;
            case EventReward.Gem:
                gem += item.amount;
                break;
            case EventReward.HeroCard when IsHeroCollected(hero, false):
                AddCardToProfile(new Card(CardType.hero, hero, item.amount), -1, false);
                break;
            case EventReward.HeroCard when !item.isRandom && item.newHeroAdditionalCost is { } extra:
                league.currency -= extra;
                break;
            case EventReward.Ab1Card or EventReward.Ab2Card or EventReward.Ab3Card:
                AddCardToProfile(new Card((CardType)(item.type - EventReward.Ab1Card), hero, item.amount), -1, false);
                break;
        }

        (league.collectedShopItems ??= []).Add(new EventLeagueUserData.CollectedShopItem { index = index, isPremium = isPremium, heroId = heroId });
        OnEventLeagueCurrencyChange();
        return true;
    }

    /// <summary>The competitive league's shop item is offered: a locked leaderboard in a running league with time left, and its art here.</summary>
    public static bool CanShowCompetitiveELShopItem() =>
        eventLeague is { isLeaderboardLocked: true, IsActive: true, IsLastChance: false, RemainingTime: > 10 }
        && InformationAsset.Instance.eventLeagueConfig is { IsCompetitive: true }
        && EventLeagueArtReady();

    /// <summary>True once a day for each league while its shop item is offered; a yes marks the day, for this account.</summary>
    public static bool ShouldShowCompetitiveELShopPopup()
    {
        if (!CanShowCompetitiveELShopItem())
        {
            return false;
        }

        if (AccountPrefs.GetString(CompetitivePopupLeagueKey, "") == eventLeague!.eventLeagueId
            && AccountPrefs.GetString(CompetitivePopupDayKey, "") == TodayAsFileTime())
        {
            return false;
        }

        SetCompetitivePopupShownTimeAndLeagueId();
        return true;
    }

    public static void SetCompetitivePopupShownTimeAndLeagueId()
    {
        AccountPrefs.SetString(CompetitivePopupLeagueKey, eventLeague?.eventLeagueId ?? "");
        AccountPrefs.SetString(CompetitivePopupDayKey, TodayAsFileTime());
    }

    // Today's local midnight as a file time, in decimal text.
    private static string TodayAsFileTime()
    {
        var local = Clock.Provider.GetLocalNow();
        return new DateTimeOffset(local.Date, local.Offset).ToFileTime().ToString(CultureInfo.InvariantCulture);
    }
}

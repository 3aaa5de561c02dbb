using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Arena;
using Tornaby.Client.Progression.Cards;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression;

/// <summary>What the journeys and the pictures read of the road and its screens, and the stagings pictures need.</summary>
public static class RoadAutomation
{
    /// <summary>The road's horizontal scroll position; −1 before the road is built.</summary>
    public static float ScrollPosition() =>
        World.FindFirst<TrophyRoadUI>(includeInactive: true) is { isInit: true } road ? road.Scroll.HorizontalNormalizedPosition : -1f;

    /// <summary>The scroll position that centres a trophy count on the road.</summary>
    public static float PositionOf(int trophy) =>
        World.FindFirst<TrophyRoadUI>(includeInactive: true) is { isInit: true } road ? road.PositionOf(trophy) : -1f;

    /// <summary>The trophy index of the glowing cells in sight, comma separated.</summary>
    public static string Glowing()
    {
        var list = new List<string>();
        foreach (var cell in World.FindAll<RoadCell>())
        {
            if (cell.GlowShown && cell.Object.ActiveInHierarchy)
            {
                list.Add(cell.Object.Name);
            }
        }

        return string.Join(",", list);
    }

    /// <summary>The last animation trigger of the free cell of that trophy index in sight; empty without one.</summary>
    public static string Trigger(int trophyIndex) =>
        World.FindAll<RoadCell>().Find(cell => cell.TrophyIndex == trophyIndex && cell.Item is { vip: false } && cell.Object.ActiveInHierarchy)?.LastTrigger ?? "";

    /// <summary>Whether the free cell of that trophy index in sight shows its tick.</summary>
    public static bool TickShown(int trophyIndex) =>
        World.FindAll<RoadCell>().Exists(cell => cell.TrophyIndex == trophyIndex && cell.Item is { vip: false } && cell.Object.ActiveInHierarchy && cell.Tick.ActiveSelf);

    public static int LastClaimed() => PlayerProfile.lastTrophyRoadRewardIndex;

    public static int LastClaimedSubscription() => PlayerProfile.lastTrophyRoadRewardIndexSubscription;

    public static int NextClaimable() => TrophyRoad.NextClaimable(false);

    /// <summary>The hero the card choice gave the reward of that index; −1 when none is recorded.</summary>
    public static int ChosenHero(int trophyIndex) => PlayerProfile.GetTrophyRoadClaimedAbilityCards(trophyIndex) is { } hero ? (int)hero : -1;

    /// <summary>The count the card choice's chosen card shows on its bar; −1 without a choice.</summary>
    public static int ChosenCardCount()
    {
        foreach (var card in World.FindAll<TrophyRoadCardRewardItem>())
        {
            if (card.tickImage.ActiveSelf && card.Object.ActiveInHierarchy)
            {
                return card.ShownCount;
            }
        }

        return -1;
    }

    /// <summary>For a picture: a player past the tutorial with these trophies, without telling the server.</summary>
    public static void StageTrophies(int trophies, int best)
    {
        Constants.TutorialStatus = false;
        PlayerProfile.maxTrophy = best;
        PlayerProfile.trophy = trophies;
    }

    /// <summary>
    /// For a picture: labels on the road before it is first built, the draft mode among the reached rewards
    /// and a league beyond them, since the game's own road carries none.
    /// </summary>
    public static void StageAnnouncers()
    {
        if (InformationAsset.Instance.trophyRoadData is { } road)
        {
            road.announcerItems =
            [
                new() { itemType = TrophyRoadItemType.Announcer, trophyIndex = 100, announcerType = AnnouncerType.DraftMode },
                new() { itemType = TrophyRoadItemType.Announcer, trophyIndex = 140, announcerType = AnnouncerType.GoldenLeague },
            ];
        }
    }

    /// <summary>For a picture: a subscriber for a day, so both tracks of the road show.</summary>
    public static void StageSubscription() =>
        PlayerProfile.SetSubscriptionState(JSONObject.Parse("""{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":86400}"""), "picture");

    /// <summary>For a picture: the arena-upgrade screen as a promotion out of the current arena opens it.</summary>
    public static void StageArenaUpgrade()
    {
        var menu = MenuManager.Instance;
        if (menu?.activeMenuObjects?.Activate(MenuState.ArenaUpgrade) == true)
        {
            World.FindFirst<ArenaUpgradeMenu>(includeInactive: true)?.Init();
            menu.SetAnimTrigger(MenuState.ArenaUpgrade);
        }
    }
}

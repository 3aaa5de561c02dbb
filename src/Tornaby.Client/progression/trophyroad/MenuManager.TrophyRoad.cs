using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Arena;
using Tornaby.Client.Progression.Cards;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus;

/// <summary>
/// The trophy road's ways in and out and its claims: gold and gems are paid at once, a card reward goes
/// through the card choice, a hero adds its cards and shows it, a chest opens on the card page and takes its
/// cards from the claim's answer. Every claim is applied first and then told to the server.
/// </summary>
public sealed partial class MenuManager
{
    public void GotoArena(bool noScroll = false, bool arenaUpgrade = false)
    {
        if (IsBoxOpen || !Show(MenuState.Arena))
        {
            return;
        }

        World.FindFirst<TrophyRoadUI>(includeInactive: true)?.Open(noScroll, arenaUpgrade);
        MenuAnalytics.Event("scr_golryroad", ("show_from", "main_page"));
    }

    /// <summary>The road's own way back to the main page, which knows whether it followed a promotion.</summary>
    public void LeaveArena()
    {
        if (World.FindFirst<TrophyRoadUI>() is { } road)
        {
            road.GotoMainMenu();
        }
        else
        {
            GotoMainMenu();
        }
    }

    /// <summary>Leaves the arena-upgrade screen for the road, opened at the new arena.</summary>
    public void ArenaUpgardeToMain() => GotoArena(false, true);

    /// <summary>Fills the upgrade screen while the profile still holds the old arena, then applies the new one.</summary>
    public void GotoArenaUpgrade()
    {
        if (activeMenuObjects?.Activate(MenuState.ArenaUpgrade) == true)
        {
            World.FindFirst<ArenaUpgradeMenu>(includeInactive: true)?.Init();
        }

        Show(MenuState.ArenaUpgrade);
        PlayerProfile.AddBattleThrophy();
        if (PlayerProfile.arena > 7)
        {
            Progression.Achievements.AchievementManager.CompleteAchievement(Progression.Achievements.AchievementType.ReachBeachArena);
        }
    }

    public void SartClaimTrophyRoadReward(TrophyRoadRewadItem rewardItem)
    {
        switch (rewardItem.itemType)
        {
            case TrophyRoadItemType.Gold or TrophyRoadItemType.Gem:
                ClaimTrophyRoadReward(rewardItem, null);
                break;
            case TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card:
                GotoTrophyRoadRewardCardMenu(FillTrophyRoadRewadItemCard(rewardItem));
                break;
            case TrophyRoadItemType.HeroCard:
                PlayerProfile.AddCardToProfile(new Card(CardType.hero, rewardItem.heroId, rewardItem.amount), -1, false);
                if (MenuPages.Has(MenuState.NewHero))
                {
                    GotoNewHeroMenu(rewardItem.heroId, MenuState.Arena);
                }

                ClaimTrophyRoadReward(rewardItem, null);
                break;
            case TrophyRoadItemType.Chest:
                ClaimRoadChest(rewardItem);
                break;
        }
    }

    /// <summary>
    /// Draws the random candidates of a card reward among the collected heroes that no fixed card names.
    /// With fewer such heroes than random cards, a surplus card keeps its placeholder hero.
    /// </summary>
    public static TrophyRoadRewadItem FillTrophyRoadRewadItemCard(TrophyRoadRewadItem rewardItem, Random? random = null)
    {
        random ??= new Random();
        var candidates = new List<UnitName>(PlayerProfile.GetCollectedHeroIndex());
        foreach (var card in rewardItem.cards)
        {
            if (!card.isRandom)
            {
                candidates.Remove(card.heroId);
            }
        }

        foreach (var card in rewardItem.cards)
        {
            if (card.isRandom && candidates.Count > 0)
            {
                var pick = random.Next(candidates.Count);
                card.heroId = candidates[pick];
                candidates.RemoveAt(pick);
            }
        }

        return rewardItem;
    }

    public void GotoTrophyRoadRewardCardMenu(TrophyRoadRewadItem rewardItem)
    {
        activeMenuObjects?.ActivetrophyRoadRewardCardMenuObjectObject();
        World.FindFirst<TrophyRoadCardRewardMenu>(includeInactive: true)?.Init(rewardItem);
        SetAnimTrigger(MenuState.TropyRoadRewardCard);
    }

    public void OnTrophyRoadCardChoose(TrophyRoadRewadItem rewardItem, UnitName heroId) => ClaimTrophyRoadReward(rewardItem, heroId);

    public void ClaimTrophyRoadReward(TrophyRoadRewadItem rewardItem, UnitName? heroId, Action<JSONObject>? answer = null) =>
        ProfileActions.ClaimTrophyRoadReward(rewardItem, heroId, answer);

    // The card page opens before the claim goes out and waits for the cards its answer carries; an answer
    // without them leaves the page with a toast instead of waiting for ever.
    private void ClaimRoadChest(TrophyRoadRewadItem rewardItem)
    {
        if (!ChestOpening.Open(rewardItem.chestType, ChestGroups.TropyRoadReward, 0))
        {
            Refuse("KEY_OPEN_CHEST_FIRST");
            return;
        }

        ClaimTrophyRoadReward(rewardItem, null, reply =>
        {
            var screen = World.FindFirst<CardsCollectManager>(includeInactive: true);
            if (reply["chestCards"] is { IsObject: true } cards && cards["cards"] is { IsArray: true, Count: > 0 })
            {
                screen?.CardsRecived(cards);
                return;
            }

            screen?.GiveUp();
            Toast(Texts.Get("KEY_TROPHY_ROAD_CHEST_FAILED"), Constants.redColor);
        });
    }
}

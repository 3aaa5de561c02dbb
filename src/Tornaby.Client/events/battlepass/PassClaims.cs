using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Cards;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client;

/// <summary>
/// A step's claim from its cell to the screen that presents it: gold and gems on the panel, ability cards through
/// the card choice, a hero's cards on the new-hero screen, a chest on the card page. The server decides: the claim
/// is applied when its answer says so, and a refusal leaves the season as the server keeps it.
/// </summary>
public static class PassClaims
{
    public static void Start(MenuManager menu, BattlePassItem item, bool isNormalReward)
    {
        var reward = item.Reward(isNormalReward);
        switch (reward.itemType)
        {
            case TrophyRoadItemType.Gold or TrophyRoadItemType.Gem:
                Send(menu, item, isNormalReward, null, _ => Done(item, isNormalReward, 0f));
                break;
            case TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card:
                Cards(menu, item, isNormalReward);
                break;
            case TrophyRoadItemType.HeroCard:
                Send(menu, item, isNormalReward, null, _ => menu.GotoNewHeroMenu(reward.heroId, MenuState.BattlePass, () => Done(item, isNormalReward, 0f)));
                break;
            case TrophyRoadItemType.Chest:
                Chest(menu, item, isNormalReward, reward);
                break;
            default:
                // Kinds this game does not deal on the pass move the track on and show nothing.
                Send(menu, item, isNormalReward, null, _ => Done(item, isNormalReward, 0f));
                break;
        }
    }

    /// <summary>Draws the random candidates among the collected heroes that no fixed card names, all different.</summary>
    public static BattlePassItem FillBattlePassRewadItemCard(BattlePassItem item, bool isNormalReward, Random? random = null)
    {
        var reward = item.Reward(isNormalReward);
        MenuManager.FillTrophyRoadRewadItemCard(reward.AsRoadItem(item.index), random);
        return item;
    }

    // The choice claims with the hero picked; the page goes back to the pass once the picked card has counted up, or
    // at once when the server refuses the pick.
    private static void Cards(MenuManager menu, BattlePassItem item, bool isNormalReward)
    {
        FillBattlePassRewadItemCard(item, isNormalReward);
        var reward = item.Reward(isNormalReward);
        menu.activeMenuObjects?.Activate(MenuState.TropyRoadRewardCard);
        var screen = World.FindFirst<TrophyRoadCardRewardMenu>(includeInactive: true);
        screen?.Init(
            reward.AsRoadItem(item.index),
            TrophyRoadCardRewardMenu.RewardSource.BattlePass,
            hero => Send(menu, item, isNormalReward, hero, null, refused: () =>
            {
                // A refused pick gives no cards: the page goes back to the pass instead of counting them up.
                screen?.Abandon();
                menu.Show(MenuState.BattlePass);
            }),
            () =>
            {
                menu.Show(MenuState.BattlePass);
                Done(item, isNormalReward, 0.35f);
            });
        menu.SetAnimTrigger(MenuState.TropyRoadRewardCard);
    }

    // The card page opens before the claim and deals the cards its answer carries; without them it gives up.
    private static void Chest(MenuManager menu, BattlePassItem item, bool isNormalReward, BattlePassReward reward)
    {
        if (!ChestOpening.Open(reward.chestType, ChestGroups.BattlePass, 0))
        {
            menu.Refuse("KEY_OPEN_CHEST_FIRST");
            return;
        }

        Send(menu, item, isNormalReward, null, answer =>
        {
            var screen = World.FindFirst<CardsCollectManager>(includeInactive: true);
            if (answer["chestCards"] is { IsObject: true } cards && cards["cards"] is { IsArray: true, Count: > 0 })
            {
                screen?.CardsRecived(cards);
                Done(item, isNormalReward, 0.2f);
                return;
            }

            screen?.GiveUp();
        }, refused: () => World.FindFirst<CardsCollectManager>(includeInactive: true)?.GiveUp());
    }

    /// <summary>
    /// Sends the claim; its answer's season is taken either way, and on its acceptance the reward is credited here
    /// too before <paramref name="accepted"/> runs. A claim still on its way makes another tap send nothing.
    /// </summary>
    private static void Send(MenuManager menu, BattlePassItem item, bool isNormalReward, UnitName? hero, Action<JSONObject>? accepted, Action? refused = null)
    {
        if (menu.Link is not { } link || PlayerProfile.Pass.Busy)
        {
            refused?.Invoke();
            return;
        }

        PlayerProfile.Pass.Busy = true;
        var pass = PlayerProfile.battlePass;
        link.Emit(Events.ClaimBattlePassReward, WirePayload.Of(new PassClaimRequest(item.index, isNormalReward, hero is { } h ? (int)h : null)), answer =>
        {
            PlayerProfile.Pass.Busy = false;
            if (!ReferenceEquals(pass, PlayerProfile.battlePass))
            {
                return;
            }

            var ok = answer.GetBool("ok");
            if (ok)
            {
                var reward = item.Reward(isNormalReward);
                PlayerProfile.ClaimBattlePassReward(item, isNormalReward, hero);
                if (reward.itemType == TrophyRoadItemType.HeroCard)
                {
                    PlayerProfile.AddCardToProfile(new Card(CardType.hero, reward.heroId, reward.amount), -1, false);
                }
            }

            PassState.ApplyAnswer(answer);
            PlayerProfile.SetBattlePassGainedHat();
            if (ok)
            {
                accepted?.Invoke(answer);
                return;
            }

            refused?.Invoke();
            menu.Toast(Texts.Get("KEY_BATTLEPASS_CLAIM_REFUSED"), Constants.redColor);
        });
    }

    // The cells follow the claimed event; a reward that went through a screen announces it a moment after.
    private static void Done(BattlePassItem item, bool isNormalReward, float delay)
    {
        if (delay <= 0 || MenuManager.Instance is not { } menu)
        {
            PlayerProfile.OnBattlePassRewardClaimed(item.index, isNormalReward);
            return;
        }

        menu.StartRoutine(menu.DoWithDelay(delay, () => PlayerProfile.OnBattlePassRewardClaimed(item.index, isNormalReward)));
    }
}

using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Cards;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client;

/// <summary>
/// The ability cards an ended season still owes, taken from its page of the history: for each card step the card
/// choice opens as it does for the running season, the pick is claimed, and the chosen card counts up; then the
/// next step's choice, and at the end the pass opens again on that season's page.
/// </summary>
public static class PassHistoryCards
{
    /// <summary>The card steps the history claim's answer lists, in its order.</summary>
    public static List<(BattlePassItem Item, bool Normal)> Owed(JSONObject answer)
    {
        var owed = new List<(BattlePassItem, bool)>();
        if (answer["cardRewards"] is not { IsArray: true } list)
        {
            return owed;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var normal = list[i].GetBool("normalReward");
            if (Step(list[i].GetInt("rewardIndex", -1), normal) is { } step)
            {
                owed.Add((step, normal));
            }
        }

        return owed;
    }

    /// <summary>
    /// A copy of the season's card step on a track, so the heroes drawn for the choice stay off the running season's
    /// own step; none when that step gives no ability cards.
    /// </summary>
    public static BattlePassItem? Step(int index, bool normal)
    {
        var steps = BattlePass.config?.rewards ?? [];
        if (index < 0 || index >= steps.Length || steps[index].Reward(normal) is not { IsCards: true } reward)
        {
            return null;
        }

        var cards = reward.cards.Select(card => new TrophyRoadRewardCard { heroId = card.heroId, isRandom = card.isRandom }).ToList();
        var copy = new BattlePassReward { itemType = reward.itemType, amount = reward.amount, cards = cards };
        var step = steps[index];
        return normal ? new BattlePassItem { index = index, name = step.name, normalReward = copy } : new BattlePassItem { index = index, name = step.name, battlePassReward = copy };
    }

    /// <summary>
    /// One choice after another; <paramref name="done"/> runs a moment after the pass page is back, when the last card
    /// has counted up or a pick was refused, or at once when nothing is owed.
    /// </summary>
    public static void Choose(MenuManager menu, string battlePassId, List<(BattlePassItem Item, bool Normal)> owed, Action done)
    {
        if (owed.Count == 0 || !menu.Exists())
        {
            done();
            return;
        }

        void Return()
        {
            menu.Show(MenuState.BattlePass);
            menu.After(PassRequests.HistoryReturnDelay, done);
        }

        var (item, normal) = owed[0];
        var rest = owed.GetRange(1, owed.Count - 1);
        PassClaims.FillBattlePassRewadItemCard(item, normal);
        var reward = item.Reward(normal);
        menu.activeMenuObjects?.Activate(MenuState.TropyRoadRewardCard);
        var screen = World.FindFirst<TrophyRoadCardRewardMenu>(includeInactive: true);
        screen?.Init(
            reward.AsRoadItem(item.index),
            TrophyRoadCardRewardMenu.RewardSource.BattlePass,
            hero => Claim(menu, battlePassId, item, normal, hero, paid =>
            {
                // A refused pick gives no cards: nothing counts up, and the season's page comes back.
                if (!paid)
                {
                    screen?.Abandon();
                    Return();
                }
            }),
            () =>
            {
                if (rest.Count == 0)
                {
                    Return();
                    return;
                }

                Choose(menu, battlePassId, rest, done);
            });
        menu.SetAnimTrigger(MenuState.TropyRoadRewardCard);
    }

    /// <summary>
    /// Claims a card step with the hero picked; the server pays it once, and its cards are counted here only when it
    /// said yes. <paramref name="answered"/> hears whether it did.
    /// </summary>
    public static void Claim(MenuManager menu, string battlePassId, BattlePassItem item, bool normal, UnitName hero, Action<bool> answered)
    {
        if (menu.Link is not { } link)
        {
            answered(false);
            return;
        }

        var request = new PassHistoryCardRequest(battlePassId, item.index, normal, (int)hero);
        link.Emit(Events.ClaimBattlePassHistoryCard, WirePayload.Of(request), answer =>
        {
            if (!answer.GetBool("ok"))
            {
                menu.Toast(Texts.Get("KEY_BATTLEPASS_CLAIM_REFUSED"), Constants.redColor);
                answered(false);
                return;
            }

            var reward = item.Reward(normal);
            PlayerProfile.AddCardToProfile(new Card(reward.GetCardType(), hero, reward.amount), -1, false);
            answered(true);
        });
    }
}

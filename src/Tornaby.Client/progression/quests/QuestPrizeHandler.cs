using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Quests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// Shows a claimed prize and then books it: over an open quest menu the card plays its claim, gold and gems fly
/// from the card to the top bar, the points rise to the bar, ability cards count up first; with the menu closed
/// the prize is booked at once. The booking applies the document the answer carried.
/// </summary>
public sealed class QuestPrizeHandler
{
    private static QuestPrizeHandler? instance;

    public static QuestPrizeHandler Instance => instance ??= new QuestPrizeHandler();

    public void OnQuestPrize(JSONObject? questInfo, QuestFinalizedPrize prize, QuestSlotUI? card)
    {
        if (QuestMenu.Current is not { } menu || !menu.IsOpen())
        {
            FinalizePrize(prize, questInfo);
            return;
        }

        if (card.Exists())
        {
            card!.OnQuestClaimed();
        }

        switch (prize.cardType)
        {
            case CardType.ab1 or CardType.ab2 or CardType.ab3 when prize.heroID < 0:
                FinalizePrize(prize, questInfo);
                card?.OnQuestClaimFinished();
                break;
            case CardType.ab1 or CardType.ab2 or CardType.ab3:
                menu.ShowCardReward(prize.cardType, prize.prizeAmount, (UnitName)prize.heroID, () =>
                {
                    if (menu.Exists() && menu.IsOpen())
                    {
                        menu.PlayQuestPointPrizeEffect(prize.questPoint, PrizePlace(menu, card));
                        if (card.Exists())
                        {
                            card!.OnQuestClaimFinished();
                        }
                    }

                    FinalizePrize(prize, questInfo);
                });
                break;
            case CardType.gold or CardType.gem:
                var from = PrizePlace(menu, card);
                if (prize.cardType == CardType.gold)
                {
                    Constants.GoldParticlePos = from;
                }
                else
                {
                    Constants.GemParticlePos = from;
                }

                menu.Flight.Fly(prize.cardType == CardType.gem, from);

                menu.PlayQuestPointPrizeEffect(prize.questPoint, from);
                card?.OnQuestClaimFinished();
                FinalizePrize(prize, questInfo);
                break;
            default:
                // Hero and video cards are no quest prize; the next document brings the quests up to date.
                break;
        }
    }

    /// <summary>Where a prize shows: its card, or the menu's middle for a prize with no card in view.</summary>
    private static Vector2 PrizePlace(QuestMenu menu, QuestSlotUI? card) =>
        card.Exists() ? card!.Object.Rect.WorldRect.Center : menu.Object.Rect.WorldRect.Center;

    /// <summary>Books the prize, then applies the answer's document; without one the held document stays and a fresh one is asked for.</summary>
    public static void FinalizePrize(QuestFinalizedPrize prize, JSONObject? questInfo)
    {
        AddPrizeToProfile(prize);
        if (questInfo is { IsObject: true })
        {
            QuestManager.Instance.OnQuestUpdate(questInfo);
        }
        else
        {
            QuestManager.Instance.RequestQuestUpdate();
        }
    }

    public static void AddPrizeToProfile(QuestFinalizedPrize prize)
    {
        Log.Info("Quest Reward Received : " + prize.cardType + " " + prize.prizeAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        switch (prize.cardType)
        {
            case CardType.ab1 or CardType.ab2 or CardType.ab3:
                PlayerProfile.AddCardToProfile(new Card(prize.cardType, (UnitName)prize.heroID, prize.prizeAmount), -1, false);
                break;
            case CardType.gem:
                PlayerProfile.gem += prize.prizeAmount;
                break;
            case CardType.gold:
                PlayerProfile.gold += prize.prizeAmount;
                break;
        }
    }
}

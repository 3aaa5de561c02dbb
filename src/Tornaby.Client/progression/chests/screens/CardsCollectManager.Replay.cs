using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Models;

namespace Tornaby.Client.Chests;

/// <summary>
/// The replay of an opening that a restart cut short: the kept cards turn over by themselves, one a
/// second, and nothing is credited again, for the server paid the chest already.
/// </summary>
public sealed partial class CardsCollectManager
{
    private Card[] replayCards = [];
    private int replayed;
    private float replayClock;

    public void StartShowingLastChest(ChestCache cache)
    {
        Reset(cache.chestType, ChestGroups.Free);
        (replaying, answered) = (true, true);
        replayCards = cache.chestCards;
        picks = Math.Max(0, cache.collectedCardsCount);
        dealt = Math.Clamp(Math.Max(dealt, picks), 1, MaxCards);
        (heldGold, heldGem, replayed) = (cache.goldReward, cache.gemReward, 0);
        PlayerProfile.chestcards.Clear();
        ChestImage.Sprite = Art.Get(ChestLooks.Open(chestType));
        Chest.Rect.AnchoredPosition = ChestRest;
        Chest.Rect.LocalScale = new System.Numerics.Vector2(0.85f, 0.85f);
        Deal();
        foreach (var card in cards)
        {
            card.Settle();
            card.Button.Interactable = false;
        }

        phase = Phase.Picking;
        RefreshBar();
    }

    private void ReplayStep()
    {
        replayClock += Engine.Time.DeltaTime;
        if (replayClock < 1f || replayed >= picks || replayed >= replayCards.Length || replayed >= dealt)
        {
            return;
        }

        replayClock = 0f;
        var card = replayCards[replayed];
        cards[replayed].Turn(card, false);
        replayed++;
        usedPicks = replayed;
        Play("card_pick");
        RefreshBar();
    }
}

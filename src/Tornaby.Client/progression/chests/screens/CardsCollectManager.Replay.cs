using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The replay of an opening that a restart cut short: the kept cards turn over by themselves, one a
/// second, then the video card with the reward it gave and the cards of its extra picks; nothing is
/// credited again, for the server paid the chest already.
/// </summary>
public sealed partial class CardsCollectManager
{
    private Card[] replayCards = [];
    private int replayed;
    private float replayClock;
    private VideoChestReward replayVideo;

    public void StartShowingLastChest(ChestCache cache)
    {
        Reset(cache.chestType, ChestGroups.Free);
        (replaying, answered) = (true, true);
        replayCards = cache.chestCards;
        replayVideo = cache.videoReward;
        picks = Math.Max(0, cache.collectedCardsCount);
        dealt = Math.Clamp(Math.Max(dealt, ReplayedViews()), 1, MaxCards);
        (heldGold, heldGem, replayed) = (cache.goldReward, cache.gemReward, 0);
        PlayerProfile.chestcards.Clear();
        (PlayerProfile.heroChestcardsCount, PlayerProfile.spChestcardsCount) = (cache.heroChestcardsCount, cache.spChestcardsCount);
        ShowChest(open: true);
        Chest.Rect.AnchoredPosition = ChestRest;
        Chest.Rect.LocalScale = new System.Numerics.Vector2(OpenScale, OpenScale);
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
        replayClock += Engine.Core.Time.DeltaTime;
        if (replayClock < 1f || replayed >= ReplayedViews() || replayed >= dealt)
        {
            return;
        }

        replayClock = 0f;
        var picked = Math.Min(picks, replayCards.Length);
        if (replayed < picked)
        {
            cards[replayed].Turn(replayCards[replayed], false);
            usedPicks = replayed + 1;
        }
        else if (replayed == picked)
        {
            cards[replayed].TurnVideo();
            cards[replayed].ShowVideoReward(replayVideo);
        }
        else
        {
            cards[replayed].Turn(replayCards[picks + (replayed - picked - 1)], false);
        }

        replayed++;
        Play("card_pick");
        RefreshBar();
    }

    // The card views the replay turns: the picks, then the video card and the cards of its extra picks.
    private int ReplayedViews()
    {
        var picked = Math.Min(picks, replayCards.Length);
        if (!replayVideo.hasValue)
        {
            return picked;
        }

        var extra = replayVideo.rewardType == VideoRewardType.ExtraPick ? replayVideo.amount : 0;
        var cardsLeft = 0;
        for (var i = picks; i < replayCards.Length && cardsLeft < extra; i++)
        {
            cardsLeft += replayCards[i].type == CardType.video ? 0 : 1;
        }

        return picked + 1 + cardsLeft;
    }
}

using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Cards;

/// <summary>
/// The choose-one-card screen: the reward's candidates are dealt one after another, exactly one can be
/// tapped, the choice is reported at once (so leaving early loses nothing), and the chosen card counts up.
/// Other features open it with a callback of their own in place of the road's claim.
/// </summary>
public sealed class TrophyRoadCardRewardMenu : Behaviour
{
    public const float DealDelay = 0.25f;

    public enum RewardSource
    {
        TrophyRoad = 0,
        BattlePass = 1,
        EventLeague = 2,
    }

    private Routine? deal;

    // The deal starts once the page is in sight: the menu shows it after it was filled.
    private bool pendingDeal;

    public List<TrophyRoadCardRewardItem> trophyRoadCardRewardItems { get; } = [];

    public TrophyRoadRewadItem? trophyRoadRewadItem { get; private set; }

    public RewardSource rewardSource { get; private set; }

    public bool onCardClicked { get; private set; }

    public Action<UnitName>? onChosen { get; private set; }

    public Action? onCardCountDoneCallBack { get; private set; }

    /// <summary>A road reward: the choice claims it.</summary>
    public void Init(TrophyRoadRewadItem rewardItem) => Init(rewardItem, RewardSource.TrophyRoad, null, null);

    /// <summary>Another feature's choice: <paramref name="chosen"/> hears the hero, <paramref name="countDone"/> the end.</summary>
    public void Init(TrophyRoadRewadItem rewardItem, RewardSource source, Action<UnitName>? chosen, Action? countDone)
    {
        (trophyRoadRewadItem, rewardSource, onChosen, onCardCountDoneCallBack, onCardClicked) = (rewardItem, source, chosen, countDone, false);
        foreach (var item in trophyRoadCardRewardItems)
        {
            item.Object.SetActive(false);
        }

        StopRoutine(deal);
        deal = null;
        pendingDeal = true;
    }

    public void OnChooseCard(UnitName heroId)
    {
        if (onCardClicked || trophyRoadRewadItem is not { } reward)
        {
            return;
        }

        onCardClicked = true;
        foreach (var item in trophyRoadCardRewardItems)
        {
            item.DeactivateButton(heroId);
        }

        if (rewardSource == RewardSource.TrophyRoad)
        {
            MenuManager.Instance?.OnTrophyRoadCardChoose(reward, heroId);
        }
        else
        {
            onChosen?.Invoke(heroId);
        }
    }

    /// <summary>The choice was refused: its count-up no longer ends in the feature's claim.</summary>
    public void Abandon() => onCardCountDoneCallBack = null;

    public void OnCardCountDone()
    {
        var done = onCardCountDoneCallBack;
        onCardCountDoneCallBack = null;
        done?.Invoke();
    }

    protected override void Update()
    {
        if (pendingDeal)
        {
            pendingDeal = false;
            deal = StartRoutine(DealOut());
        }
    }

    // Surplus slots stay hidden when the reward offers fewer candidates.
    private IEnumerator DealOut()
    {
        var reward = trophyRoadRewadItem!;
        for (var i = 0; i < trophyRoadCardRewardItems.Count && i < reward.cards.Count; i++)
        {
            var card = reward.cards[i];
            trophyRoadCardRewardItems[i].Init(card.heroId, reward.amount, reward.GetCardType(), OnChooseCard, card.isRandom, rewardSource == RewardSource.TrophyRoad, OnCardCountDone);
            yield return Wait.Seconds(DealDelay);
        }

        deal = null;
    }
}

using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Progression.Quests;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client;

/// <summary>
/// Boost items: faster chests, crown rushes, battle gold and quest points. A boost counts from the moment the
/// client added it; expired items stay in the list and expiry is computed on every read.
/// </summary>
public static partial class PlayerProfile
{
    public static List<SpecialOfferBoostItem> boostItems = [];

    public static event Action<SpecialOfferBoostItem>? OnBoostItemAdded;

    /// <summary>Shown when a boost arrives while one of its kind still runs: the new one waits its turn.</summary>
    public static event Action? OnBoostQueued;

    /// <summary>A claimed quest-point boost brought its quest document; the quest manager applies it.</summary>
    public static event Action<QuestInfo>? OnQuestBoostApplied;

    public static void AddBoostItem(SpecialOfferBoostItem specialOfferBoostItem, bool justClaimed)
    {
        var queued = justClaimed && boostItems.Exists(b => b.boostType == specialOfferBoostItem.boostType && b.RemainigTime > 0);
        specialOfferBoostItem.recivedTime = Now;
        boostItems.Add(specialOfferBoostItem);
        OnBoostItemAdded?.Invoke(specialOfferBoostItem);
        if (!justClaimed)
        {
            return;
        }

        if (specialOfferBoostItem.boostType == BoostType.CrownRush)
        {
            crownChest.CCcount = specialOfferBoostItem.maxUsageLimit;
            crownChest.timeOut = crownChest.maxTime;
            crownChest.receivedtime = Now;
        }

        if (queued)
        {
            OnBoostQueued?.Invoke();
            return;
        }

        if (specialOfferBoostItem.boostType == BoostType.NormalChest)
        {
            BoostChests(specialOfferBoostItem.ActiveRate);
        }
        else if (specialOfferBoostItem is { boostType: BoostType.QuestPointBoost, questInfo: { } quests })
        {
            SettingQuestInfo(quests);
            OnQuestBoostApplied?.Invoke(quests);
        }
    }

    /// <summary>
    /// An unlocking chest loses what the boost saves on its full duration (its clock keeps running from
    /// receipt); any other chest has its time divided by the rate. The slots and the chest pop-up read the
    /// times every frame, so they show the boost at once.
    /// </summary>
    private static void BoostChests(float rate)
    {
        for (var i = 0; i < chests.Count; i++)
        {
            var chest = chests[i];
            if (!chest.hasValue)
            {
                continue;
            }

            if (chest.chestState == ChestState.unlocking)
            {
                var full = (int)(InformationAsset.Instance.GetChestEntry(chest.type)?.GetLong("time") / 1000 ?? 0);
                chest.timeToUnlock = (int)Tornaby.Rules.ChestBoost.Unlocking(chest.timeToUnlock, full, rate);
            }
            else
            {
                chest.timeToUnlock = (int)Tornaby.Rules.ChestBoost.Divided(chest.timeToUnlock, rate);
            }

            chest.boostRate = rate;
            chests[i] = chest;
        }
    }

    public static bool isBoostItemActive(SpecialOfferBoostItem boostItem) => (Now - boostItem.recivedTime).TotalSeconds < boostItem.durationSeconds;

    public static SpecialOfferBoostItem? GetBoostItem(BoostType boostType) =>
        boostItems.Find(b => b.boostType == boostType && isBoostItemActive(b));

    public static void RemoveActiveQuestBoost()
    {
        var index = boostItems.FindIndex(b => b.boostType == BoostType.QuestPointBoost && isBoostItemActive(b));
        if (index >= 0)
        {
            boostItems.RemoveAt(index);
        }
    }
}

using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client;

/// <summary>Chest slots, the free and crown chests, the pending battle reward and the chest being opened.</summary>
public static partial class PlayerProfile
{
    public static List<Chest> chests = [];
    public static FreeChest freeChest;
    public static CrownChest crownChest;
    public static BattleReward battleReward;
    public static VideoChestReward videoChestReward;
    public static bool buyingChest;
    public static int chashedGold;
    public static int chashedGem;
    public static List<Card> chestcards = [];
    public static int heroChestcardsCount;
    public static int spChestcardsCount;

    public static event Action<int>? OnChestAddedEvent;

    public static event Action? OnCrownsCountUpdatedEvent;

    public static event Action? OnStopCollectingCardsEvent;

    public static event Action<VideoChestReward>? OnCollectChestVideoRewardEvent;

    /// <summary>The chest in a slot as the server counts slots; the empty record when none is there.</summary>
    public static Chest GetChestBySlot(int slot)
    {
        foreach (var chest in chests)
        {
            if (chest.slot == slot)
            {
                return chest;
            }
        }

        return default;
    }

    /// <summary>
    /// A new sign-in's balances already hold what an opening under way paid, so what it held back to show
    /// goes: added again when its screen closes, it would count the chest twice.
    /// </summary>
    internal static void ForgetChestOpening()
    {
        (chashedGold, chashedGem, buyingChest) = (0, 0, false);
        (heroChestcardsCount, spChestcardsCount) = (0, 0);
        chestcards.Clear();
        videoChestReward = default;
    }

    internal static void RaiseChestAdded(int slot) => OnChestAddedEvent?.Invoke(slot);

    internal static void RaiseCrownsCountUpdated() => OnCrownsCountUpdatedEvent?.Invoke();

    internal static void RaiseStopCollectingCards() => OnStopCollectingCardsEvent?.Invoke();

    internal static void RaiseCollectChestVideoReward(VideoChestReward reward) => OnCollectChestVideoRewardEvent?.Invoke(reward);
}

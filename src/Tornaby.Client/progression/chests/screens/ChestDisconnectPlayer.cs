using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// Keeps the opening in progress on disk ("lastChest") from the moment its cards arrive until the card page
/// ends, so that an opening a restart cut short is played back at the next main menu (the menu's first view
/// asks for it, after a forced name change and waiting rewards). Tutorial chests are never kept; the replay
/// pays nothing, as the server paid the chest already.
/// </summary>
public sealed class ChestDisconnectPlayer : Behaviour
{
    public const string Key = "lastChest";

    public ChestCache? currentChest { get; private set; }

    private static Preferences Store => Preferences.Default;

    public static bool HasPendingChest() => Store.HasKey(Key);

    public static void ClearChestCache()
    {
        Store.DeleteKey(Key);
        Store.Save();
    }

    /// <summary>Plays the kept opening back; an unreadable record, or one found in the tutorial, is dropped.</summary>
    public bool PlayChestCache()
    {
        if (!HasPendingChest() || Constants.isTutorial || MenuManager.Instance is not { } menu
            || !JsonRecords.TryRead<ChestCache>(Store.GetString(Key), out var cache) || cache is null
            || menu.activeMenuObjects?.Activate(MenuState.Card) != true
            || World.FindFirst<CardsCollectManager>(includeInactive: true) is not { } screen)
        {
            ClearChestCache();
            return false;
        }

        screen.StartShowingLastChest(cache);
        menu.SetAnimTrigger(MenuState.Card);
        menu.isCollectingCards = true;
        return true;
    }

    protected override void Awake()
    {
        PlayerProfile.OnChestCardsRecievedEvent += Received;
        PlayerProfile.OnExtraPickBoughtEvent += ExtraPick;
        PlayerProfile.OnCollectChestVideoRewardEvent += Video;
        PlayerProfile.OnStopCollectingCardsEvent += ClearChestCache;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnChestCardsRecievedEvent -= Received;
        PlayerProfile.OnExtraPickBoughtEvent -= ExtraPick;
        PlayerProfile.OnCollectChestVideoRewardEvent -= Video;
        PlayerProfile.OnStopCollectingCardsEvent -= ClearChestCache;
    }

    private void Received(ChestCache cache)
    {
        // A refused opening has no cards to play back.
        if (cache.chestType is ChestType.Tutorial1 or ChestType.Tutorial2 || cache.chestCards is not { Length: > 0 })
        {
            return;
        }

        if (cache.collectedCardsCount < 0)
        {
            if (InformationAsset.Instance.GetChestEntry(cache.chestType)?.GetField("pickCardCount") is not { IsNumber: true } picks)
            {
                Log.Info("collectedCardsCount Exception");
                return;
            }

            cache.collectedCardsCount = picks.AsInt;
        }

        currentChest = cache;
        Save();
    }

    private void ExtraPick()
    {
        if (currentChest is not null)
        {
            currentChest.collectedCardsCount++;
            Save();
        }
    }

    private void Video(VideoChestReward reward)
    {
        if (currentChest is not null)
        {
            currentChest.videoReward = reward;
            Save();
        }
    }

    private void Save()
    {
        Store.SetString(Key, JsonRecords.Write(currentChest).Print());
        Store.Save();
    }
}

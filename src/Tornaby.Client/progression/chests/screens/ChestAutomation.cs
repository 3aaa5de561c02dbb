using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>What the journeys read of the card page.</summary>
public static class ChestAutomation
{
    /// <summary>Cards turned over on the card page; -1 without one.</summary>
    public static int TurnedCards()
    {
        if (World.FindFirst<CardsCollectManager>(includeInactive: true) is not { } screen)
        {
            return -1;
        }

        var turned = 0;
        foreach (var card in screen.Cards)
        {
            turned += card.Turned && card.Object.ActiveSelf ? 1 : 0;
        }

        return turned;
    }

    /// <summary>The first dealt card still face down while a pick is left to take; -1 when none is.</summary>
    public static int CardToPick()
    {
        if (World.FindFirst<CardsCollectManager>(includeInactive: true) is not { PicksLeftToTake: > 0 } screen)
        {
            return -1;
        }

        for (var i = 0; i < screen.DealtCount; i++)
        {
            if (!screen.Cards[i].Turned)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Whether a pick turns up the video card: 1 always, 0 never, anything else by chance as in play.</summary>
    public static void VideoCards(int mode) =>
        CardsCollectManager.VideoChance = mode switch
        {
            1 => static () => true,
            0 => static () => false,
            _ => CardsCollectManager.OneInTwo,
        };

    /// <summary>
    /// For a picture: a subscriber whose first chest unlocks, with a locked giant chest in the next slot that
    /// invites the queue, and a magical chest queued in the one after when <paramref name="queued"/>.
    /// </summary>
    public static void StageQueue(bool queued)
    {
        PlayerProfile.SetSubscriptionState(JSONObject.Parse("""{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":86400}"""), "picture");
        PlayerProfile.chests.RemoveAll(static c => c.slot > 0);
        PlayerProfile.chests.Add(new GameData.Profile.Chest { hasValue = true, type = GameData.ChestType.Giant, slot = 1, timeToUnlock = 14400, chestState = GameData.Profile.ChestState.locked });
        if (queued)
        {
            PlayerProfile.chests.Add(new GameData.Profile.Chest { hasValue = true, type = GameData.ChestType.Magical, slot = 2, timeToUnlock = 28800, chestState = GameData.Profile.ChestState.queued });
        }

        PlayerProfile.UnlockChest(0);
    }

    /// <summary>An opening is kept on disk for a replay.</summary>
    public static bool HasPendingChest() => ChestDisconnectPlayer.HasPendingChest();

    /// <summary>Whether the downloaded chest art has pictures for that chest type.</summary>
    public static bool HasChestArt(int type) => ChestsSpritesLoader.Instance.HasChestSprite((GameData.ChestType)type);

    /// <summary>Whether the card page's chest wears a picture of the downloaded chest art.</summary>
    public static bool ChestWearsPackArt()
    {
        if (World.FindFirst<CardsCollectManager>(includeInactive: true)?.ChestImage.Sprite is not { } shown || ChestsSpritesLoader.Instance.spriteDict is not { } groups)
        {
            return false;
        }

        foreach (var group in groups.Values)
        {
            foreach (var picture in group)
            {
                if (picture.Sprite == shown)
                {
                    return true;
                }
            }
        }

        return false;
    }
}

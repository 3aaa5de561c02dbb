using Tornaby.Client.Ads;
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The chest's video card: while the chest's table allows one and the answer named its reward, each pick
/// may turn up the video card instead (one chance in two, when a video is ready); it uses no pick. Pressed,
/// it offers the video; watched to the end, the reward is paid (gold, gems, or more picks) and shown on it.
/// </summary>
public sealed partial class CardsCollectManager
{
    /// <summary>Seconds between the video card turning over and its offer, when the player has not pressed it.</summary>
    public const float VideoOfferDelay = 1f;

    private bool videoPossible;
    private bool videoReceived;

    // The chance gave a video card while no video was ready; told once when the page ends.
    private bool videoMissed;
    private ChestCardView? videoCard;

    /// <summary>The draw of the video card, one in two: true turns it up.</summary>
    public static readonly Func<bool> OneInTwo = static () => Random.Shared.Next(2) == 0;

    /// <summary>The draw each pick makes while a video card may come; tests and journeys fix it.</summary>
    public static Func<bool> VideoChance { get; set; } = OneInTwo;

    /// <summary>The turned video card, until the screen ends.</summary>
    public ChestCardView? VideoCard => videoCard;

    private VideoPlacementID VideoPlacement => chestType switch
    {
        ChestType.Free => VideoPlacementID.FreeChestZone,
        ChestType.Crown => VideoPlacementID.BattleChest,
        _ => VideoPlacementID.NormalChest,
    };

    // The answer's video card is kept out of the cards the picks take; it turns up by chance instead.
    private void ReadVideo()
    {
        var reward = PlayerProfile.videoChestReward;
        var cards = PlayerProfile.chestcards;
        if (reward.hasValue && cards.Count > 0 && cards[^1].type == CardType.video)
        {
            cards.RemoveAt(cards.Count - 1);
        }

        videoPossible = reward.hasValue && InformationAsset.Instance.GetChestEntry(chestType)?.GetBool("videoReward") == true;
        if (videoPossible)
        {
            VideoAdManager.RequestAd(VideoPlacement);
        }
    }

    private void ResetVideo()
    {
        CancelInvoke(OfferVideo);
        (videoPossible, videoReceived, videoMissed, videoCard) = (false, false, false, null);
    }

    // A face-down card becomes the video card by chance; with no video ready the chance passes.
    private bool TryTurnVideoCard(ChestCardView view)
    {
        if (!videoPossible || !VideoChance())
        {
            return false;
        }

        if (!VideoAdManager.IsAdAvailable(VideoPlacement))
        {
            videoMissed = true;
            return false;
        }

        videoPossible = false;
        videoCard = view;
        view.TurnVideo();
        Play("card_pick");
        MenuAnalytics.Event("Video:Give:Arena_" + Number(PlayerProfile.GetArenaIndex() + 1) + ":" + chestType);
        Invoke(OfferVideo, VideoOfferDelay);
        return true;
    }

    /// <summary>
    /// The video card's offer: a box whose one button plays the video. It stands above the dealt cards, never
    /// over them, so a tap meant for the next card lands on the dimmer and only closes the offer.
    /// </summary>
    public void OfferVideo()
    {
        CancelInvoke(OfferVideo);
        if (videoCard is null || videoReceived || phase == Phase.Idle)
        {
            return;
        }

        var box = World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        // The kit has no play mark; the button says what it does.
        box.ShowMessage(Texts.Get("KEY_REWARD"), Texts.Get("KEY_CHEST_VIDEO_OFFER"), Texts.Get("kEY_FREEQUEST_SKIPBYAD_BUTTON"), "", false, null, null, PlayVideo);
        box.StandAbove(CardsTop());
    }

    // The top of the highest dealt card at rest, in world units.
    private float CardsTop()
    {
        var top = float.MinValue;
        for (var i = 0; i < dealt; i++)
        {
            top = MathF.Max(top, cards[i].RestRect().YMax);
        }

        return top;
    }

    private void PlayVideo()
    {
        if (videoReceived || videoCard is null)
        {
            return;
        }

        MenuAnalytics.Event("Video:Play:Arena_" + Number(PlayerProfile.GetArenaIndex() + 1) + ":" + chestType);
        VideoAdManager.PlayVideo(VideoPlacement, OnVideoWatched);
    }

    /// <summary>A video watched to its end pays the card's reward once; one cut short leaves the card to be pressed again.</summary>
    public void OnVideoWatched(bool completed)
    {
        if (!completed || videoReceived || videoCard is null || phase == Phase.Idle)
        {
            return;
        }

        videoReceived = true;
        // The player state hands back what it paid, already marked as taken: its amount tells.
        var reward = ProfileActions.ChestVideoReward() with { hasValue = true };
        if (reward.amount <= 0)
        {
            return;
        }

        if (reward.rewardType == VideoRewardType.ExtraPick)
        {
            picks += reward.amount;
        }

        videoCard.ShowVideoReward(reward);
        Play("coin");
        MenuAnalytics.Event("Video:Reward:" + reward.rewardType + ":Arena_" + Number(PlayerProfile.GetArenaIndex() + 1) + ":" + chestType, ("value", Number(reward.amount)));
        RefreshBar();
    }

    /// <summary>What the page tells when it ends: the cards taken, those bought, and a video card no video was ready for.</summary>
    private void ReportEnd()
    {
        var arena = Number(PlayerProfile.GetArenaIndex() + 1);
        MenuAnalytics.Event("Chest:" + chestType + ":OpenCards:Total:arena_" + arena, ("value", Number(usedPicks)));
        if (boughtPicks > 0)
        {
            MenuAnalytics.Event("Chest:" + chestType + ":OpenCards:purchased:arena_" + arena, ("value", Number(boughtPicks)));
        }

        if (videoMissed)
        {
            videoMissed = false;
            MenuAnalytics.Event("Video:AdNotAvailable:Arena_" + arena + ":" + chestType);
        }
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

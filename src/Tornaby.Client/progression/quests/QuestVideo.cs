using Tornaby.Client.Ads;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// The rewarded videos the quests offer, by placement, through the game's video service; tests may put their
/// own in its place.
/// </summary>
public static class QuestVideo
{
    public const int QuestSkipTime = (int)VideoPlacementID.QuestSkipTime;
    public const int Quest2xReward = (int)VideoPlacementID.Quest2xReward;
    public const int NewQuestSkipCooldown = (int)VideoPlacementID.NewQuestSkipCooldown;

    public static Func<int, bool> IsAdAvailable { get; set; } = placement => VideoAdManager.IsAdAvailable((VideoPlacementID)placement);

    public static Action<int, Action<bool>> PlayVideo { get; set; } = (placement, done) => VideoAdManager.PlayVideo((VideoPlacementID)placement, done);

    /// <summary>Asks for a placement to be loaded ahead.</summary>
    public static Action<int> RequestAd { get; set; } = placement => VideoAdManager.RequestAd((VideoPlacementID)placement);

    /// <summary>Raised when the video service has a placement ready.</summary>
    public static event Action? OnAdAvailableEvent;

    public static void RaiseAdAvailable() => OnAdAvailableEvent?.Invoke();
}

namespace Tornaby.Client.Quests;

/// <summary>
/// The rewarded videos the quests offer, by placement: whether one is ready, and playing one with the answer
/// whether it was watched to the end. The platform's video service sets these; until it does no video is offered.
/// </summary>
public static class QuestVideo
{
    public const int QuestSkipTime = 4;
    public const int Quest2xReward = 5;
    public const int NewQuestSkipCooldown = 8;

    public static Func<int, bool> IsAdAvailable { get; set; } = _ => false;

    public static Action<int, Action<bool>> PlayVideo { get; set; } = (_, done) => done(false);

    /// <summary>Asks for a placement to be loaded ahead.</summary>
    public static Action<int> RequestAd { get; set; } = _ => { };

    /// <summary>Raised by the video service when a placement becomes ready.</summary>
    public static event Action? OnAdAvailableEvent;

    public static void RaiseAdAvailable() => OnAdAvailableEvent?.Invoke();
}

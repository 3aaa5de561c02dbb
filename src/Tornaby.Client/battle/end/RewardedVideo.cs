namespace Tornaby.Client.Battle.Arena;

/// <summary>
/// The game's rewarded videos by placement. The desktop game has no video service, so nothing is
/// available and no offer shows; a build with one sets both ways.
/// </summary>
public static class RewardedVideo
{
    public const string BattleEndReward = "BattleEndReward";

    public static Func<string, bool> IsAvailable { get; set; } = _ => false;

    /// <summary>Plays a video of a placement, then says whether it was watched to its end.</summary>
    public static Action<string, Action<bool>> Play { get; set; } = (_, finished) => finished(false);
}

using System.Collections;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Gems;

/// <summary>
/// Asks the server for the next daily-gem offer once a time-limited one has ended, looking every 5 seconds.
/// An answer that still holds the ended offer waits 5 seconds before the next question, so no request loop starts.
/// </summary>
public sealed class DailyGemTimer : PersistentSingleton<DailyGemTimer>
{
    public const float LookSeconds = 5f;

    private Routine? count;
    private float quietUntil;

    public static DailyGemTimer Instance => Current ?? new SceneObject("DailyGemTimer").AddComponent<DailyGemTimer>();

    public int Questions { get; private set; }

    protected override void OnAwake()
    {
        PlayerProfile.onDailyGemChange -= Restart;
        PlayerProfile.onDailyGemChange += Restart;
    }

    protected override void OnRelease() => PlayerProfile.onDailyGemChange -= Restart;

    protected override void Start() => Restart();

    public void Restart()
    {
        StopRoutine(count);
        count = PlayerProfile.dailyGem is { type: Tornaby.Client.Progression.Gems.DailyGemType.TimeLimited } ? StartRoutine(Count()) : null;
    }

    private IEnumerator Count()
    {
        while (Time.UnscaledElapsed < quietUntil
            || (PlayerProfile.dailyGem is { type: Tornaby.Client.Progression.Gems.DailyGemType.TimeLimited } offer && offer.RemainingTime > 0))
        {
            yield return Wait.Seconds(LookSeconds);
        }

        quietUntil = Time.UnscaledElapsed + LookSeconds;
        Questions++;
        MenuManager.Instance?.CheckForNextDailyGem();
    }
}

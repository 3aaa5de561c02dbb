using System.Collections;
using Tornaby.Client.Core.Connection;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Progression.Quests;

/// <summary>
/// Tells the server when the quest-point boost has run out, looking every 5 seconds. An answer that still holds
/// the expired boost waits 5 seconds before the next report, so no request loop can start.
/// </summary>
public sealed class QuestPointBoostTimer : PersistentSingleton<QuestPointBoostTimer>
{
    public const float LookSeconds = 5f;

    private Routine? count;
    private float quietUntil;

    public static QuestPointBoostTimer Instance =>
        Current ?? new SceneObject("QuestPointBoostTimer").AddComponent<QuestPointBoostTimer>();

    /// <summary>Reports sent since the start, for the tests that count them.</summary>
    public int Reports { get; private set; }

    protected override void OnAwake() => PlayerProfile.OnQuestInfoUpdated += Restart;

    protected override void OnRelease() => PlayerProfile.OnQuestInfoUpdated -= Restart;

    protected override void Start() => Restart();

    public void Restart()
    {
        StopRoutine(count);
        count = null;
        if (PlayerProfile.questInfo?.questPointBoost is not null)
        {
            count = StartRoutine(Count());
        }
    }

    private IEnumerator Count()
    {
        while (Time.UnscaledElapsed < quietUntil || (PlayerProfile.questInfo?.QuestPointBoostRemainingTime ?? 0) > 0)
        {
            yield return Wait.Seconds(LookSeconds);
        }

        if (ServerLink.Find() is not { } link)
        {
            yield break;
        }

        quietUntil = Time.UnscaledElapsed + LookSeconds;
        Reports++;
        link.Emit(Events.OnQuestPointBoostEnded, JSONObject.CreateObject(), answer =>
        {
            if (this.Exists() && answer.GetField("questInfo") is { IsObject: true } document)
            {
                ServerLink.Post(() =>
                {
                    PlayerProfile.SetQuestInfo(document);
                    QuestManager.Instance.Init(PlayerProfile.questInfo);
                });
            }
        });
    }
}

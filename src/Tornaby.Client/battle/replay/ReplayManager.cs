using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle.Replay;

/// <summary>
/// Plays a finished battle's recorded pushes into the battle controller's own handlers, at most one a
/// frame, when the replay clock reaches them. Times count from the first turn; everything before it plays
/// at once. The clock follows real frame time times the game's time scale, so 2 X and 4 X speed up the
/// animations too, and a pause stands it still. The speed is held by a <see cref="TimeScaler"/> on the
/// player's object, which gives normal time back when the replay's arena goes.
/// </summary>
public sealed class ReplayManager : Behaviour
{
    private static readonly string[] DroppedResultFields = ["questProgress", "gold", "boostedGold", "boostUsageLimit", "arenaIndex", "crowns", "trophy", "chest"];

    private List<ReplayEvent> m_RecordedEvents = [];
    private ReplayEventsProxy m_ActionsProxy = new();
    private bool m_IsMaster;
    private bool m_Initialized;
    private bool m_IsPaused;
    private bool m_IsEnded;
    private TimeScaler? m_Scaler;

    /// <summary>The replay player started last.</summary>
    public static ReplayManager? Instance { get; private set; }

    /// <summary>The replay clock in milliseconds.</summary>
    public double currentTime { get; private set; }

    /// <summary>The chosen speed: 1, 2 or 4.</summary>
    public int ReplayTimeScale { get; private set; } = 1;

    public bool IsEnded => m_IsEnded;

    public int EventsLeft => m_RecordedEvents.Count;

    public event Action<bool>? OnPauseChanged;

    public bool IsPaused
    {
        get => m_IsPaused;
        set
        {
            if (m_IsPaused == value)
            {
                return;
            }

            m_IsPaused = value;
            OnPauseChanged?.Invoke(value);
        }
    }

    public void Init(List<JSONObject> recordedEvents, ReplayEventsProxy actionsProxy, bool isMaster)
    {
        ArgumentNullException.ThrowIfNull(recordedEvents);
        m_RecordedEvents = [.. recordedEvents.Select(ReplayEvent.Read)];
        m_ActionsProxy = actionsProxy;
        m_IsMaster = isMaster;

        // The times are made relative to the first turn below, so the clock starts there too.
        currentTime = 0;
        m_Initialized = true;
        m_IsEnded = false;
        Instance = this;
        ReplayTimeScale = 1;
        RefineTimestamps();
    }

    /// <summary>Times from the first "turnstart"; everything before it, and it, at 0.</summary>
    public void RefineTimestamps()
    {
        double? origin = null;
        foreach (var replayEvent in m_RecordedEvents)
        {
            if (origin is null)
            {
                if (replayEvent.actionName == Pushes.TurnStart)
                {
                    origin = replayEvent.timestamp;
                }

                replayEvent.timestamp = 0;
                continue;
            }

            replayEvent.timestamp -= origin.Value;
        }
    }

    /// <summary>Hands one event to its handler, from the watched side.</summary>
    public void ExecuteEvent(ReplayEvent replayEvent)
    {
        ArgumentNullException.ThrowIfNull(replayEvent);
        Log.Info("Replaying event: " + replayEvent.actionName);
        var sameSide = replayEvent.isMaster == m_IsMaster;
        var data = replayEvent.data;
        switch (replayEvent.actionName)
        {
            case Pushes.InitGame:
                data.SetField("isMaster", m_IsMaster);
                m_ActionsProxy.InitGame(data);
                break;
            case Pushes.SpawnUnits:
                if (!sameSide)
                {
                    var mine = data.GetField("myDeck");
                    data.SetField("myDeck", data.GetField("rivalDeck"));
                    data.SetField("rivalDeck", mine);
                }

                m_ActionsProxy.SpawnUnits(data);
                break;
            case Pushes.TurnStart:
                m_ActionsProxy.TurnStart(data);
                break;
            case Pushes.TurnEnd:
                m_ActionsProxy.TurnEnd(data);
                break;
            case Pushes.SimulateEnemyAction:
                (sameSide ? m_ActionsProxy.SimulateEnemyAction : m_ActionsProxy.SimulateMyPlayerAction)(data);
                break;
            case Pushes.SimulateVcMessage:
                (sameSide ? m_ActionsProxy.SimulateEnemyVcMessage : m_ActionsProxy.SimulateMyPlayerVcMessage)(data);
                break;
            case Pushes.BattleResult:
                BattleResult(data, sameSide);
                break;
        }
    }

    /// <summary>1 → 2 → 4 → 1; a pause ends with the change.</summary>
    public void ToggleReplaySpeed()
    {
        if (m_IsEnded)
        {
            return;
        }

        ReplayTimeScale = ReplayTimeScale switch
        {
            1 => 2,
            2 => 4,
            _ => 1,
        };
        SetSpeed(ReplayTimeScale);
        IsPaused = false;
    }

    public void TogglePause()
    {
        if (m_IsEnded)
        {
            return;
        }

        IsPaused = !IsPaused;
        SetSpeed(IsPaused ? 0f : ReplayTimeScale);
    }

    protected override void Update()
    {
        if (!m_Initialized)
        {
            return;
        }

        if (m_RecordedEvents.Count > 0 && m_RecordedEvents[0].timestamp <= currentTime)
        {
            var next = m_RecordedEvents[0];
            m_RecordedEvents.RemoveAt(0);
            try
            {
                ExecuteEvent(next);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error Executing event:{0} {1}", next.actionName, error));
            }
        }

        if (!IsPaused)
        {
            currentTime += Time.UnscaledDeltaTime * 1000.0 * Time.TimeScale;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void BattleResult(JSONObject data, bool sameSide)
    {
        foreach (var field in DroppedResultFields)
        {
            data.RemoveField(field);
        }

        if (!sameSide)
        {
            data.SetField("win", -data.GetInt("win"));
            var kills = data.GetField("kills") ?? JSONObject.Create(0);
            data.SetField("kills", data.GetField("rivalKills") ?? JSONObject.Create(0));
            data.SetField("rivalKills", kills);
        }

        m_ActionsProxy.BattleResult(data);
        m_IsEnded = true;
        ReplayTimeScale = 1;
        SetSpeed(1f);
        IsPaused = false;
    }

    /// <summary>The game runs at this speed from now on, kept each frame by the scaler while the replay lives.</summary>
    private void SetSpeed(float scale)
    {
        m_Scaler ??= GetComponent<TimeScaler>() ?? Object.AddComponent<TimeScaler>();
        m_Scaler.slowAmount = scale;
        Time.TimeScale = scale;
    }
}

using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League;

/// <summary>
/// Watches the league's clock every 5 seconds and raises the player state's phase notices, each change once
/// (<see cref="LeagueState.Look"/>): a poll that comes late still tells a new day or the finish, and nothing is
/// told twice. Lives across scenes from the first sign-in.
/// </summary>
public sealed class EventLeagueTimer : PersistentSingleton<EventLeagueTimer>
{
    public const float PollSeconds = 5f;

    public static EventLeagueTimer Instance =>
        Current ?? World.FindFirst<EventLeagueTimer>(includeInactive: true) ?? new SceneObject("EventLeagueTimer").AddComponent<EventLeagueTimer>();

    protected override void Start() => StartRoutine(Poll());

    /// <summary>Looks once now; the routine's polls call this too.</summary>
    public static void LookNow()
    {
        foreach (var change in PlayerProfile.League.Look())
        {
            switch (change)
            {
                case LeagueChange.Begin:
                    PlayerProfile.OnEventLeagueBegin();
                    break;
                case LeagueChange.GainMultiplierEnded:
                    PlayerProfile.OnEventLeagueGainMultiplierBoostGetDeactivated();
                    break;
                case LeagueChange.GainPlusEnded:
                    PlayerProfile.OnEventLeagueGainPlusBoostGetDeactivated();
                    break;
                case LeagueChange.NewDay:
                    PlayerProfile.OnEventLeagueCurrencyBoostsReload();
                    break;
                case LeagueChange.LastChance:
                    PlayerProfile.OnEventLeagueLastChanceBegin();
                    break;
                case LeagueChange.Finish:
                    PlayerProfile.OnEventLeagueFinish();
                    break;
            }
        }
    }

    private static IEnumerator Poll()
    {
        while (true)
        {
            LookNow();
            yield return Wait.Seconds(PollSeconds);
        }
    }
}

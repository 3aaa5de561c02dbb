using System.Collections;
using System.Numerics;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Client.League.Targets;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

/// <summary>The league's targets in a battle: the rules push fills the strip, which marks the target on its enemy hero and drops currency where it falls.</summary>
public sealed partial class LevelController
{
    /// <summary>Seconds the currency drop stays before it goes.</summary>
    public const float DropSeconds = 15f;

    /// <summary>The battle's target strip, made with the first rules push.</summary>
    public EventLeagueHUDItem? playerELHUDItem { get; private set; }

    private (string, Action<SocketIOEvent>)[] LeagueListeners() => [(Pushes.EventLeagueRules, OnEventLeagueRules)];

    public void OnEventLeagueRules(SocketIOEvent e) => RunOrPost(() => MT_OnEventLeagueRules(e.data), false);

    public void MT_OnEventLeagueRules(JSONObject? data)
    {
        if (data?.GetField("eventLeagueData") is not { IsString: true } text || EventLeagueRuleData.FromJson(text.AsString) is not { } rules)
        {
            return;
        }

        if (playerELHUDItem is null && World.FindFirst<Hud.BattleHud>() is { } hud)
        {
            playerELHUDItem = EventLeagueHUDItem.Build(hud.Object);
        }

        if (playerELHUDItem is not { } strip)
        {
            return;
        }

        strip.Object.SetActive(true);
        List<EventLeagueTarget>? targets = rules.randomTarget is { } one ? [one] : rules.randomOrder is { Count: > 0 } order ? order : null;
        if (targets is null)
        {
            return;
        }

        if (strip.isInited)
        {
            strip.Reload(targets);
        }
        else
        {
            strip.Init(targets);
        }
    }

    /// <summary>Shows or hides the target mark over the first enemy hero of that kind.</summary>
    public void SetRivaliHeroTarget(UnitName unit, bool turnOn) => enemyUnits.Find(actor => actor.actorName == unit)?.SetEventLeagueTargetActive(turnOn);

    /// <summary>The league's coins rise from the first enemy hero of that kind, and go after a while; nothing without the league's pack.</summary>
    public void DropEventLeagueCurrencyAnimation(UnitName unit)
    {
        if (enemyUnits.Find(actor => actor.actorName == unit) is not { } hero || EventLeagueSpriteLoader.Instance.InstantiateDropPoints(hero.Object) is not { } drop)
        {
            return;
        }

        drop.Transform.LocalPosition = new Vector2(0f, 2.5f);
        StartRoutine(Rise(drop));
        drop.Destroy(DropSeconds);
    }

    private static IEnumerator Rise(SceneObject drop)
    {
        for (var t = 0f; t < 1.2f && drop.Exists(); t += Time.DeltaTime)
        {
            drop.Transform.LocalPosition = new Vector2(0f, 2.5f + (t * 1.5f));
            yield return null;
        }
    }
}

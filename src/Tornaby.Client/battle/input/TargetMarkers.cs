using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// The rings under the heroes an ability may target: red on enemies, green on allies, gold for a special, and
/// pale blue round the tombstone of a fallen hero.
/// </summary>
public sealed class TargetMarkers
{
    public const string MarkerName = "PossibleTarget";

    private readonly Dictionary<Actor, SpriteRenderer> markers = [];

    /// <summary>Heroes whose marker shows now.</summary>
    public IEnumerable<Actor> Shown
    {
        get
        {
            foreach (var (actor, marker) in markers)
            {
                if (actor.Exists() && marker.Exists() && marker.Object.ActiveSelf)
                {
                    yield return actor;
                }
            }
        }
    }

    public bool IsShown(Actor actor) => markers.TryGetValue(actor, out var marker) && marker.Exists() && marker.Object.ActiveSelf;

    /// <summary>Shows or hides a hero's marker; the picture follows whose side the hero is on and the ability.</summary>
    public void Enable(Actor actor, bool enable, bool isSpecial, bool targetIsMine)
    {
        if (!actor.Exists())
        {
            return;
        }

        if (!markers.TryGetValue(actor, out var marker) || !marker.Exists())
        {
            if (!enable)
            {
                return;
            }

            marker = Create(actor);
            markers[actor] = marker;
        }

        if (enable)
        {
            marker.Sprite = SpriteLibrary.Get(Art(actor, isSpecial, targetIsMine));
            marker.GetComponent<MarkerPulse>()!.Fit();
        }

        marker.Object.SetActive(enable);
    }

    /// <summary>A fallen hero's ring goes round its tombstone whatever the ability; else the ability and side choose.</summary>
    public static string Art(Actor actor, bool isSpecial, bool targetIsMine) =>
        actor.isDead ? BattleArt.TargetDead : isSpecial ? BattleArt.TargetSpecial : targetIsMine ? BattleArt.TargetAlly : BattleArt.TargetEnemy;

    private static SpriteRenderer Create(Actor actor)
    {
        var node = new SceneObject(MarkerName);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = -10;
        node.AddComponent<MarkerPulse>().Target = actor;
        return renderer;
    }
}

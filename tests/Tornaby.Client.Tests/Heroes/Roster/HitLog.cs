using System.Collections;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>A presentation shared by a whole arena that writes down each shown hit: who, how much, when.</summary>
internal sealed class HitLog : ActorPresentation
{
    public List<(string Hero, float Change, float Delay)> Hits { get; } = [];

    public static HitLog On(RosterArena arena)
    {
        var log = new HitLog();
        foreach (var hero in arena.All)
        {
            hero.View = log;
        }

        return log;
    }

    public override IEnumerator? PlayTakeDamage(Actor actor, HitShown hit)
    {
        Hits.Add((actor.Name, hit.changedHP, hit.delayTime));
        return null;
    }
}

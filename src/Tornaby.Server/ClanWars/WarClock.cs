using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.ClanWars;

/// <summary>
/// The wars' rounds on the game clock: every open war whose phase the clock has passed is settled, and every war
/// whose fighters changed since is told, to the members of its clan who are online; those offline read it when
/// they ask. One round a second of real time, never two at once.
/// </summary>
public sealed class WarClock : IDisposable
{
    private readonly ServerContext server;
    private readonly WarBook book;
    private readonly WarEvents events;
    private readonly Rounds rounds;

    public WarClock(ServerContext server, WarBook book, WarEvents events)
    {
        this.server = server;
        this.book = book;
        this.events = events;
        rounds = new Rounds("war clock", TimeSpan.FromSeconds(1), Settle, server.Options.Log);
    }

    public void Dispose() => rounds.Dispose();

    /// <summary>One round; public so tests can run it at a moment of their choosing.</summary>
    public void Round() => rounds.RunOnce();

    private void Settle()
    {
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        var changed = new HashSet<string>(StringComparer.Ordinal);
        while (events.Changed.TryDequeue(out var id))
        {
            changed.Add(id);
        }

        var frames = server.Database.Run(data =>
        {
            var out_ = new List<(string Uid, string Frame)>();
            foreach (var war in WarStore.Open(data))
            {
                var before = war.Told;
                var settled = book.Settle(data, war, now);
                if (!settled && !changed.Contains(war.Id))
                {
                    continue;
                }

                var type = !settled ? WarEvents.InfoUpdate : war.Told switch
                {
                    WarPhase.Stopped => WarEvents.Deactivation,
                    WarPhase.Final => WarEvents.BattleDayFinished,
                    WarPhase.Waiting when before == WarPhase.Collect => WarEvents.CollectDayFinished,
                    _ => WarEvents.InfoUpdate,
                };
                var clan = ClanStore.ById(data, war.ClanId);
                foreach (var member in ClanStore.Members(data, war.ClanId))
                {
                    out_.Add((member.Uid, FrameCodec.Event(Pushes.ClanWarMessage, WireTree.Of(WarEvents.Message(type, WarDocuments.Of(war, clan, book.Config, now, member.Uid))))));
                    if (war.Told == WarPhase.Final && settled && clan is not null)
                    {
                        out_.Add((member.Uid, FrameCodec.Event(Pushes.ClanWarTrophyUpdate, WireTree.Of(new WarTrophyUpdate(clan.WarTrophy)))));
                    }
                }
            }

            return out_;
        });
        foreach (var (uid, frame) in frames)
        {
            server.Links.Of(uid)?.SendFromElsewhere(frame);
        }
    }
}

using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// The league's target rule in a battle between two players: when the first turn opens, each is given one hero of
/// the other's deck to defeat, and hears "eventleaguerules" with it; an agreed report that shows that hero down
/// marks the target reached, told to its player at once and paid with the battle's league points; a player who
/// rejoins hears his target again once his new arena is back in step. A bot battle
/// has no room reports to judge it by, so it has no targets.
/// </summary>
public sealed partial class BattleRoom
{
    public const int TargetActive = 1;
    public const int TargetSucceed = 3;

    private readonly int[] targetSlot = [-1, -1];
    private readonly bool[] targetHit = new bool[2];

    /// <summary>Whether the league's rule gives this room's players targets; set by the hall as it opens the room.</summary>
    public bool LeagueTargets { get; init; }

    /// <summary>Whether the seat's player defeated his target.</summary>
    public bool TargetHitBy(int seat) => targetHit[seat];

    /// <summary>The hero id of the seat's target; -1 without one.</summary>
    public int TargetOf(int seat) => targetSlot[seat] < 0 ? -1 : JsonNumbers.Int(Seats[Other(seat)].Deck[targetSlot[seat]]?["heroId"], -1);

    private void GiveTargets()
    {
        for (var seat = 0; LeagueTargets && seat < 2; seat++)
        {
            var deck = Seats[Other(seat)].Deck;
            if (deck.Count == 0 || !Seats[seat].InLeague)
            {
                continue;
            }

            targetSlot[seat] = RandomNumberGenerator.GetInt32(Math.Min(3, deck.Count));
            TellTarget(seat);
        }
    }

    // A report's health of the seat's target: the reporter lists its own side first.
    private void JudgeTargets(int reporter, JsonObject report)
    {
        if (!LeagueTargets || report["sync"]?["healths"] is not JsonArray healths)
        {
            return;
        }

        for (var seat = 0; seat < 2; seat++)
        {
            if (targetSlot[seat] < 0 || targetHit[seat])
            {
                continue;
            }

            var index = (reporter == Other(seat) ? 0 : 3) + targetSlot[seat];
            if (index < healths.Count && JsonNumbers.Read(healths[index]) is { } health && health <= 0)
            {
                targetHit[seat] = true;
                TellTarget(seat);
            }
        }
    }

    // A device back in the room after a rejoin has a new arena, whose strip hears its target and how far it got again.
    private void RetellTarget(int seat)
    {
        if (LeagueTargets && targetSlot[seat] >= 0)
        {
            TellTarget(seat, record: false);
        }
    }

    private void TellTarget(int seat, bool record = true)
    {
        var target = new LeagueTarget(TargetOf(seat), targetHit[seat] ? TargetSucceed : TargetActive);
        Push(seat, Pushes.EventLeagueRules, new LeagueRules(Link.WireTree.Of(new LeagueRulesData(target)).ToJsonString()), record);
    }
}

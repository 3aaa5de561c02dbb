using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>
/// What the signed-in player's pass waits on: a claim or skip on its way (one at a time, so a second tap sends
/// nothing), and the ticket activation, which waits for its push but not for ever.
/// </summary>
public sealed class PassState
{
    /// <summary>Seconds after which an activation with no answer lets the ticket be tried again.</summary>
    public const double TicketTimeOut = 15;

    private DateTimeOffset? ticketSent;

    private (string? Id, int Hats, int Extra)? shown;

    /// <summary>The hats the main menu's button last showed for the season; those it has not shown fly in.</summary>
    public (int Hats, int Extra) ShownHats(BattlePass pass) =>
        shown is { } last && last.Id == pass.battlePassId ? (last.Hats, last.Extra) : (pass.gainedHatCount, pass.afterCompletionGainedHatCount);

    public void Shown(BattlePass pass) => shown = (pass.battlePassId, pass.gainedHatCount, pass.afterCompletionGainedHatCount);

    /// <summary>A claim or a skip waits for the server's answer.</summary>
    public bool Busy { get; set; }

    /// <summary>An activation went out and neither its answer nor its time-out has come.</summary>
    public bool TicketBlocked => ticketSent is { } sent && (Clock.UtcNow - sent).TotalSeconds < TicketTimeOut;

    public void TicketSent() => ticketSent = Clock.UtcNow;

    public void TicketAnswered() => ticketSent = null;

    /// <summary>
    /// Takes the season and the balances of a claim's or skip's answer: the server's word on every count, so a
    /// refused request leaves the device as the server stored it.
    /// </summary>
    public static void ApplyAnswer(JSONObject answer)
    {
        if (answer["BattlePass"] is { IsObject: true } document && BattlePass.FromJson(document) is { } stored && PlayerProfile.battlePass is { } pass)
        {
            pass.remainingTime = stored.remainingTime;
            pass.elapsedTime = stored.elapsedTime;
            pass.receivedTime = stored.receivedTime;
            pass.lastClaimedNormalRewardIndex = stored.lastClaimedNormalRewardIndex;
            pass.lastClaimedBattlePassRewardIndex = stored.lastClaimedBattlePassRewardIndex;
            pass.gainedHatCount = stored.gainedHatCount;
            pass.afterCompletionGainedHatCount = stored.afterCompletionGainedHatCount;
            pass.hasBattlePass = stored.hasBattlePass;
            pass.claimedCards = stored.claimedCards;
        }

        if (answer["gem"] is { IsNumber: true } gem)
        {
            PlayerProfile.gem = (int)gem.AsLong;
        }

        if (answer["gold"] is { IsNumber: true } gold)
        {
            PlayerProfile.gold = (int)gold.AsLong;
        }
    }
}

using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The ability-card steps an ended season left unclaimed. Each is the player's pick among the step's heroes, so the
/// history's claim only lists them, and each is then claimed with its hero on its own: once, on a step the season's
/// hats reached, on the pass track only where the pass was held, and for a hero the card may go to.
/// </summary>
public sealed class PassHistoryCards(PassDesign design, PassRewards rewards)
{
    public void Register(EventRouter router) => router.On<PassHistoryCardRequest>(Events.ClaimBattlePassHistoryCard, Claim);

    /// <summary>The card steps the season still owes, in step order, the free track's first within a step.</summary>
    public List<PassHistoryCardStep> Owed(StoredPass pass)
    {
        var owed = new List<PassHistoryCardStep>();
        var reached = design.Reached(pass);
        for (var step = 0; step <= reached; step++)
        {
            foreach (var normal in (ReadOnlySpan<bool>)[true, false])
            {
                if (IsOwed(pass, step, normal))
                {
                    owed.Add(new PassHistoryCardStep(step, normal));
                }
            }
        }

        return owed;
    }

    private bool IsOwed(StoredPass pass, int step, bool normal) =>
        design.Reward(step, normal) is { } reward && PassRewards.IsCards(reward)
        && step <= design.Reached(pass)
        && (normal || pass.HasPass)
        && step > (normal ? pass.LastNormal : pass.LastPass)
        && !pass.Cards.Exists(card => card.Index == step && card.Normal == normal);

    private void Claim(Request request, PassHistoryCardRequest payload)
    {
        var now = ProfileRequests.Now(request);
        var book = PassStore.Current(request.Data, request.Player.Uid, design, now);
        var index = book.Past.FindIndex(pass => pass.Id == payload.battlePassId);
        if (index < 0 || book.Past[index].Ends > now || !IsOwed(book.Past[index], payload.rewardIndex, payload.normalReward))
        {
            Refuse(request, "that step owes no card");
            return;
        }

        var pass = book.Past[index];
        ProfileState state;
        try
        {
            (state, _, _) = rewards.Pay(ProfileRequests.Load(request), design.Reward(payload.rewardIndex, payload.normalReward)!, payload.heroId);
        }
        catch (RequestRefused refusal)
        {
            Refuse(request, refusal.Message);
            return;
        }

        ProfileRequests.Save(request, state);
        var claimed = pass with { Cards = [.. pass.Cards, new PassCardClaim(payload.rewardIndex, payload.heroId, payload.normalReward)] };
        var past = new List<StoredPass>(book.Past) { [index] = claimed };
        PassStore.Save(request.Data, request.Player.Uid, book with { Past = past });
        request.Answer(new OkAnswer(true));
    }

    private static void Refuse(Request request, string message) =>
        request.Answer(new RefusalAnswer(false, message));
}

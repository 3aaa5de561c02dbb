/*
 * Serves two requests of the referral programme. Info resolves an inviter, walks the players that
 * inviter brought in and has Row sort each one's award steps into claimed and unclaimed. This is
 * more than a read: when inviters look at their own list, Row also stores the earned awards as
 * rewards they can claim. Submit tests a typed code, records the inviter on the player's page
 * record and grants the welcome gems.
 */
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Referral;

/// <summary>
/// The referral programme: a player enters a friend's code once, before the top award level, and is welcomed
/// with gems; the friend sees each invited player's progress and the awards their levels have earned.
/// </summary>
public sealed class ReferralEvents(ReferralAwards awards)
{
    /// <summary>What entering a friend's code pays the one who enters it.</summary>
    public const int WelcomeGems = 50;

    public void Register(EventRouter router) => router
        .On<ReferralInfoRequest>(Events.FetchReferralInfo, Info)
        .On<ReferralSubmit>(Events.SubmitReferral, Submit);

    private void Info(Request request, ReferralInfoRequest payload)
    {
        // An empty id means the caller's own list.
        var hid = payload.Hid.Length == 0 ? request.Player.Hid : payload.Hid;
        var inviter = AccountStore.ByHid(request.Data, hid) ?? throw new RequestRefused("no player has that id");
        var players = new List<ReferredPlayer>();
        foreach (var invited in PagePlayerStore.Invited(request.Data, inviter.Uid))
        {
            // Each invited uid must still have an account, as Row reads its name and id; a missing
            // profile merely counts as 0 experience.
            var account = AccountStore.ByUid(request.Data, invited.Uid)!;
            var experience = ProfileStore.Load(request.Data, invited.Uid)?.Experience ?? 0;
            players.Add(Row(request, inviter.Uid, account, experience, invited));
        }

        request.Answer(new ReferralInfo(players, inviter.Hid));
    }

    private ReferredPlayer Row(Request request, string inviterUid, Account account, long experience, PagePlayer invited)
    {
        var level = XpLevels.LevelOf(experience);
        var claimed = new List<ClaimedAward>();
        var unclaimed = new List<object>();
        foreach (var (awardLevel, entry) in awards.Steps())
        {
            // The id is built only from the invited player and the award level, so later visits
            // find the same stored reward.
            var id = $"referral:{account.Hid}:{awardLevel}";
            // Either record settles a step: the level noted on the invited player's page record,
            // or the inviter's finished reward. With steps at 3, 5 and 8, none claimed, a level 5
            // player yields two unclaimed awards, and step 8 appears in neither list.
            if (invited.ClaimedAwards.Contains(awardLevel) || Rewards.RewardStore.IsFinished(request.Data, inviterUid, id))
            {
                claimed.Add(new ClaimedAward(true, awardLevel));
            }
            else if (level >= awardLevel)
            {
                var document = ReferralAwards.Document(id, entry);

                // The inviter's own awards are kept as reward documents, so the rewards menu can claim them.
                if (inviterUid == request.Player.Uid)
                {
                    Rewards.RewardStore.Grant(request.Data, inviterUid, document.DeepClone().AsObject(), request.Clock.GetUtcNow().ToUnixTimeSeconds());
                    // The answer shows the reward as stored, falling back to the fresh document
                    // when none loads.
                    document = Rewards.RewardStore.Load(request.Data, inviterUid, id) ?? document;
                }

                unclaimed.Add(document);
            }
        }

        return new ReferredPlayer(account.Name, account.Hid, experience, null, claimed, unclaimed);
    }

    private void Submit(Request request, ReferralSubmit payload)
    {
        var code = payload.ReferralCode.Trim().ToUpperInvariant();
        var uid = request.Player.Uid;
        var player = PagePlayerStore.Get(request.Data, uid);
        var experience = ProfileStore.Load(request.Data, uid)?.Experience ?? 0;
        var inviter = code.Length >= PagePlayerStore.CodeLength ? PagePlayerStore.ByCode(request.Data, code) : null;
        // The first matching refusal wins, so the order matters: a player who has already entered
        // a code gets AlreadyGot even for their own. The null test must precede the limit test,
        // which reads the inviter's uid. With a limit of 5, a fifth invited player is accepted and
        // a sixth refused.
        ReferralError? error = code.Length < PagePlayerStore.CodeLength ? ReferralError.InvalidCode
            : player.ReferralState != ReferralState.NotEntered ? ReferralError.AlreadyGot
            : code == player.ReferralCode ? ReferralError.OwnCode
            : !ReferralLevels.MayEnterCode(experience, awards.TopLevel) ? ReferralError.XPExceeded
            : inviter is null ? ReferralError.NotFound
            : PagePlayerStore.Invited(request.Data, inviter.Uid).Count >= awards.MaxActiveInvites ? ReferralError.MaxLimitReached
            : null;
        if (error is { } refused)
        {
            request.Answer(new ReferralSubmitAnswer(false, (int)refused));
            return;
        }

        var state = payload.InRegistration ? ReferralState.InRegistration : ReferralState.AfterTutorial;
        // No error means the inviter was found, hence the null-forgiving operator. Saving the new
        // state is what makes a second submission end in AlreadyGot, so the gems are not granted
        // again.
        PagePlayerStore.Save(request.Data, player with { ReferredBy = inviter!.Uid, ReferralState = state });
        var welcome = PageRewards.Grant(request.Data, uid, "referral:welcome", PageRewards.ReferralReason, [new PageReward(PageRewards.Gem, WelcomeGems)], request.Clock.GetUtcNow().ToUnixTimeSeconds());
        request.Answer(new ReferralSubmitAnswer(true, 8, [welcome]));
    }
}

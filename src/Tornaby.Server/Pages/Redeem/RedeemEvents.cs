using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Redeem;

/// <summary>
/// "submitredeemcode": a known code grants its gold and gems once per player, as a reward document. The answer's <c>state</c> is 0 (paid),
/// 1 (no such code) or 2 (this player has used it already).
/// </summary>
public sealed class RedeemEvents(PagesContent content)
{
    public const int Ok = 0;
    public const int NotValid = 1;
    public const int AlreadyConsumed = 2;

    public void Register(EventRouter router) => router.On<RedeemRequest>(Events.SubmitRedeemCode, Redeem);

    private void Redeem(Request request, RedeemRequest payload)
    {
        var code = payload.Code.Trim().ToUpperInvariant();
        if (code.Length == 0 || content.Code(code) is not { } rewards)
        {
            request.Answer(new RedeemAnswer(NotValid));
            return;
        }

        var uid = request.Player.Uid;
        var used = request.Data.Execute(
            "INSERT INTO redeemed_codes (uid, code, at) VALUES ($uid, $code, $at) ON CONFLICT DO NOTHING",
            ("$uid", uid), ("$code", code), ("$at", request.Clock.GetUtcNow().ToUnixTimeSeconds())) == 0;
        if (used)
        {
            request.Answer(new RedeemAnswer(AlreadyConsumed));
            return;
        }

        var reward = PageRewards.Grant(request.Data, uid, "redeem:" + code, PageRewards.CustomReason, rewards, request.Clock.GetUtcNow().ToUnixTimeSeconds());
        request.Answer(new RedeemAnswer(Ok, reward));
    }
}

using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Platform;

/// <summary>
/// The four sign-in services' link requests, each answered by its own result push, and the page address
/// of the browser link. Identities vouched for by the game's sign-in layer are checked before linking, and
/// every identity must come with the pass phrase it was first linked with.
/// </summary>
public static class LinkEvents
{
    public const int Google = 0;
    public const int GameCenter = 1;
    public const int Apple = 2;
    public const int Bazaar = 3;

    public static void Register(EventRouter router) => router
        .On<GoogleLink>("linkaccNew", (request, payload) => Answer(request, "linkaccres", Google, payload.userEmail, payload.secret))
        .On<GameCenterLink>("linkgamecenterNew", (request, payload) =>
            Answer(request, "gamecenterlinkres", GameCenter, payload.identity.Verified(), payload.secret))
        .On<AppleLink>("linkApple", (request, payload) =>
            Answer(request, "applesigninlinkres", Apple, SignInSeal.Open("apple", payload.idToken) == payload.userId ? payload.userId : null, payload.secret))
        .On<BazaarLink>("linkBazaar", (request, payload) => Answer(request, "bazaarlinkres", Bazaar, payload.userId, payload.secret))
        .On<NoPayload>("generategooglelink", (request, _) => request.Answer(new JsonObject
        {
            ["ok"] = true,
            ["link"] = LinkPage.Address(request.Link.Host, LinkPage.Code(request.Player.Uid)),
        }));

    private static void Answer(Request request, string push, int kind, string? identity, string? secret) =>
        request.Push(push, AccountLinking.Link(request.Data, request.Player.Uid, kind, identity, secret));

    // Each request carries, beside the service's own fields, the pass phrase the player gave at sign-in.
    private sealed record GoogleLink(string userEmail, string? secret = null);

    private sealed record AppleLink(string idToken, string userId, string? secret = null);

    private sealed record BazaarLink(string userId, string? secret = null);

    private sealed record GameCenterLink(GameCenterIdentity identity, string? secret = null);

    private sealed record GameCenterIdentity(string publicKeyUrl, string timestamp, string signature, string salt, string playerId, string bundleId)
    {
        public string? Verified() =>
            SignInSeal.Verify(signature, "gamecenter", publicKeyUrl, playerId, bundleId, timestamp, salt) ? playerId : null;
    }
}

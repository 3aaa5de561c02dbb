using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server;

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
        .On<GoogleLink>(Events.LinkAccNew, (request, payload) => Answer(request, Pushes.LinkAccRes, Google, payload.userEmail, payload.secret))
        .On<GameCenterLink>(Events.LinkGameCenterNew, (request, payload) =>
            Answer(request, Pushes.GameCenterLinkRes, GameCenter, Verified(payload.identity), payload.secret))
        .On<AppleLink>(Events.LinkApple, (request, payload) =>
            Answer(request, Pushes.AppleSignInLinkRes, Apple, SignInSeal.Open("apple", payload.idToken) == payload.userId ? payload.userId : null, payload.secret))
        .On<BazaarLink>(Events.LinkBazaar, (request, payload) => Answer(request, Pushes.BazaarLinkRes, Bazaar, payload.userId, payload.secret))
        .On<LinkPageRequest>(Events.GenerateGoogleLink, (request, _) => request.Answer(new LinkPageAnswer(true, LinkPage.Address(request.Link.Host, LinkPage.Code(request.Player.Uid)))));

    private static void Answer(Request request, string push, int kind, string? identity, string? secret) =>
        request.Push(push, AccountLinking.Link(request.Data, request.Player.Uid, kind, identity, secret));

    private static string? Verified(GameCenterIdentity identity) =>
        SignInSeal.Verify(identity.signature, "gamecenter", identity.publicKeyUrl, identity.playerId, identity.bundleId, identity.timestamp, identity.salt)
            ? identity.playerId
            : null;
}

using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Platform;

/// <summary>
/// The four sign-in services' link requests, each answered by its own result push, and the page address
/// of the browser link. Identities vouched for by the game's sign-in layer are checked before linking.
/// </summary>
public static class LinkEvents
{
    public const int Google = 0;
    public const int GameCenter = 1;
    public const int Apple = 2;
    public const int Bazaar = 3;

    public static void Register(EventRouter router) => router
        .On<GoogleLink>("linkaccNew", (request, payload) => Answer(request, "linkaccres", Google, payload.userEmail))
        .On<GameCenterLink>("linkgamecenterNew", (request, payload) => Answer(request, "gamecenterlinkres", GameCenter, payload.identity.Verified()))
        .On<AppleLink>("linkApple", (request, payload) =>
            Answer(request, "applesigninlinkres", Apple, SignInSeal.Open("apple", payload.idToken) == payload.userId ? payload.userId : null))
        .On<BazaarLink>("linkBazaar", (request, payload) => Answer(request, "bazaarlinkres", Bazaar, payload.userId))
        .On<NoPayload>("generategooglelink", (request, _) => request.Answer(new JsonObject
        {
            ["ok"] = true,
            ["link"] = LinkPage.Address(request.Link.Host, LinkPage.Code(request.Player.Uid)),
        }));

    private static void Answer(Request request, string push, int kind, string? identity) =>
        request.Push(push, AccountLinking.Link(request.Data, request.Player.Uid, kind, identity));

    private sealed record GoogleLink(string userEmail);

    private sealed record AppleLink(string idToken, string userId);

    private sealed record BazaarLink(string userId);

    private sealed record GameCenterLink(GameCenterIdentity identity);

    private sealed record GameCenterIdentity(string publicKeyUrl, string timestamp, string signature, string salt, string playerId, string bundleId)
    {
        public string? Verified() =>
            SignInSeal.Verify(signature, "gamecenter", publicKeyUrl, playerId, bundleId, timestamp, salt) ? playerId : null;
    }
}

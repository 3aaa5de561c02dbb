/*
 * Handles the two requests a link may send before it has a player, and binds a stored account to
 * that link. Both handlers refuse a link that already has a player, check the id, write the
 * account and its visit through AccountStore, and end in Welcome. Two paths answer without
 * reaching Welcome, so the link stays without a player: a sign-up from a known device, and a
 * sign-in with an unknown uid. Bad ids throw RequestRefused before the store is touched.
 */
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>
/// Sign-up, sign-in and retrieval of a device's account. Every answer is the "loggedin" push; a device
/// that already has an account is offered it back when it asks.
/// </summary>
public sealed class AccountEvents(LoginAnswer login)
{
    private const int MaxIdLength = 128;
    private const string DefaultName = "Player";

    public void Register(EventRouter router) => router
        .On<SignUpRequest>(Events.SignUp, SignUp, beforeSignIn: true)
        .On<SignInRequest>(Events.SignIn, SignIn, beforeSignIn: true);

    private void SignUp(Request request, SignUpRequest payload)
    {
        RefuseSecondSignIn(request);
        var did = CheckId(payload.Did, "DID");
        // Without CheckPlayerExists the lookup is skipped, so a device that has an account gets
        // another one.
        if (payload.CheckPlayerExists && AccountStore.ByDevice(request.Data, did) is { } known)
        {
            request.Push(Pushes.LoggedIn, new KnownDevice(true, known.Uid, known.Name, known.Tutorial, known.Hid));
            return;
        }

        var hid = AccountIds.NewHid();
        // Players see the hid, so it is drawn again until no stored account holds it.
        while (AccountStore.ByHid(request.Data, hid) is not null)
        {
            hid = AccountIds.NewHid();
        }

        var account = new Account(AccountIds.NewUid(), hid, did, PlayerName(payload.Username), payload.SkipTutorial ? -1 : 0, StarterProfile.Create().ToJsonString());
        AccountStore.Insert(request.Data, account, Visit(request, payload.Store, payload.Language, payload.Version));
        Welcome(request, account, payload.TimeOffset, SignInContext.Empty);
        request.Link.Server.Options.Log($"new {account}");
    }

    private void SignIn(Request request, SignInRequest payload)
    {
        RefuseSecondSignIn(request);
        var uid = CheckId(payload.Uid, "UID");
        if (AccountStore.ByUid(request.Data, uid) is not { } account)
        {
            request.Push(Pushes.LoggedIn, LoginErrors.UnknownAccount());
            return;
        }

        // Unlike the uid, an empty or overlong device id is not refused: the stored one stays.
        var did = payload.Did.Length is > 0 and <= MaxIdLength ? payload.Did : account.Did;
        AccountStore.Touch(request.Data, uid, did, Visit(request, payload.Store, payload.Language, payload.Version));
        // A tutorial already done is negative and needs no write. The local copy changes with the
        // store because Welcome sends that copy.
        if (payload.SkipTutorial && account.Tutorial >= 0)
        {
            AccountStore.SetTutorial(request.Data, uid, -1);
            account = account with { Tutorial = -1 };
        }

        Welcome(request, account with { Did = did }, payload.TimeOffset, new SignInContext(payload.Versions));
    }

    private void Welcome(Request request, Account account, double timeOffset, SignInContext context)
    {
        // NaN and infinities become 0, since they have no whole-number value; other offsets lose
        // their fraction, so 3600.9 gives 3600.
        request.Link.TimeOffset = double.IsFinite(timeOffset) ? (long)timeOffset : 0;
        request.SignIn(new Player(account.Uid, account.Hid, account.Name));
        login.Send(request, account, context);
    }

    private static void RefuseSecondSignIn(Request request)
    {
        if (request.Link.Player is not null)
        {
            throw new RequestRefused($"this link is signed in already; {request.Name} needs a new link");
        }
    }

    /// <summary>
    /// Blank text is refused as well as empty text; a valid id is returned unchanged, not trimmed.
    /// </summary>
    private static string CheckId(string id, string member) => string.IsNullOrWhiteSpace(id) || id.Length > MaxIdLength
        ? throw new RequestRefused($"{member} must be 1 to {MaxIdLength} characters")
        : id;

    /// <summary>The name a new account starts with: the client's default name, or ours when that will not do.</summary>
    private static string PlayerName(string name) => NameRules.Cleaned(name) ?? DefaultName;

    private static Visit Visit(Request request, string store, string language, string version) =>
        new(Clip(store), Clip(language), Clip(version), request.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>
    /// Longer text is cut, not refused: 40 characters keep their first 32.
    /// </summary>
    private static string Clip(string text) => text.Length <= 32 ? text : text[..32];
}

using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Core;
using Tornaby.Rules;
using Tornaby.Wire;

namespace Tornaby.Client.Linking;

/// <summary>Links through Game Center: the local player signs in and the platform signs the identity, which the server checks.</summary>
public sealed class GameCenterLinker : OtherAccountLinker
{
    public const string Flag = "GameCenterLinked";
    public const string BundleId = "games.tornaby.app";
    public const string PublicKeyUrl = "https://static.gc.tornaby.example/public-key/gc-prod-7.cer";

    public static GameCenterLinker? Instance { get; private set; }

    protected override string ResultEvent => Pushes.GameCenterLinkRes;

    public override LinkerType GetLinkType() => LinkerType.GameCenter;

    public override bool GetLinkStatus() => SavedLinkStatus(Flag);

    public override void SetLinkStatus(bool status) => SaveLinkStatus(Flag, status);

    public override void LinkAcc()
    {
        if (SocketIOInstance is null || !SignsIn())
        {
            return;
        }

        SetLinkButtonInteractable(false);
        if (SignInService.IsSignedIn(LinkerType.GameCenter))
        {
            GetAuthParams();
            return;
        }

        if (Constants.isTriedAndFailedGameCenterLogin)
        {
            SetLinkButtonInteractable(true);
            DCLinkedAcc();
            ContinueTutorial();
            Menus.MenuManager.Instance?.popupMessage.ShowMessage(Kit.Texts.Get("KEY_RETRIEVE_ACC"), Kit.Texts.Get("KEY_ACCOUNT_LINK_MANUAL_SIGNIN_IOS"), Kit.Texts.Get("KEY_DONE_OK"), "", false, null, null, null);
            return;
        }

        SignInService.SignIn(LinkerType.GameCenter, silentOnly: false, player =>
        {
            if (player is not null)
            {
                GetAuthParams();
                return;
            }

            Log.Error("[GameCenterLinker] Login failed: cancelled");
            SetLinkButtonInteractable(true);
            DCLinkedAcc();
            ContinueTutorial();
            DisplayError();
            Constants.isTriedAndFailedGameCenterLogin = true;
        });
    }

    public override void RemindAccountLink()
    {
        if (Constants.store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore)
        {
            Remind("KEY_LINK_GAMECENTER_ACCOUNT_REMINDER");
        }
    }

    public override void DisplayError() => ErrorBox("KEY_ACCOUNT_LINK_ERROR_SIGNIN_IOS", canClose: true);

    /// <summary>The signature reached the linker: the identity goes to the server.</summary>
    public void OnGotSignature(string publicKeyUrl, ulong timestamp, string signature, string salt, string playerID, string alias, string bundleID) =>
        SocketIOInstance?.Emit(Events.LinkGameCenterNew, WirePayload.Of(new GameCenterLink(
            new GameCenterIdentity(publicKeyUrl, timestamp.ToString(CultureInfo.InvariantCulture), signature, salt, playerID, bundleID),
            SignInService.Secret(LinkerType.GameCenter))));

    public void OnGotSignatureFailed(string reason)
    {
        Log.Info("Failed to authenticate with gamecenter:" + reason);
        Log.Error("[GameCenterLinker] OnGotSignature Failed");
        ContinueTutorial();
        DCLinkedAcc();
        SetLinkButtonInteractable(true);
        DisplayError();
    }

    /// <summary>The identity-verification signature of the signed-in player, as the platform makes it.</summary>
    public static void Generate(Action<string, ulong, string, string, string, string, string> succeeded, Action<string> failed)
    {
        if (!Constants.IsAppleEdition() || SignInService.Remembered(LinkerType.GameCenter) is not { } player)
        {
            failed("GameCenter authentication is only available for iOS");
            return;
        }

        var timestamp = (ulong)Clock.UtcNow.ToUnixTimeMilliseconds();
        var salt = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
        var stamp = timestamp.ToString(CultureInfo.InvariantCulture);
        var signature = SignInSeal.Seal("gamecenter", PublicKeyUrl, player, BundleId, stamp, salt);
        succeeded(PublicKeyUrl, timestamp, signature, salt, player, player, BundleId);
    }

    protected override void SetUp()
    {
        Instance = this;
        ListenForResult();
        PrepareButton();
        if (isInTutorial && Constants.store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore)
        {
            StartRoutine(LinkAccFromTutorial());
        }
    }

    private static bool SignsIn() => Constants.store is Store.Sibapp or Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore;

    private void GetAuthParams() => Generate(
        (url, time, signature, salt, player, alias, bundle) => Instance?.OnGotSignature(url, time, signature, salt, player, alias, bundle),
        reason => Instance?.OnGotSignatureFailed(reason));
}
